/*
 * Writes a known ramp through WavWriter and reads the file back twice, before and after Dispose,
 * to check the header and the clipping.
 */
using Shardshot.Desktop.Audio;

namespace Shardshot.Desktop.Tests.Audio;

public class WavWriterTests() : TempFolderTest("shardshot-wav-")
{
    [Fact]
    public void Samples_are_written_as_they_come_and_the_header_is_right_while_writing_and_at_the_end()
    {
        string path = Path.Combine(Folder, "mix.wav");
        var chunk = new float[2048];
        var writer = WavWriter.Create(path);
        int frames = 0;
        // 1.5 s of a ramp in interleaved stereo, with values beyond full scale that must be clipped.
        while (frames < 66150)
        {
            for (int i = 0; i < chunk.Length; i += 2)
                chunk[i] = chunk[i + 1] = ((frames + i / 2) % 441 - 220) / 200f;
            // Chunks hold 1024 frames, so the loop stops at 65 chunks, 66560 frames.
            writer.Write(chunk);
            frames += chunk.Length / 2;
        }

        var meanwhile = WavFile.Read(path);
        writer.Dispose();
        var done = WavFile.Read(path);

        // With the writer still open, the header must already admit to at least one second: 44100
        // frames of 4 bytes.
        Assert.InRange(meanwhile.DataSize, 44100 * 4, frames * 4);
        Assert.Equal((2, 44100, 16), (done.Channels, done.SampleRate, done.BitsPerSample));
        Assert.Equal(frames * 4, done.DataSize);
        Assert.Equal(done.DataSize + 36, done.RiffSize);
        // Frame 0 is -220 / 200 = -1.1, clipped to -1; frame 320 is 100 / 200 = 0.5; frame 440 is
        // 1.1, clipped to 1.
        Assert.Equal(-1f, done.Left[0]);
        Assert.Equal(0.5f, done.Left[320], 3);
        Assert.Equal(1f, done.Left[440]);
    }
}
