/*
 * Holds the synthesised clips to measurable rules: the set of names, peak, loudness, length, clean
 * loop seams, prompt starts and repeatable output. OneShots and Loops are both the expected
 * contents of the library and the rows of the two theories, so a clip added to either is tested at
 * once. Most tests read finished clips through SoundLibrary.Get, while the peak test calls Render
 * for the samples before they are rounded.
 */
using System.Diagnostics;
using Shardshot.Engine.Audio;
using Shardshot.Game.Content.Audio;
using Xunit.Abstractions;

namespace Shardshot.Game.Tests.Content.Audio;

public class SoundLibraryTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each name comes with the longest duration in seconds that the one-shot may have.
    /// </summary>
    public static TheoryData<string, double> OneShots => new()
    {
        { "Click", 0.1 }, { "Shoot", 0.5 }, { "BottleBreakSound", 1.2 }, { "LevelFinish", 2.0 },
        { "GameOver", 2.2 }, { "GameEnd", 1.0 }, { "Coin", 0.6 },
    };

    /// <summary>
    /// Here the number is the shortest duration allowed, in seconds. Names containing "Ambient" are
    /// left out of the music loudness test.
    /// </summary>
    public static TheoryData<string, double> Loops => new()
    {
        { "MainMenuBG", 30 }, { "ForestLevelBG", 30 }, { "StreetLevelBG", 30 }, { "AirportLevelBG", 30 },
        { "BG_Music1", 30 }, { "BG_Music2", 30 }, { "BG_Music3", 30 }, { "BG_Music4", 30 }, { "BG_Music5", 30 },
        { "ForestLevel_AmbientNoise", 20 }, { "StreetLevel_AmbientNoise", 20 }, { "AirportLevel_AmbientNoise", 20 },
    };

    [Fact]
    public void Library_holds_exactly_the_named_one_shots_and_loops()
    {
        // Both tables together must equal the library, so a clip missing from them fails just like
        // a clip missing from the library.
        var expected = OneShots.Select(row => (string)row[0]).Concat(Loops.Select(row => (string)row[0]));

        Assert.Equal(expected.Order(), SoundLibrary.All.Keys.Order());
        Assert.All(SoundLibrary.All, pair => Assert.Equal(pair.Key, pair.Value.Name));
        Assert.Same(SoundLibrary.All["Shoot"], SoundLibrary.Get("Shoot"));
    }

    [Fact]
    public void Asking_for_an_unknown_sound_names_it()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Get("Shot"));

        Assert.Contains("Shot", error.Message);
    }

    [Fact]
    public void Every_clip_stays_below_the_peak_limit_and_holds_only_real_numbers()
    {
        // The synthesisers' own output, before it is rounded to 16 bits (which would hide a bad number).
        foreach (var name in SoundLibrary.All.Keys)
        {
            float[] samples = SoundLibrary.Render(name);
            float peak = samples.Max(Math.Abs);
            // Checked on its own, since a peak comparison alone would not say that a bad number
            // was the cause.
            Assert.True(samples.All(float.IsFinite), $"{name} holds a non-finite sample");
            Assert.True(peak <= 0.9f, $"{name} peaks at {peak}");
            Assert.True(peak >= 0.2f, $"{name} is nearly silent: peak {peak}");
        }
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loop_is_long_enough_and_joins_its_start_without_a_jump(string name, double minimumSeconds)
    {
        var clip = SoundLibrary.Get(name);
        float[] samples = clip.ToFloats();

        // The seam is the step from the last sample back to the first, the one a listener hears
        // each time the loop comes round.
        float seam = Math.Abs(samples[^1] - samples[0]);
        double typicalStep = MeanStep(samples);

        Assert.True(clip.Length >= minimumSeconds, $"{name} lasts {clip.Length:F1} s");
        // The limit scales with the clip's own movement: if neighbours differ by 0.01 on average,
        // a seam of up to 0.04 passes. A fixed limit would be too strict for busy clips or too lax
        // for calm ones.
        Assert.True(seam <= 4 * typicalStep, $"{name} jumps {seam:F4} at its seam; neighbours differ by {typicalStep:F4}");
    }

    [Fact]
    public void Music_beds_are_matched_by_loudness_centred_on_zero_and_under_their_ceiling()
    {
        foreach (string name in Loops.Select(row => (string)row[0]).Where(name => !name.Contains("Ambient")))
        {
            float[] samples = SoundLibrary.Get(name).ToFloats();
            // All beds share one target within 0.3 dB, about 3.5 percent in amplitude, so changing
            // from one to another does not change the volume.
            Assert.InRange(Loudness.Decibels(Loudness.Rms(samples)), Loudness.Decibels(MusicComposer.MusicRms) - 0.3f,
                Loudness.Decibels(MusicComposer.MusicRms) + 0.3f);
            // A mean away from zero would use up headroom and could click when the music starts or
            // stops.
            Assert.InRange(Loudness.Mean(samples), -0.001f, 0.001f);
            Assert.True(samples.Max(Math.Abs) <= MusicComposer.MusicPeak, $"{name} peaks over its ceiling");
        }
    }

    [Fact]
    public void The_shot_and_the_break_are_equally_loud_over_their_loudest_moment()
    {
        foreach (string name in new[] { "Shoot", "BottleBreakSound" })
        {
            var clip = SoundLibrary.Get(name);
            float[] samples = clip.ToFloats();
            // Both clips are held to the same HitRms, measured with EffectRms, so their different
            // lengths and tails do not upset the comparison.
            Assert.InRange(Loudness.Decibels(Loudness.EffectRms(samples, clip.SampleRate)),
                Loudness.Decibels(EffectSynth.HitRms) - 0.3f, Loudness.Decibels(EffectSynth.HitRms) + 0.3f);
            Assert.True(samples.Max(Math.Abs) <= EffectSynth.HitPeak, $"{name} peaks over its ceiling");
        }
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shot_is_short_starts_at_once_and_ends_in_silence(string name, double maximumSeconds)
    {
        var clip = SoundLibrary.Get(name);
        float[] samples = clip.ToFloats();
        // Relative to the clip's own peak, so a quiet clip is judged by the same standard as a
        // loud one.
        float threshold = 0.05f * Peak(clip);

        int firstAudible = Array.FindIndex(samples, sample => Math.Abs(sample) > threshold);

        Assert.InRange(clip.Length, 0.01, maximumSeconds);
        // The sound must pass the threshold within 5 ms, which is 220 samples at 44100 Hz. If no
        // sample passes it, FindIndex returns -1 and the range check fails.
        Assert.InRange(firstAudible, 0, clip.SampleRate * 5 / 1000);
        // A one-shot cut off well away from zero would end in a click.
        Assert.True(Math.Abs(samples[^1]) < 0.01f, $"{name} ends on {samples[^1]}");
    }

    [Fact]
    public void Building_again_gives_the_same_samples()
    {
        var clock = Stopwatch.StartNew();
        // Build makes a fresh set of clips instead of returning the cached ones, which NotSame
        // confirms below. Without that the comparison would set each clip against itself.
        var rebuilt = SoundLibrary.Build();
        output.WriteLine($"Building every clip took {clock.ElapsedMilliseconds} ms");

        foreach (var (name, clip) in SoundLibrary.All)
        {
            Assert.NotSame(clip, rebuilt[name]);
            Assert.Equal(clip.SampleRate, rebuilt[name].SampleRate);
            // Compared sample by sample, so any randomness in the synthesis has to come from a
            // fixed seed.
            Assert.True(clip.Pcm.AsSpan().SequenceEqual(rebuilt[name].Pcm), $"{name} came out differently");
        }
    }

    static float Peak(AudioClip clip) => clip.ToFloats().Max(Math.Abs);

    /// <summary>
    /// Averages the absolute difference over the gaps between samples, one fewer than the samples
    /// themselves. It needs at least two samples; a single one would give 0 / 0.
    /// </summary>
    static double MeanStep(float[] samples)
    {
        double sum = 0;
        for (int i = 1; i < samples.Length; i++)
            sum += Math.Abs(samples[i] - samples[i - 1]);
        return sum / (samples.Length - 1);
    }
}
