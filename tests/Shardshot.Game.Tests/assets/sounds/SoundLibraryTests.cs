/*
 * Holds the sound library to its set of names, its exact 16-bit samples, and limits on loudness,
 * length and loop joins. The number in the one-shot table is the longest a clip may last in
 * seconds, in the loop table the shortest, and the names of both tables together must equal the
 * library's keys. Shared clips are read through Get or All; the fingerprint and rebuild tests call
 * Build for new ones, and the peak test calls Render to see samples before rounding.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Shardshot.Engine.Audio;
using Shardshot.Game.Assets.Sounds;
using Xunit.Abstractions;

namespace Shardshot.Game.Tests.Assets.Sounds;

public class SoundLibraryTests(ITestOutputHelper output)
{
    public static TheoryData<string, double> OneShots => new()
    {
        { "Click", 0.1 }, { "Shoot", 0.5 }, { "BottleBreakSound", 1.2 }, { "LevelFinish", 2.0 },
        { "GameOver", 2.2 }, { "GameEnd", 1.0 }, { "Coin", 0.6 },
    };

    public static TheoryData<string, double> Loops => new()
    {
        { "MainMenuBG", 30 }, { "ForestLevelBG", 30 }, { "StreetLevelBG", 30 }, { "AirportLevelBG", 30 },
        { "BG_Music1", 30 }, { "BG_Music2", 30 }, { "BG_Music3", 30 }, { "BG_Music4", 30 }, { "BG_Music5", 30 },
        { "ForestLevel_AmbientNoise", 20 }, { "StreetLevel_AmbientNoise", 20 }, { "AirportLevel_AmbientNoise", 20 },
    };

    /// <summary>
    /// The first 64 bits of the SHA-256 of every clip's 16-bit samples, as the game has long made them: how the
    /// sounds are synthesised may change (in blocks, in fewer passes), what the player hears may not.
    /// </summary>
    public static TheoryData<string, string> Fingerprints => new()
    {
        { "Click", "EB07805D47A490C1" },
        { "Shoot", "729B6ADD0EAA3745" },
        { "BottleBreakSound", "8AE0C44368304AFE" },
        { "LevelFinish", "626768A05215C4E3" },
        { "GameOver", "AEA2E93B4D952973" },
        { "GameEnd", "EE53AC7271BD46EF" },
        { "Coin", "1926295382B683E8" },
        { "MainMenuBG", "E31151FBA75B5A0A" },
        { "ForestLevelBG", "60296533D1F6B8DD" },
        { "StreetLevelBG", "FB17E3282B906388" },
        { "AirportLevelBG", "38BAE7D0195B118F" },
        { "BG_Music1", "2D2F10D01DFE7435" },
        { "BG_Music2", "671794FD5F318DDB" },
        { "BG_Music3", "6663CCA1D35DA5E9" },
        { "BG_Music4", "C5E05D3542696A72" },
        { "BG_Music5", "1A5E912BBEBD5766" },
        { "ForestLevel_AmbientNoise", "162AA12CFD3F3F5F" },
        { "StreetLevel_AmbientNoise", "BCDA2AC613AD3C00" },
        { "AirportLevel_AmbientNoise", "EA42B1788B42E318" },
    };

    [Theory]
    [MemberData(nameof(Fingerprints))]
    public void Every_clip_keeps_its_exact_samples(string name, string fingerprint)
    {
        var clip = SoundLibrary.Build()[name];

        // The hash runs over the samples' bytes as they lie in memory, so it depends on the
        // machine's byte order too.
        var hash = SHA256.HashData(MemoryMarshal.AsBytes(clip.Pcm.AsSpan()));

        // Sixteen hex digits are 64 bits; ToHexString writes capitals, so the table must too.
        Assert.Equal(fingerprint, Convert.ToHexString(hash)[..16]);
    }

    [Fact]
    public void Library_holds_exactly_the_named_one_shots_and_loops()
    {
        var expected = OneShots.Select(row => (string)row[0]).Concat(Loops.Select(row => (string)row[0]));

        // Both sides are sorted, so only the names count, and a name listed twice in the tables
        // fails as surely as a missing one.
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
            // Max ranks NaN below other numbers, so a stray NaN would not show in the peak; the
            // IsFinite check is what catches it.
            float peak = samples.Max(Math.Abs);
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

        // A loop plays its first sample straight after its last, so that step is judged against
        // the others: with a mean step of 0.01, the seam may be up to 0.04.
        float seam = Math.Abs(samples[^1] - samples[0]);
        double typicalStep = MeanStep(samples);

        Assert.True(clip.Length >= minimumSeconds, $"{name} lasts {clip.Length:F1} s");
        Assert.True(seam <= 4 * typicalStep, $"{name} jumps {seam:F4} at its seam; neighbours differ by {typicalStep:F4}");
    }

    [Fact]
    public void Music_beds_are_matched_by_loudness_centred_on_zero_and_under_their_ceiling()
    {
        // The loop table mixes music and ambience and only the name tells them apart here, so an
        // ambience without Ambient in its name would be held to the music level.
        foreach (string name in Loops.Select(row => (string)row[0]).Where(name => !name.Contains("Ambient")))
        {
            float[] samples = SoundLibrary.Get(name).ToFloats();
            Assert.InRange(Loudness.Decibels(Loudness.Rms(samples)), Loudness.Decibels(MusicComposer.MusicRms) - 0.3f,
                Loudness.Decibels(MusicComposer.MusicRms) + 0.3f);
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
            // Each clip may stray 0.3 dB either way from HitRms, so the two are at most 0.6 dB
            // apart.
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
        // Audible means over a twentieth of the clip's own peak, 0.04 for a peak of 0.8, so quiet
        // and loud clips are judged alike.
        float threshold = 0.05f * Peak(clip);

        int firstAudible = Array.FindIndex(samples, sample => Math.Abs(sample) > threshold);

        Assert.InRange(clip.Length, 0.01, maximumSeconds);
        // The sound must begin within 5 ms, sample 220 at 44,100 a second. FindIndex gives -1 when
        // nothing is audible, which the lower bound of 0 rejects.
        Assert.InRange(firstAudible, 0, clip.SampleRate * 5 / 1000);
        Assert.True(Math.Abs(samples[^1]) < 0.01f, $"{name} ends on {samples[^1]}");
    }

    [Fact]
    public void Building_again_gives_the_same_samples()
    {
        var clock = Stopwatch.StartNew();
        var rebuilt = SoundLibrary.Build();
        output.WriteLine($"Building every clip took {clock.ElapsedMilliseconds} ms");

        foreach (var (name, clip) in SoundLibrary.All)
        {
            // Were Build to hand back the shared clip, the comparison below would prove nothing,
            // so the clips must be different objects.
            Assert.NotSame(clip, rebuilt[name]);
            Assert.Equal(clip.SampleRate, rebuilt[name].SampleRate);
            Assert.True(clip.Pcm.AsSpan().SequenceEqual(rebuilt[name].Pcm), $"{name} came out differently");
        }
    }

    static float Peak(AudioClip clip) => clip.ToFloats().Max(Math.Abs);

    /// <summary>
    /// Averages the size of the n - 1 steps between neighbours: 0, 0.5, 0.25 gives 0.75 / 2 =
    /// 0.375. It needs two samples or more, as a single one gives 0 / 0, which is NaN, and the seam
    /// check then fails.
    /// </summary>
    static double MeanStep(float[] samples)
    {
        double sum = 0;
        for (int i = 1; i < samples.Length; i++)
            sum += Math.Abs(samples[i] - samples[i - 1]);
        return sum / (samples.Length - 1);
    }
}
