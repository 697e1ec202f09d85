/*
 * Follows the offer to watch a video after a level is lost for lack of bullets: its ten-second
 * countdown, the failure screen when that runs out, and the extra time and bullets when the video
 * is watched. LostByBullets brings a small test level to that offer and decides whether ads work;
 * one test uses the real level scene to read the countdown frame by frame.
 */
using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Ads;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Sponsors;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.Ads;

public sealed class WatchVideoToContinueGameTests
{
    [Fact]
    public void The_countdown_reads_the_seconds_left_of_its_ten_then_shows_the_failure()
    {
        var level = LostByBullets(adsWork: false);

        Assert.Equal("10", Level.TextOf("Counter"));
        level.Seconds(5f);
        Assert.Equal("5", Level.TextOf("Counter"));
        // Brings the total to 10.1 s, just past the end of the countdown.
        level.Seconds(5.1f);

        Assert.False(Level.IsShown("WatchVideoPanel"));
        Assert.True(Level.IsShown("GameFailMenu"));
    }

    [Fact]
    public void On_the_level_scene_the_ring_counts_down_one_whole_second_at_a_time_from_ten_to_nought()
    {
        var run = GameRun.Playing(0);
        Koro.CurrentBullets = 1;
        run.AimAtTheSky();
        run.TapKey(Key.Space);
        Assert.True(run.Until(() => run.IsShown(ContinuePanel.Name), 2f));
        Assert.Equal("Watch a video for +20 seconds and +3 bullets", run.TextOf("Offer"));

        // What the ring's number reads frame by frame, as runs of one value: (value, frames shown).
        var shown = new List<(string Value, int Frames)>();
        // Ten seconds take about 600 steps of 1/60 s; the limit of 700 keeps a countdown that
        // never ends from hanging the test.
        for (int frame = 0; frame < 700 && run.IsShown(ContinuePanel.Name); frame++)
        {
            string value = run.TextOf("counter");
            // Extends the last run while the text is unchanged, otherwise starts a new one:
            // readings 10, 10, 9 become (10, 2), (9, 1).
            if (shown.Count > 0 && shown[^1].Value == value)
                shown[^1] = (value, shown[^1].Frames + 1);
            else
                shown.Add((value, 1));
            run.Frames();
        }

        Assert.True(run.IsShown(FailurePanel.Name));
        // The loop stops once the panel hides, so the final text is read afterwards in case 0 came
        // with that last step; Distinct drops it if it was already recorded.
        Assert.Equal(["10", "9", "8", "7", "6", "5", "4", "3", "2", "1", "0"], shown.Select(s => s.Value).Append(run.TextOf("counter")).Distinct());
        // Each number from 10 to 1 stands for one second of the 1/60 s steps.
        Assert.All(shown.Where(s => s.Value != "0"), s => Assert.InRange(s.Frames, 59, 61));
    }

    [Fact]
    public void A_video_watched_to_the_end_continues_with_more_time_and_bullets_and_the_level_can_end_again()
    {
        var level = LostByBullets(adsWork: true);
        float timeLeft = Koro.gameTime;
        int ends = 0;
        // Joined after the first loss, so the count covers later endings alone and must be 1 once
        // the new bullets are spent.
        KoroEvents.OnGameEnd.Join((_, _) => ends++);

        Level.Get<WatchVideoToContinueGame>("WatchVideoPanel").AdVidShow();
        Assert.True(level.Runtime.Ads.Overlay.IsShowing);
        level.Seconds(5.2f);

        Assert.False(level.Runtime.Ads.Overlay.IsShowing);
        Assert.Equal(3, Koro.CurrentBullets);
        // The continue adds 20 seconds to what was left; the lower bound allows for up to 0.3 s of
        // play after the video closed.
        Assert.InRange(Koro.gameTime, timeLeft + 19.7f, timeLeft + 20f); // play resumed for the last frames
        Assert.False(Koro.IsGameOver);
        Assert.True(level.Gun.Enabled);
        Assert.True(Level.IsShown("HUD"));
        Assert.True(Level.IsShown("CrossHair"));
        Assert.False(Level.IsShown("WatchVideoPanel"));

        // The wall stops these shots too, so the three granted bullets run out with the bottles
        // standing and the offer returns.
        for (int shot = 0; shot < 3; shot++)
            level.Shoot();

        Assert.Equal(0, Koro.CurrentBullets);
        Assert.Equal(1, ends);
        Assert.True(Level.IsShown("WatchVideoPanel"));
    }

    [Fact]
    public void A_failed_video_says_so_and_the_countdown_goes_on()
    {
        var level = LostByBullets(adsWork: false);

        Level.Get<WatchVideoToContinueGame>("WatchVideoPanel").AdVidShow();
        level.Seconds(0.2f);

        Assert.Equal("Video is not Available", Level.TextOf("Heading"));
        Assert.Equal(0, Koro.CurrentBullets);
        // With the 0.2 s above this makes 10.2 s since the loss, enough for the failure screen
        // only if the failed video left the countdown running.
        level.Seconds(10f);
        Assert.True(Level.IsShown("GameFailMenu"));
    }

    /// <summary>A level of two bottles behind a wall, lost with its only bullet.</summary>
    static Level LostByBullets(bool adsWork)
    {
        var level = new Level(targets: 2, extra: Wall);
        // Set before play starts, so the outcome of a video is settled before the offer appears.
        level.Runtime.Ads.Settings.AllAdsFail = !adsWork;
        level.Play();
        // Follows Play, so this single bullet replaces whatever count the level began with.
        Koro.CurrentBullets = 1;
        level.Shoot();
        Assert.True(Level.IsShown("WatchVideoPanel"));
        return level;
    }

    /// <summary>
    /// A thin 2 x 2 box across the line of fire, which keeps shots from reaching the bottles and
    /// winning the level.
    /// </summary>
    static void Wall(Scene scene)
    {
        var wall = scene.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, 5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.2f);
    }
}
