/*
 * Checks the mix by figures from the mixer's history of played sounds rather than by recording its
 * output. One test lets the built-in player win a level and compares music with hits; the other
 * raises the same break fifteen times and looks at the spread of volume and pitch. InMix turns a
 * history entry into the loudness it has in the mix.
 */
using Shardshot.Engine.Audio;
using Shardshot.Game.App;
using Shardshot.Game.Assets.Sounds;
using Shardshot.Game.Core;
using Shardshot.Game.Sound;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.Sound;

/// <summary>What the mixer makes of a real level: the music under the hits, the hits never alike, no clipping.</summary>
public sealed class MixLevelsTests
{
    [Fact]
    public void In_a_played_level_the_music_sits_6_to_10_dB_under_every_shot_and_break_and_the_mix_never_clips()
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = 2, Autoplay = true });
        var mixer = run.Runtime.Audio;
        float loudest = 0f;
        // Gives up after 3600 frames, a minute at 60 a second; the peak is gathered frame by frame
        // because the mixer keeps that of the last frame.
        for (int frame = 0; frame < 3600 && !Koro.GameWon; frame++)
        {
            run.Frames();
            loudest = MathF.Max(loudest, mixer.LastFramePeak);
        }
        Assert.True(Koro.GameWon);

        var history = mixer.History;
        var music = history.Last(p => p.ClipName == "ForestLevelBG");
        float musicDb = InMix(music, mixer.LoopVolume, samples => Loudness.Rms(samples));
        var hits = history.Where(p => p.ClipName is "Shoot" or "BottleBreakSound").ToList();
        // Without enough hits the loop below could pass having compared nothing.
        Assert.True(hits.Count >= 6, $"{hits.Count} hits heard");
        foreach (var hit in hits)
        {
            float hitDb = InMix(hit, mixer.OneShotVolume, samples => Loudness.EffectRms(samples, AudioClip.DefaultSampleRate));
            // 6 to 10 dB is about 2 to 3.2 times the music's amplitude.
            Assert.InRange(hitDb - musicDb, 6f, 10f);
        }
        // Nothing reached the mixer's soft knee: every sum stayed straight, nothing was bent or clipped.
        Assert.InRange(loudest, 0.05f, 0.8f);
    }

    [Fact]
    public void Fifteen_breaks_in_a_row_are_fifteen_different_sounds()
    {
        var run = GameRun.Playing(0);
        var controller = run.Component<SoundController>();
        var pitches = new List<float>();
        int before = run.Runtime.Audio.History.Count;

        for (int i = 0; i < 15; i++)
        {
            KoroEvents.PlaySingleShotSound.Raise(SingleShotSounds.BottleBreakSound, null);
            // A break still sounding from an earlier turn may be listed again; that adds repeats,
            // which Distinct removes.
            pitches.AddRange(controller.audioSources.Where(s => s.IsPlaying).Select(s => s.Pitch));
            // The gap must outlast the dropping of rapid repeats, or fewer than fifteen would be
            // played.
            run.Seconds(0.15f);
        }

        var breaks = run.Runtime.Audio.History.Skip(before).Where(p => p.ClipName == "BottleBreakSound").ToList();
        Assert.Equal(15, breaks.Count);
        Assert.True(breaks.Select(p => p.Volume).Distinct().Count() >= 12, "levels repeat");
        Assert.True(pitches.Distinct().Count() >= 12, "pitches repeat");
        float nominal = Shardshot.Game.Assets.Sounds.SoundCatalog.Sounds.Single(s => s.Name == "BottleBreakSound").Volume;
        // Dividing by the catalogue volume leaves the variation alone: 1.5 dB either way, a factor
        // of about 0.84 to 1.19.
        Assert.All(breaks, p => Assert.InRange(Loudness.Decibels(p.Volume / nominal), -1.51f, 1.51f));
        Assert.All(pitches, p => Assert.InRange(p, 0.949f, 1.051f));
    }

    /// <summary>
    /// The volumes multiply the clip's loudness before the change to decibels: 0.2 played at 0.5 in
    /// a group at 1 counts as 0.1.
    /// </summary>
    static float InMix(PlayedSound played, float groupVolume, Func<float[], float> loudness) =>
        Loudness.Decibels(loudness(Shardshot.Game.Assets.Sounds.SoundLibrary.Get(played.ClipName).ToFloats()) * played.Volume * groupVolume);
}
