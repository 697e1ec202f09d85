using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Sound;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.Sound;

/// <summary>The background tracks of endless play, on the real level scene, counted as the mixer starts them.</summary>
public sealed class BgMusicHandlerTests
{
    static int TracksStarted(GameRun run) =>
        run.Runtime.Audio.History.Count(p => p.ClipName.StartsWith("BG_Music", StringComparison.Ordinal));

    /// <summary>Asks for another track once the level has run the given seconds, and says whether one started.</summary>
    static bool AskAt(GameRun run, ref int frames, float seconds)
    {
        int target = (int)MathF.Round(seconds * 60f);
        run.Frames(target - frames);
        frames = target;
        // The run is kept going, as breaking bottles would keep it.
        Koro.gameTime = 60f;
        run.Runtime.Audio.ClearHistory();
        BgMusicHandler.PlayOneBg();
        run.Frames();
        frames++;
        return TracksStarted(run) > 0;
    }

    [Fact]
    public void A_new_track_comes_at_most_once_every_twenty_seconds_and_at_once_after_all_were_stopped()
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = 0, Endless = true },
            prefs: p => p.SetInt(PrefKeys.AlreadyShownCount, Shardshot.Game.Play.Tutorial.ShowCount));
        // The level's first frame is its time 0, and a track starts with it.
        Assert.Equal(1, TracksStarted(run));
        int frames = 0;

        Assert.False(AskAt(run, ref frames, 19.5f), "19.5 s after the first track");
        Assert.True(AskAt(run, ref frames, 20.5f), "20.5 s after the first track");
        Assert.False(AskAt(run, ref frames, 30f), "9.5 s after the second");

        // Every track stopped (as at the end of a run, before a continue): the run's next frame asks for one, and
        // it comes at once, ten seconds after the last.
        BgMusicHandler.StopAllBG();
        run.Runtime.Audio.ClearHistory();
        run.Frames();
        frames++;
        Assert.Equal(1, TracksStarted(run));
        Assert.False(AskAt(run, ref frames, 49.5f), "19.5 s after that one");
        Assert.True(AskAt(run, ref frames, 50.5f), "20.5 s after it");
    }
}
