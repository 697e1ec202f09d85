using Shardshot.Engine.Timing;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;
using Shardshot.Game.Sponsors;

namespace Shardshot.Game.Tests.Play;

public sealed class GameSpeedTests
{
    /// <summary>
    /// Frames of 0.1 s: at full speed twenty of them take two seconds off the clock; at half speed the same
    /// two seconds take forty, and twenty take one. Paused, the clock stands; after the pause it runs at
    /// the chosen pace again.
    /// </summary>
    [Theory]
    [InlineData(100, 20, 2f)]
    [InlineData(50, 20, 1f)]
    [InlineData(50, 40, 2f)]
    public void The_level_clock_runs_at_the_chosen_game_speed(int speed, int frames, float seconds)
    {
        var run = GameRun.Playing(0, step: 0.1f, prefs: p => p.SetInt(PlayerSettings.GameSpeedSetting.Key, speed));
        var session = LevelSession.Current;
        Assert.True(session.ClockRuns);
        float before = session.SecondsLeft;
        run.Frames(frames);
        Assert.Equal(seconds, before - session.SecondsLeft, 2);

        run.Pause();
        run.Frames();
        float paused = session.SecondsLeft;
        run.Frames(10);
        Assert.Equal(paused, session.SecondsLeft);
        Assert.Equal(0f, Time.TimeScale);
        run.Pause();
        run.Frames();
        Assert.Equal(speed / 100f, Time.TimeScale);
    }

    [Fact]
    public void Play_continued_after_a_loss_runs_at_the_chosen_game_speed()
    {
        var run = GameRun.Playing(0, ads: true, prefs: p => p.SetInt(PlayerSettings.GameSpeedSetting.Key, 50));
        Koro.CurrentBullets = 1;
        run.AimAtTheSky();
        run.Fire();
        // At half speed the bullet takes twice as long to land and declare the loss.
        run.Seconds(2f);
        run.Press(ContinuePanel.WatchButton);
        Assert.True(run.Until(() => !run.Runtime.Ads.Overlay.IsShowing, 10f));
        run.Frames();

        Assert.Equal(0.5f, Time.TimeScale);
    }
}
