using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Game.Core;

namespace Shardshot.Game.Menus;

/// <summary>The exit dialog: "Yes" ends the game, "No" steps back as the back key does.</summary>
public sealed class ExitScript : Koro
{
    /// <summary>The coin display, hidden while the dialog is up (and not brought back when it closes).</summary>
    public SceneObject? TotalCoin;

    protected override void OnEnable()
    {
        base.OnEnable();
        TotalCoin?.SetActive(false);
    }

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        switch (KoroEvent.TextOf(sender))
        {
            case "Yes":
                Application.Quit();
                break;
            case "No":
                Hub.Send(KoroEvents.OnBackButtonPress, null);
                break;
        }
    }
}
