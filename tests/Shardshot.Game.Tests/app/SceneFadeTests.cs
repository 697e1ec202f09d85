/*
 * Each test starts a way out of a scene, steps part of the drop, and checks that the old scene is
 * still current while the cloth darkens. ThroughSceneChange then carries the run over the switch.
 * Scenes are compared by identity, because a restart loads a scene of the same name.
 */
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Menu;
using Shardshot.Game.Play;
using Shardshot.Game.Tests.Play;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.App;

/// <summary>A scene leaves behind its curtain coming down, on real time, and only then is replaced.</summary>
public sealed class SceneFadeTests
{
    /// <summary>
    /// Finds the cloth by the curtain's name at the time of the call, inactive ones included, so it
    /// has to be fetched again after a switch.
    /// </summary>
    static Image Cloth(GameRun run) => run.Object(SceneCurtain.Name).GetComponentInChildren<Image>(includeInactive: true)!;

    /// <summary>
    /// Waits until the opening curtain has lifted, so that its alpha can't be mistaken for the
    /// drop's, then pauses. With the time scale at 0, a drop that ran on game time would never
    /// move.
    /// </summary>
    static GameRun Paused()
    {
        var run = GameRun.Playing(0);
        run.Seconds(SceneCurtain.Seconds + 0.2f);
        run.Pause();
        Assert.Equal(0f, Time.TimeScale);
        return run;
    }

    [Fact]
    public void Leaving_a_paused_level_shows_a_half_faded_frame_then_switches_once_black()
    {
        var run = Paused();
        var level = run.Scene;
        run.Press(PausePanel.MenuButton);
        var cloth = Cloth(run);

        run.Seconds(CurtainDrop.Seconds / 2f);
        Assert.Same(level, run.Scene);
        Assert.InRange(cloth.EffectiveAlpha, 0.3f, 0.7f);
        Assert.True(cloth.RaycastTarget, "the leaving scene takes no more clicks");

        // Together with the first half this stops two frames short of the full drop: nearly black,
        // yet not switched.
        run.Seconds(CurtainDrop.Seconds / 2f - 2f * GameRun.Step);
        Assert.Same(level, run.Scene);
        Assert.True(cloth.EffectiveAlpha > 0.85f);

        run.ThroughSceneChange();
        Assert.Equal(GameSetup.MenuScene, run.Scene.Name);
        Assert.True(Cloth(run).EffectiveAlpha > 0.9f, "the menu opens from black");
    }

    [Fact]
    public void A_second_request_while_the_curtain_drops_is_ignored()
    {
        var run = Paused();
        run.Press(PausePanel.RestartButton);
        run.Press(PausePanel.MenuButton);
        // Calls the loader directly, past the buttons, so the refusal is tested even where the
        // cloth would have caught the click.
        SceneFade.Load(GameSetup.MenuScene);
        var level = run.Scene;

        run.ThroughSceneChange();
        var restarted = run.Scene;
        Assert.NotSame(level, restarted);
        Assert.Equal(GameSetup.LevelScene, restarted.Name);
        // One more second shows that the ignored menu requests were not merely queued behind the
        // restart.
        run.Seconds(1f);
        Assert.Same(restarted, run.Scene);
    }

    [Fact]
    public void A_background_load_shows_its_progress_then_the_curtain_drops_before_the_switch()
    {
        var run = new GameRun(GameSetup.MenuScene);
        run.Seconds(0.6f);
        // Walks the menu to the loading slide, with 0.6 seconds after each press for the slides to
        // settle before the next button is used.
        foreach (var button in new[] { MenuButtons.Play, MenuButtons.Select, MenuButtons.Level(0), MenuButtons.TouchMode })
        {
            run.Press(button);
            run.Seconds(0.6f);
        }
        Assert.True(run.IsShown(MenuSlides.Loading));
        var menu = run.Scene;

        // Reaching 100% only starts the drop; the menu is still the current scene at that point.
        Assert.True(run.Until(() => run.TextOf("LoadingPercent") == "100%", 3f));
        Assert.Same(menu, run.Scene);
        Assert.True(SceneFade.IsLeaving);
        run.Seconds(CurtainDrop.Seconds / 2f);
        Assert.Same(menu, run.Scene);
        Assert.InRange(Cloth(run).EffectiveAlpha, 0.3f, 0.8f);

        run.ThroughSceneChange();
        Assert.Equal(GameSetup.LevelScene, run.Scene.Name);
    }

    [Theory]
    [InlineData("restart key")]
    [InlineData("facade load")]
    [InlineData("menu call")]
    public void Every_way_out_of_a_level_fades_before_the_switch(string way)
    {
        var run = GameRun.Playing(0);
        run.Seconds(SceneCurtain.Seconds + 0.2f);
        var level = run.Scene;
        var ui = run.Component<Shardshot.Game.Play.INGameUI>();
        switch (way)
        {
            case "restart key":
                run.TapKey(Engine.Input.Key.R);
                break;
            case "facade load":
                ui.LoadScene(GameSetup.MenuScene);
                break;
            case "menu call":
                ui.LoadMainMenu();
                break;
        }

        run.Seconds(CurtainDrop.Seconds / 2f);
        Assert.Same(level, run.Scene);
        Assert.True(SceneFade.IsLeaving);
        // A wide band: it asks only that the cloth is partly drawn, whichever way out was taken.
        Assert.InRange(Cloth(run).EffectiveAlpha, 0.05f, 0.9f);
        run.ThroughSceneChange();
        Assert.Equal(way == "restart key" ? GameSetup.LevelScene : GameSetup.MenuScene, run.Scene.Name);
    }
}
