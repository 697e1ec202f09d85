using Shardshot.Desktop.Hosting;
using Shardshot.Desktop.Launch;
using Shardshot.Engine;
using Shardshot.Engine.Audio;
using Shardshot.Game.App;

namespace Shardshot.Desktop.Tests.Audio;

/// <summary>--audio-out on a level played by the built-in player, through the same host code a run uses.</summary>
public class AudioOutTests() : TempFolderTest("shardshot-audio-out-")
{
    const float Step = 1f / 60f;
    const int Frames = 180;
    const int Block = 110;

    [Fact]
    public void The_shots_and_glass_breaks_are_in_the_recording_at_the_moments_they_were_played()
    {
        string wav = Path.Combine(Folder, "level.wav");
        var runtime = PlayLevel(wav);

        var recording = WavFile.Read(wav);
        var played = runtime.Audio.History.Where(p => p.ClipName is "Shoot" or "BottleBreakSound").ToList();
        Assert.Equal((2, 44100, 16), (recording.Channels, recording.SampleRate, recording.BitsPerSample));
        Assert.Equal(Frames * Step * AudioMixer.SampleRate, recording.Left.Length, 2f);
        Assert.Contains(played, p => p.ClipName == "Shoot");
        Assert.Contains(played, p => p.ClipName == "BottleBreakSound");
        foreach (var sound in played)
        {
            // A sound started in a frame is mixed from the start of that frame's slice of sound.
            int expected = (int)((sound.StartedAtRealTime - Step) * AudioMixer.SampleRate);
            int? found = FirstOnset(recording.Left, expected - 20 * Block / 2, expected + 20 * Block / 2);
            Assert.True(found is { } at && Math.Abs(at - expected) <= 2 * Block,
                $"{sound.ClipName} played at {sound.StartedAtRealTime:0.000} s starts in the recording at {(found is { } f ? $"{f / 44100f:0.000} s" : "no moment near it")}");
        }
    }

    [Fact]
    public void A_recording_that_cannot_be_written_is_a_one_line_usage_error()
    {
        var options = CommandLine.Parse(["--headless", "--frames", "1", "--prefs", Path.Combine(Folder, "p.json"), "--audio-out", Folder + "/no/such/Folder/x.wav"]);

        var error = Assert.Throws<CommandLineException>(() => new HeadlessRunner(GameSetup.CreateScenes(), options).Run(TextWriter.Null));

        Assert.Contains("--audio-out", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    Runtime PlayLevel(string wav)
    {
        var options = CommandLine.Parse([
            "--headless", "--scene", "Game_Play", "--level", "0", "--autoplay", "--fixed-step", Step.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
            "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--prefs", Path.Combine(Folder, "prefs.json"), "--audio-out", wav]);
        Runtime? runtime = null;
        void Install(Runtime r)
        {
            runtime = r;
            GameSetup.Install(r, options.Game);
        }

        Assert.Equal(ExitCode.Success, new HeadlessRunner(GameSetup.CreateScenes(), options, Install).Run(TextWriter.Null));
        return runtime!;
    }

    /// <summary>
    /// Where a new sound starts between two sample positions: the first 2.5 ms block whose treble (the
    /// sample-to-sample change, which music and ambience hold little of) is three times that of the 25 ms
    /// before it. Null when none does.
    /// </summary>
    static int? FirstOnset(float[] samples, int from, int to)
    {
        for (int start = Math.Max(from, 11 * Block); start + Block < Math.Min(to, samples.Length); start += Block / 2)
        {
            float before = Treble(samples, start - 10 * Block, 10 * Block);
            float now = Treble(samples, start, Block);
            if (now > 0.05f && now > 3f * before)
                return start;
        }
        return null;
    }

    static float Treble(float[] samples, int start, int length)
    {
        double sum = 0;
        for (int i = start; i < start + length; i++)
        {
            double change = samples[i] - samples[i - 1];
            sum += change * change;
        }
        return (float)Math.Sqrt(sum / length);
    }
}
