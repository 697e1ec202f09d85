/*
 * Silences the level's music loops when the failed panel first starts, fills in the reason from
 * the session's time-out flag, then answers button presses by their text.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Sound;

namespace Shardshot.Game.Play;

/// <summary>The level-failed panel: stops the music, says why the level was lost, offers a restart or the menu.</summary>
public class GameFail : Koro
{
    public const string TimeOverMessage = "Time Over";
    public const string NoBulletsMessage = "No Bullets Left";

    public Text? Message;

    protected override void Start()
    {
        StopLoopSpound(LoopSounds.ForestLevelBG);
        StopLoopSpound(LoopSounds.StreetLevelBG);
        StopLoopSpound(LoopSounds.AirportLevelBG);
        // Only the time-out is told apart: a loss with TimedOut unset reads "No Bullets Left",
        // whatever ended the level.
        if (Message is not null)
            Message.Value = LevelSession.Current.TimedOut ? TimeOverMessage : NoBulletsMessage;
    }

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        switch (KoroEvent.TextOf(sender))
        {
            case FailurePanel.RestartButton:
                // GameRestart is raised only when the fade reports true for the load, so a refused
                // press leaves it untouched.
                if (SceneFade.Load(SceneManager.ActiveScene.Name))
                    GameRestart = true;
                break;
            case FailurePanel.MenuButton:
                SceneFade.Load(GameSetup.MenuScene);
                break;
        }
    }
}
