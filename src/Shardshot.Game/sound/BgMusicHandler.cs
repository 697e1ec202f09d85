using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Timing;
using Shardshot.Game.App;
using Shardshot.Game.Core;

namespace Shardshot.Game.Sound;

/// <summary>Plays one of the five numbered background tracks, picked at random.</summary>
public class BgMusicHandler : Koro
{
    public const string TrackPrefix = "BG_Music";
    public const int TrackCount = 5;
    const float MinimumSecondsBetweenSwitches = 20f;

    // The tracks' names, made once: a long endless run stops and starts them every minute.
    static readonly string[] trackNames = Enumerable.Range(1, TrackCount).Select(i => TrackPrefix + PrefKeys.Number(i)).ToArray();

    public static float lastTime { get => GameState.Current.MusicSwitchedAt; set => GameState.Current.MusicSwitchedAt = value; }
    public static bool noBg { get => GameState.Current.NoBackgroundMusic; set => GameState.Current.NoBackgroundMusic = value; }

    protected override void Start() => Raise(KoroEvents.PlayLoopSound, RandomTrack());

    /// <summary>Switches to another random track, at most once every 20 s unless all tracks were stopped.</summary>
    public static void PlayOneBg()
    {
        float now = Time.TimeSinceLevelLoad;
        if (now - lastTime < MinimumSecondsBetweenSwitches && !noBg)
            return;
        StopTracks();
        Raise(KoroEvents.PlayLoopSound, RandomTrack());
        noBg = false;
        lastTime = now;
    }

    public static void StopAllBG()
    {
        StopTracks();
        noBg = true;
    }

    static void StopTracks()
    {
        foreach (string track in trackNames)
            Raise(KoroEvents.StopLoopSound, track);
    }

    static string RandomTrack() => trackNames[LooksRandom.Range(1, TrackCount + 1) - 1];

    static void Raise(KoroEvent e, string name)
    {
        if (!e.IsEmpty)
            e.Raise(name, null);
    }
}
