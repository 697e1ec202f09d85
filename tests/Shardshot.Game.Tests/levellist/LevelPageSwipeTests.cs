/*
 * Sends simulated drags across the level list in a full menu run and checks which page is on
 * screen. OnTheLevelList starts the menu with the IsNext preference set, which brings up the list
 * without button presses, and confirms the forest page before a test drags.
 */
using System.Numerics;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using Shardshot.Game.Tests.Play;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.LevelList;

/// <summary>The level list in the real menu: a drag across it turns its pages as the arrows do.</summary>
public sealed class LevelPageSwipeTests
{
    static GameRun OnTheLevelList()
    {
        var run = new GameRun(GameSetup.MenuScene, prefs: p => p.SetInt(PrefKeys.IsNext, 1));
        run.Seconds(1f);
        Assert.True(run.IsShown("ForestPage"));
        return run;
    }

    [Fact]
    public void A_drag_to_the_left_brings_the_next_page_and_to_the_right_the_one_before_wrapping_round()
    {
        var run = OnTheLevelList();
        var right = new Vector2(900f, 420f);
        var left = new Vector2(380f, 420f);

        run.Host.Drag(right, left, frames: 8);
        Assert.True(run.IsShown("StreetPage"));
        Assert.Equal("STREET", MenuKit.CaptionOf(run.Object(MenuButtons.LevelType)).Value);

        // Two drags to the right from the street page go to the forest and then wrap from the
        // first page to the last, the airport.
        run.Host.Drag(left, right, frames: 8);
        run.Host.Drag(left, right, frames: 8);
        Assert.True(run.IsShown("AirportPage"));
        Assert.False(run.IsShown("ForestPage"));
        // A drag that began on a level button chose no level.
        Assert.False(run.IsShown(MenuSlides.ControllerSelection));
        Assert.False(run.IsShown(MenuSlides.Loading));
    }

    /// <summary>
    /// The first row is sideways but only 60 long; the second is long but vertical, ending at y 200
    /// from 500.
    /// </summary>
    [Theory]
    [InlineData(60f, 0f)]
    [InlineData(0f, 300f)]
    public void A_short_drag_or_an_upward_one_leaves_the_page_as_it_is(float dx, float dy)
    {
        var run = OnTheLevelList();
        var start = new Vector2(640f, 500f);

        run.Host.Drag(start, start + new Vector2(-dx, -dy), frames: 6);

        Assert.True(run.IsShown("ForestPage"));
    }
}
