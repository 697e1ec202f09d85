/*
 * Chooses and stops background tracks only by raising loop-sound events that carry a track name,
 * with the switch timing held in static fields shared by all instances.
 */
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Timing;
using Shardshot.Game.Core;

namespace Shardshot.Game.Audio;

/// <summary>Plays one of the five numbered background tracks, picked at random.</summary>
public class BgMusicHandler : Koro
{
    /// <summary>
    /// SoundPlan picks the tracks to prepare and keep by this same prefix.
    /// </summary>
    public const string TrackPrefix = "BG_Music";
    public const int TrackCount = 5;
    const float MinimumSecondsBetweenSwitches = 20f;

    public static float lastTime;
    public static bool noBg;

    protected override void Start() => Raise(KoroEvents.PlayLoopSound, RandomTrack());

    /// <summary>Switches to another random track, at most once every 20 s unless all tracks were stopped.</summary>
    public static void PlayOneBg()
    {
        float now = Time.TimeSinceLevelLoad;
        // A switch at 30 s blocks the next until 50 s, unless noBg is set.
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
        // Nothing records which track is playing, so every number is stopped.
        for (int i = 1; i <= TrackCount; i++)
            Raise(KoroEvents.StopLoopSound, TrackPrefix + PrefKeys.Number(i));
    }

    /// <summary>
    /// May pick the track just stopped.
    /// </summary>
    static string RandomTrack() => TrackPrefix + PrefKeys.Number(GameRandom.Range(1, TrackCount + 1));

    static void Raise(KoroEvent e, string name)
    {
        if (!e.IsEmpty)
            e.Raise(name, null);
    }
}
