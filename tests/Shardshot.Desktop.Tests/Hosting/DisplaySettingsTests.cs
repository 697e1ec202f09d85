/*
 * Covers how the display settings are stored, how command line overrides bend them for one run,
 * and what frame rate and view size come out. DisplayOverrides.Resolve is called repeatedly on one
 * object because it remembers: an override holds while the stored settings stay as first seen and
 * gives way once the player changes them. The order of the Resolve calls is therefore part of
 * these tests.
 */
using Shardshot.Desktop.Hosting;
using Shardshot.Desktop.Launch;
using Shardshot.Engine;
using Shardshot.Engine.Scenes;

namespace Shardshot.Desktop.Tests.Hosting;

public class DisplaySettingsTests
{
    /// <summary>
    /// Must match what an empty preference store yields, which the stored settings test asserts.
    /// </summary>
    static readonly DisplaySettings Defaults = new(Fullscreen: false, Vsync: true, FrameCap: 60, RenderScale: 100, Quality: 1);

    [Theory]
    [InlineData(true, 60, 0)]
    [InlineData(true, 144, 0)]
    [InlineData(false, 30, 30)]
    [InlineData(false, 144, 144)]
    [InlineData(false, 240, 240)]
    [InlineData(false, 0, 0)]
    public void The_frame_cap_holds_only_when_vsync_is_off(bool vsync, int cap, int targetFps) =>
        Assert.Equal(targetFps, (Defaults with { Vsync = vsync, FrameCap = cap }).TargetFps);

    [Fact]
    public void The_stored_settings_are_read_from_the_preference_store_within_their_ranges()
    {
        // Stored takes no runtime, yet reads the preferences of the one created here, so this line
        // has to come first.
        var runtime = new Runtime(new SceneRegistry().Add("Start", _ => { }));
        Assert.Equal(Defaults, DisplaySettings.Stored());

        runtime.Prefs.SetInt("Settings_Fullscreen", 1);
        runtime.Prefs.SetInt("Settings_Vsync", 0);
        runtime.Prefs.SetInt("Settings_FrameCap", 144);
        // Below the lowest scale, so 20 is read back as 50.
        runtime.Prefs.SetInt("Settings_RenderScale", 20);
        runtime.Prefs.SetInt("Settings_Quality", 0);
        Assert.Equal(new DisplaySettings(true, false, 144, 50, 0), DisplaySettings.Stored());

        // A cap off the list (the phone's 40) reads as the default.
        runtime.Prefs.SetInt("Settings_FrameCap", 40);
        Assert.Equal(60, DisplaySettings.Stored().FrameCap);
    }

    [Fact]
    public void No_vsync_on_the_command_line_runs_flat_out_until_the_player_changes_vsync_or_the_cap_in_play()
    {
        var overrides = DisplayOverrides.From(CommandLine.Parse(["--no-vsync"]));

        // A target of 0 means no cap: the stored cap of 60 is ignored along with vsync.
        Assert.Equal(0, overrides.Resolve(Defaults).TargetFps);
        Assert.False(overrides.Resolve(Defaults).Vsync);
        // The player picks a cap of 144: vsync stays off for the run, the cap holds.
        Assert.Equal(144, overrides.Resolve(Defaults with { FrameCap = 144 }).TargetFps);
        // The player turns vsync off and on again in the settings: the display paces the game.
        Assert.Equal(30, overrides.Resolve(Defaults with { Vsync = false, FrameCap = 30 }).TargetFps);
        // Vsync is on in these settings as it was in the first call, but the override ended when
        // vsync was seen off.
        Assert.True(overrides.Resolve(Defaults with { FrameCap = 30 }).Vsync);
    }

    [Fact]
    public void Without_overrides_the_settings_rule()
    {
        var overrides = DisplayOverrides.From(CommandLine.Parse([]));

        Assert.Equal(Defaults, overrides.Resolve(Defaults));
        Assert.Equal(30, overrides.Resolve(Defaults with { Vsync = false, FrameCap = 30 }).TargetFps);
    }

    [Theory]
    [InlineData("--fullscreen", false, true)]
    [InlineData("--windowed", true, false)]
    public void The_window_mode_asked_for_holds_until_the_player_changes_the_setting_or_presses_alt_enter(string option, bool stored, bool forTheRun)
    {
        var overrides = DisplayOverrides.From(CommandLine.Parse([option]));

        // With --fullscreen and a stored false the three results are true, true, false. The last
        // call repeats the first one's input and gets the stored value, which shows that the
        // change in between ended the override.
        Assert.Equal(forTheRun, overrides.Resolve(Defaults with { Fullscreen = stored }).Fullscreen);
        Assert.Equal(!stored, overrides.Resolve(Defaults with { Fullscreen = !stored }).Fullscreen);
        Assert.Equal(stored, overrides.Resolve(Defaults with { Fullscreen = stored }).Fullscreen);

        var switched = DisplayOverrides.From(CommandLine.Parse([option]));
        Assert.Equal(forTheRun, switched.Resolve(Defaults with { Fullscreen = stored }).Fullscreen);
        // Ends the override without any change in the stored settings, so the same input now gives
        // the stored mode.
        switched.ReleaseFullscreen();
        Assert.Equal(stored, switched.Resolve(Defaults with { Fullscreen = stored }).Fullscreen);
    }

    [Theory]
    [InlineData(100, 1280, 720)]
    [InlineData(75, 960, 540)]
    [InlineData(50, 640, 360)]
    public void The_view_is_drawn_at_the_render_scale_of_the_window(int scale, int width, int height) =>
        Assert.Equal((width, height), (Defaults with { RenderScale = scale }).ViewSize(1280, 720));
}
