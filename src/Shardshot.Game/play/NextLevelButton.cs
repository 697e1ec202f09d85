using Shardshot.Engine.Storage;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Play;

/// <summary>
/// The score card's "next" control: all levels live in one scene, so the next level is the next index of
/// its level list, played by reloading the scene; after the last level it opens the menu's level grid.
/// </summary>
public sealed class NextLevelButton : Koro
{
    bool pressed;

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        // The next level loads over a few frames; a quick second press in that time must not skip one.
        if (KoroEvent.TextOf(sender) != ScoreCardPanel.NextButtonName || pressed)
            return;
        pressed = true;
        int next = LevelLibrary.Active.NextOf(Prefs.GetInt(PrefKeys.Selected_Level));
        if (next < 0)
        {
            Engine.Scenes.SceneObject.FindObjectOfType<Level_Manager>()?.NextLevel();
            return;
        }
        Prefs.SetInt(PrefKeys.Selected_Level, next);
        LoadScene(GameSetup.LevelScene);
    }
}
