/*
 * Reads a finished or still growing WAV file whole and decodes it by fixed offsets, so the audio
 * tests can check both the header and the samples. It accepts just the plain 44-byte header, with
 * "data" at offset 36. The sizes are returned as the header states them, for the tests to judge.
 */
using System.Buffers.Binary;

namespace Shardshot.Desktop.Tests.Audio;

/// <summary>A 16-bit PCM WAV file as the tests read it back: its format and the left channel in -1..1.</summary>
sealed record WavFile(int Channels, int SampleRate, int BitsPerSample, int RiffSize, int DataSize, float[] Left)
{
    public static WavFile Read(string path)
    {
        // FileShare.ReadWrite lets the file be opened while a writer still holds it.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(22));
        int dataSize = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
        var left = new float[dataSize / (2 * channels)];
        // One frame is 2 * channels bytes, so stereo left samples sit at 44, 48, 52.
        for (int i = 0; i < left.Length; i++)
            left[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + i * 2 * channels)) / 32767f;
        return new WavFile(
            channels,
            BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)),
            BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(34)),
            BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)),
            dataSize,
            left);
    }
}
