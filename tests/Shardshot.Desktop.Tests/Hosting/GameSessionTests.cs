/*
 * Checks how the --scene value picks the first scene: nothing gives index 0, otherwise a name or a
 * number is looked up.
 */
using Shardshot.Desktop.Hosting;
using Shardshot.Desktop.Launch;
using Shardshot.Engine.Scenes;

namespace Shardshot.Desktop.Tests.Hosting;

public class GameSessionTests
{
    /// <summary>
    /// The order of the Add calls sets the indices 0, 1 and 2, so "3" is the first number out of
    /// range.
    /// </summary>
    static readonly SceneRegistry scenes = new SceneRegistry()
        .Add("Start", _ => { })
        .Add("MainMenu", _ => { })
        .Add("Game_Play", _ => { });

    [Theory]
    [InlineData(null, 0)]
    [InlineData("MainMenu", 1)]
    [InlineData("2", 2)]
    public void The_first_scene_is_found_by_name_or_index(string? asked, int expected) =>
        Assert.Equal(expected, GameSession.FirstScene(scenes, asked));

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("3")]
    [InlineData("-1")]
    public void An_unknown_scene_is_a_usage_error(string asked)
    {
        var error = Assert.Throws<CommandLineException>(() => GameSession.FirstScene(scenes, asked));

        Assert.Contains(asked, error.Message);
    }
}
