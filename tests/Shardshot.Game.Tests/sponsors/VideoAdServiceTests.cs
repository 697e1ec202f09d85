/*
 * Covers the video ad service: it loads by itself after Initialize, shows on the shared overlay
 * and reports one ShowResult through the callback given to Show. The results list gathers those
 * callbacks, and time moves only by ticks of 0.1 seconds. With the settings in use a load takes
 * 0.5 seconds, a video 5 and the skip control 2, which is where the step lengths come from.
 */
using Shardshot.Game.Sponsors;

namespace Shardshot.Game.Tests.Sponsors;

public class VideoAdServiceTests
{
    readonly AdServices ads = new();
    readonly List<ShowResult> results = [];

    void Step(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / 0.1f); i++)
            ads.Tick(0.1f);
    }

    void ShowRewardedVideo() => ads.Video.Show("rewardedVideo", results.Add);

    [Fact]
    public void A_video_watched_to_the_end_finishes()
    {
        ads.Video.Initialize(TestAdUnits.VideoGameId, testMode: true);
        Step(0.5f);
        Assert.True(ads.Video.IsReady("rewardedVideo"));

        ShowRewardedVideo();
        Assert.True(ads.Overlay.IsShowing);
        Assert.Equal("Sponsor break", ads.Overlay.Title);
        // The video on show is already spent, so the service is not ready while it plays.
        Assert.False(ads.Video.IsReady());
        Step(4.9f);
        Assert.Empty(results);
        Assert.Equal(0.1f, ads.Overlay.SecondsLeft, 3);

        Step(0.1f);

        Assert.Equal([ShowResult.Finished], results);
        Assert.False(ads.Overlay.IsShowing);
    }

    /// <summary>
    /// SecondsUntilReady gives null when no video can be expected, which is so before Initialize
    /// and while offline, and zero when one is loaded.
    /// </summary>
    [Fact]
    public void A_shorter_video_asked_for_ends_on_its_own_time_and_the_wait_for_the_next_is_told()
    {
        Assert.Null(ads.Video.SecondsUntilReady("rewardedVideo"));
        ads.Video.Initialize(TestAdUnits.VideoGameId, testMode: true);
        Assert.Equal(0.5f, ads.Video.SecondsUntilReady("rewardedVideo")!.Value, 3);
        Step(0.5f);
        Assert.Equal(0f, ads.Video.SecondsUntilReady("rewardedVideo"));

        ads.Video.Show("rewardedVideo", results.Add, seconds: 3f);
        // While a video plays, the wait is what is left of it plus the next load: 3 + 0.5 = 3.5
        // seconds.
        Assert.Equal(3.5f, ads.Video.SecondsUntilReady("rewardedVideo")!.Value, 3);
        Step(2.9f);
        Assert.Empty(results);
        Step(0.1f);

        Assert.Equal([ShowResult.Finished], results);
        Assert.Equal(0.5f, ads.Video.SecondsUntilReady("rewardedVideo")!.Value, 3);
        ads.Settings.AllAdsFail = true;
        Assert.Null(ads.Video.SecondsUntilReady("rewardedVideo"));
    }

    [Fact]
    public void The_skip_control_appears_after_two_seconds()
    {
        ads.Video.Initialize(TestAdUnits.VideoGameId, testMode: true);
        Step(0.5f);
        ShowRewardedVideo();

        Step(1.9f);
        Assert.False(ads.Overlay.CanSkip);
        // At 1.9 seconds the press is ignored; one tick later the same press skips the video and
        // reports Skipped.
        ads.Overlay.PressAction();
        Assert.True(ads.Overlay.IsShowing);

        Step(0.1f);
        Assert.True(ads.Overlay.CanSkip);
        Assert.Equal("Skip", ads.Overlay.ActionLabel);
        ads.Overlay.PressAction();

        Assert.Equal([ShowResult.Skipped], results);
        Assert.False(ads.Overlay.IsShowing);
    }

    [Fact]
    public void After_a_show_the_next_video_is_ready_after_the_load_time()
    {
        ads.Video.Initialize(TestAdUnits.VideoGameId, testMode: false);
        Step(0.5f);
        ShowRewardedVideo();
        Step(5f);

        Assert.False(ads.Video.IsReady());
        // The next load starts by itself when the video ends, without another Initialize.
        Step(0.5f);
        Assert.True(ads.Video.IsReady());
    }

    /// <summary>
    /// A repeated Initialize must not start the load over, or the service would be unready for
    /// another half second.
    /// </summary>
    [Fact]
    public void Initialising_again_keeps_a_loaded_video()
    {
        ads.Video.Initialize(TestAdUnits.VideoGameId, testMode: true);
        Step(0.5f);

        ads.Video.Initialize(TestAdUnits.VideoGameId, testMode: true);

        Assert.True(ads.Video.IsReady());
    }

    /// <summary>
    /// Each row brings the service into another state in which Show must be refused. The last one
    /// shows its first video without a callback, so the list holds only the refused show's result.
    /// </summary>
    public static TheoryData<string, Action<AdServices>> NotReady => new()
    {
        { "not initialised", _ => { } },
        { "still loading", a => a.Video.Initialize(TestAdUnits.VideoGameId, true) },
        { "offline", a => { a.Settings.AllAdsFail = true; a.Video.Initialize(TestAdUnits.VideoGameId, true); Step(a, 1f); } },
        { "another ad up", a => { a.Video.Initialize(TestAdUnits.VideoGameId, true); Step(a, 1f); a.Video.Show(); } },
    };

    [Theory]
    [MemberData(nameof(NotReady))]
    public void A_video_that_cannot_play_fails_at_once(string why, Action<AdServices> arrange)
    {
        arrange(ads);

        ShowRewardedVideo();

        // No tick comes between Show and this check, so the failure has to be reported inside the
        // call. The pattern also demands exactly one result.
        Assert.True(results is [ShowResult.Failed], why);
    }

    [Fact]
    public void The_service_is_never_ready_offline()
    {
        ads.Settings.AllAdsFail = true;
        ads.Video.Initialize(TestAdUnits.VideoGameId, testMode: true);
        // Three seconds is six times the load time, so being unready is not just a load still
        // running.
        Step(3f);

        Assert.False(ads.Video.IsReady());
    }

    /// <summary>
    /// Static and given its services, because the rows of NotReady are built in a static member and
    /// cannot reach the instance's own Step.
    /// </summary>
    static void Step(AdServices services, float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / 0.1f); i++)
            services.Tick(0.1f);
    }
}
