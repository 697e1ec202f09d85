using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.UI;

namespace Shardshot.Game.LevelList;

/// <summary>
/// A small panel at the side of the level list that names each level file, level and field that could not
/// be used, so a player making levels sees what to mend without opening the log. Hidden while all is well.
/// </summary>
public static class LevelProblemsPanel
{
    public const string Name = "LevelProblems";

    /// <summary>Builds the panel, hidden, and returns the text its lines go in.</summary>
    public static Text Build(SceneObject screen)
    {
        var panel = UiKit.Panel(screen, Name, 1f, 0.5f, -14f, -40f, 236f, 420f, UiTheme.Panel, catchesPointer: false).SceneObject;
        UiKit.Label(panel, "LevelProblemsTitle", "LEVEL FILE PROBLEMS", 0.5f, 1f, 0f, -10f, 216f, 26f, UiTheme.SmallSize - 3f,
            UiTheme.Bad, bold: true);
        var lines = UiKit.Label(UiKit.Inset(panel, "LevelProblemsLines", 12f, 12f, 42f, 12f), "", UiTheme.SmallSize - 6f,
            UiTheme.Text, TextAnchor.UpperLeft);
        lines.Shadow = false;
        panel.SetActive(false);
        return lines;
    }
}
