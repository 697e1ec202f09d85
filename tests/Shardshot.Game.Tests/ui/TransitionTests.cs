/*
 * Drives whole scenes through GameRun and samples alpha, visibility and draw order at chosen
 * moments of a transition. Each test builds its own run, triggers a change by opening a scene,
 * pausing or pressing a button, then steps the run forward and checks again. Order matters: a
 * reading taken before the first step catches the starting state, and a later one the middle or
 * end of the fade. A panel being closed counts as not shown at once, though its graphics are still
 * drawn until the fade ends.
 */
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Menu;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;
using Shardshot.Game.Tests.Play;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.UI;

/// <summary>Scenes open from black and panels fade in and out, never a one-frame jump; the menu's first frame is in place.</summary>
public sealed class TransitionTests
{
    [Fact]
    public void The_main_menu_is_in_place_from_its_first_frame()
    {
        var run = new GameRun(GameSetup.MenuScene);

        // The position is read before the test advances the run, so a slide-in during the next
        // second would make the two values differ.
        var screen = run.Object(MenuSlides.MainMenu).GetComponent<RectTransform>()!;
        var first = screen.AnchoredPosition;
        run.Seconds(1f);

        Assert.Equal(screen.AnchoredPosition, first);
    }

    [Theory]
    [InlineData(GameSetup.StartScene)]
    [InlineData(GameSetup.MenuScene)]
    [InlineData(GameSetup.LevelScene)]
    public void Every_scene_opens_from_black_and_the_curtain_is_gone_once_lifted(string scene)
    {
        var run = new GameRun(scene);
        var cloth = run.Object(SceneCurtain.Name).GetComponentInChildren<Image>()!;
        Assert.True(cloth.EffectiveAlpha > 0.95f, "the first frame is black");
        Assert.False(cloth.RaycastTarget);

        run.Seconds(SceneCurtain.Seconds / 2f);
        Assert.InRange(cloth.EffectiveAlpha, 0.3f, 0.7f);

        // Together the two waits come to the curtain's full time plus 0.2 s of margin.
        run.Seconds(SceneCurtain.Seconds / 2f + 0.2f);
        Assert.False(run.IsShown(SceneCurtain.Name));
    }

    [Fact]
    public void The_pause_panel_fades_in_though_the_game_stands_still()
    {
        var run = GameRun.Playing(0);
        run.Pause();
        Assert.Equal(0f, Time.TimeScale);
        var backdrop = run.Object(PausePanel.Name).GetComponent<Image>()!;
        Assert.True(backdrop.FadeAlpha < 0.2f);
        // The HUD under it is gone for play at once and fades away beneath the panel.
        var score = run.Object("ScoreText").GetComponent<Text>()!;
        Assert.False(run.IsShown(HudPanel.Name));
        Assert.True(score.IsFadingOutHidden);
        Assert.Contains(score, run.Runtime.Ui.GetDrawOrder());

        // Time scale is 0 here, so the fade can only progress on unscaled time; 0.5 s lands midway
        // and 1.2 s in total is past its end.
        run.Seconds(0.5f);
        Assert.InRange(backdrop.FadeAlpha, 0.3f, 0.8f);
        run.Seconds(0.7f);
        Assert.Equal(1f, backdrop.FadeAlpha);
        Assert.All(run.Object(PausePanel.Name).GetComponentsInChildren<Text>(), t => Assert.Equal(1f, t.FadeAlpha));
    }

    [Fact]
    public void Resuming_fades_the_pause_panel_out_while_the_hud_takes_the_next_click_at_once()
    {
        var run = GameRun.PlayingByDrag(0);
        run.Press(HudPanel.PauseButton);
        run.Seconds(1.2f);
        var backdrop = run.Object(PausePanel.Name).GetComponent<Image>()!;

        run.Press(PausePanel.ResumeButton);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(run.IsShown(PausePanel.Name));
        var seen = new List<float>();
        // Sampling before each step makes the first value the one right after the press and the
        // last the one seven frames later.
        for (int frame = 0; frame < 8; frame++)
        {
            seen.Add(backdrop.EffectiveAlpha);
            run.Frames();
        }
        // Pairs each sample with the next, seven pairs from eight samples, so a single frame that
        // holds or rises fails.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second < p.First), string.Join(", ", seen));
        Assert.InRange(seen[^1], 0.1f, 0.8f);
        var pause = run.Object(HudPanel.PauseButton);
        // The panel was still visible at the last sample, so this hit shows that a fading panel
        // does not catch the pointer.
        var hit = run.Runtime.Ui.Raycast(pause.GetComponent<RectTransform>()!.GetScreenRect().Center);
        Assert.Same(pause, hit?.SceneObject);

        run.Seconds(SceneCurtain.PanelHideSeconds);
        Assert.Empty(run.Runtime.Ui.FadingOut);
    }

    [Fact]
    public void Settings_closed_over_the_paused_game_fade_out_on_real_time()
    {
        var run = GameRun.Playing(0);
        run.Pause();
        run.Press(SettingsPanel.PauseButton);
        run.Seconds(0.5f);
        var backdrop = run.Object(SettingsMenu.ObjectName).GetComponent<Image>()!;

        run.Press(SettingsMenu.BackButton);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(run.IsShown(PausePanel.Name));
        Assert.False(run.IsShown(SettingsMenu.ObjectName));
        run.Seconds(SceneCurtain.PanelHideSeconds / 2f);
        // The upper bound scales with the backdrop's own colour alpha: at a colour alpha of 0.8 it
        // would be 0.56.
        Assert.InRange(backdrop.EffectiveAlpha, 0.2f, 0.7f * backdrop.Color.A);

        run.Seconds(SceneCurtain.PanelHideSeconds / 2f + 0.05f);
        Assert.DoesNotContain(backdrop, run.Runtime.Ui.GetDrawOrder());
    }
}
