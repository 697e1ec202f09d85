using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;

namespace Shardshot.Game.LevelList;

/// <summary>
/// The level list's practice switch: while it is on, the level chosen next is played with no clock and no
/// bullet limit, and earns nothing. It stays as the player left it until it is pressed again.
/// </summary>
public sealed class PracticeToggle : Koro
{
    public const string ButtonName = "Practice";

    public Text? Caption;

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        if (KoroEvent.TextOf(sender) != ButtonName)
            return;
        GameState.Current.Practice = !GameState.Current.Practice;
        Show();
    }

    void Show()
    {
        if (Caption is not null)
            Caption.Value = GameState.Current.Practice ? "PRACTICE: ON" : "PRACTICE: OFF";
    }
}
