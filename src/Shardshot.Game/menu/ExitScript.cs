using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Game.Core;

namespace Shardshot.Game.Menu;

/// <summary>The exit dialog: "Yes" ends the game, "No" steps back as the back key does.</summary>
public sealed class ExitScript : Koro
{
    /// <summary>The coin display, hidden while the dialog is up and back as soon as it goes.</summary>
    public SceneObject? TotalCoin;

    MenuPresence? presence;

    protected override void OnEnable()
    {
        base.OnEnable();
        TotalCoin?.SetActive(false);
        presence ??= GetComponent<MenuPresence>();
        if (presence is not null)
            presence.Changed += ShowCoinsUnlessUp;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (presence is not null)
            presence.Changed -= ShowCoinsUnlessUp;
    }

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        switch (KoroEvent.TextOf(sender))
        {
            case MenuButtons.Yes:
                Application.Quit();
                break;
            case MenuButtons.No:
                Hub.Send(KoroEvents.OnBackButtonPress, null);
                break;
        }
    }

    void ShowCoinsUnlessUp(bool dialogUp) => TotalCoin?.SetActive(!dialogUp);
}
