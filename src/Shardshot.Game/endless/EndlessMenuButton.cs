using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;

namespace Shardshot.Game.Endless;

/// <summary>
/// The main menu's way into endless play. The menu coming up means the next play is a level again, unless
/// "Endless" is pressed: then endless mode is set and the loading screen takes the player to the level scene.
/// </summary>
public sealed class EndlessMenuButton : Koro
{
    public const string ButtonName = "Endless";

    public SceneObject? LoadingScreen;

    protected override void Awake() => EndlessMode.IsOn = false;

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        if (KoroEvent.TextOf(sender) != ButtonName)
            return;
        EndlessMode.IsOn = true;
        LoadingScreen?.SetActive(true);
    }
}
