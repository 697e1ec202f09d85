/*
 * Checks the in-game UI's rules: bullets per level, winning and unlocking, the next-level, sound
 * and restart controls, and the fitted bottle counter. All but the first and last tests run on the
 * small scene that Level builds, driving it with shots, button events and waits, then reading
 * preferences, panels and the static state in Koro. The waits matter: bottles count themselves in
 * shortly after a load, and a win is looked for 1.2 seconds after the shot.
 */
using Shardshot.Engine.Audio;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Play;

namespace Shardshot.Game.Tests.Play;

public sealed class INGameUITests
{
    /// <summary>
    /// The pairs fit 1.75 bullets a bottle, rounded up: 13 bottles give 22.75 and so 23, while 20
    /// give exactly 35.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 9)]
    [InlineData(10, 18)]
    [InlineData(13, 23)]
    [InlineData(20, 35)]
    public void Bullets_follow_the_bottle_count(int bottles, int bullets) =>
        Assert.Equal(bullets, INGameUI.BulletsFor(bottles));

    [Theory]
    [InlineData(0, 0, 1)] // the highest open level was won: the next one opens
    [InlineData(0, 2, 2)] // an older level was won: nothing changes
    public void A_win_shows_the_results_and_opens_the_next_level(int selected, int unlocked, int expected)
    {
        var level = new Level(targets: 1);
        // Both preferences go in before Play, because the level scene is loaded there and starts
        // with whatever they hold.
        level.Prefs.SetInt(PrefKeys.Selected_Level, selected);
        level.Prefs.SetInt(PrefKeys.unlock_levels, unlocked);
        level.Play();

        level.Shoot();
        level.Seconds(1.2f);

        Assert.True(Koro.GameWon);
        Assert.Equal(expected, level.Prefs.GetInt(PrefKeys.unlock_levels));
        Assert.True(Level.IsShown("GameEndMenu"));
        Assert.False(Level.IsShown("HUD"));
        Assert.False(level.Gun.Enabled);
        Assert.Equal(1, level.Prefs.GetInt("Game_PlayUnlock"));
    }

    [Fact]
    public void A_bottle_broken_before_the_others_have_counted_in_does_not_win_the_level()
    {
        // Load, not Play, because Play waits until the bottles have counted in. The shot has to
        // land while the total is still incomplete, when one broken bottle could pass for all of
        // them.
        var level = new Level(targets: 3).Load();
        level.Seconds(0.3f);
        level.World.Host.Tap(new System.Numerics.Vector2(640, 360)); // the tips go, play begins
        level.Shoot();
        Assert.Equal(1, Koro.TargetDestroyed);

        // Longer than both the count-in and the 1.2 seconds the other tests allow for a win, so a
        // false win would have shown by now.
        level.Seconds(3f);

        Assert.Equal(3, Koro.TotalTargets);
        Assert.False(Koro.GameWon);
        Assert.False(Level.IsShown("GameEndMenu"));
    }

    [Fact]
    public void The_next_level_control_plays_the_next_layout_and_after_the_last_opens_the_level_list()
    {
        var level = new Level(targets: 1, layouts: 2).Play();
        level.Shoot();
        level.Seconds(1.2f);

        level.Press(INGameUI.NextLevelButton);
        // As in Level.Load, one frame makes the scene switch and the next starts the new scene.
        level.Frames(2);

        Assert.Equal(Level.SceneName, SceneManager.ActiveScene.Name);
        Assert.Equal(1, level.Prefs.GetInt(PrefKeys.Selected_Level));
        Assert.True(Level.Object("Layout1").ActiveSelf);
        Assert.False(Level.Object("Layout0").ActiveSelf);

        // The button loaded this level, not Play, so the wait for the bottles to count in has to
        // be repeated before shooting.
        level.Seconds(1.1f);
        level.Shoot();
        level.Seconds(1.2f);
        level.Press(INGameUI.NextLevelButton);
        level.Frames(2);

        Assert.Equal("MainMenu", SceneManager.ActiveScene.Name);
        Assert.Equal(1, level.Prefs.GetInt(PrefKeys.IsNext));
    }

    [Fact]
    public void Sound_off_then_on_leaves_the_mute_control_showing_and_the_volume_up()
    {
        var level = new Level(targets: 1).Play();

        level.Press("SoundOFF");
        Assert.Equal(0f, AudioListener.Volume);
        // SpeakerOn is the control that turns sound back on, so it shows while the sound is off.
        Assert.True(Level.IsShown("SpeakerOn"));
        level.Press("SoundON");

        Assert.Equal(1f, AudioListener.Volume);
        Assert.False(Level.IsShown("SpeakerOn"));
        Assert.True(Level.IsShown("SpeakerOff"));
    }

    [Fact]
    public void Restart_reloads_the_level_and_skips_the_tips()
    {
        var level = new Level(targets: 1);
        level.Load();
        Assert.True(Level.IsShown("TutoContainer"));

        level.Press("Restart");
        level.Frames(2);

        Assert.False(Level.IsShown("TutorialMenu"));
        Assert.True(GameController.StartTime);
        Assert.False(Koro.GameRestart);
        // Two loads leave the count at 2, although the second one showed no tips.
        Assert.Equal(2, level.Prefs.GetInt(PrefKeys.AlreadyShownCount));
    }
    [Fact]
    public void A_long_bottle_count_shrinks_to_stay_on_one_line_and_a_short_one_grows_back()
    {
        var run = GameRun.Playing(0);
        var ui = run.Component<INGameUI>();
        var counter = ui.TargetsCountText!;
        float size = counter.FontSize;

        // The counts are set by hand and UpdateUi is called directly, which spares building a
        // level of 118 bottles.
        Koro.TargetDestroyed = 116;
        ui.currentTargetCount = 118;
        ui.UpdateUi();
        Assert.Equal("116/118", counter.Value);
        // "116/118" has 7 characters, so the font scales by FittedCountLength over 7.
        Assert.Equal(size * INGameUI.FittedCountLength / 7f, counter.FontSize, 3);

        Koro.TargetDestroyed = 1;
        ui.currentTargetCount = 3;
        ui.UpdateUi();
        // "1/3" must give back the exact first size, which fails if the fit is worked out from the
        // already shrunken font.
        Assert.Equal(size, counter.FontSize);
    }
}
