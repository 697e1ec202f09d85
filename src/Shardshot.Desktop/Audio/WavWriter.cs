using System.Buffers.Binary;
using Shardshot.Engine.Audio;
using Shardshot.Engine.Diagnostics;

namespace Shardshot.Desktop.Audio;

/// <summary>
/// Writes the mix to a 16-bit stereo 44,100 Hz WAV file as it is played. The header's lengths are brought
/// up to date every second of sound and at the end, so a run that is killed still leaves a playable file.
/// A file that fills the disk (or reaches the format's 4 GiB) stops there with one log line; the game goes on.
/// </summary>
sealed class WavWriter : IDisposable
{
    const int HeaderBytes = 44;
    const int BytesPerFrame = AudioMixer.Channels * sizeof(short);
    const long MaxDataBytes = uint.MaxValue - HeaderBytes + 8;
    const long HeaderEveryBytes = AudioMixer.SampleRate * BytesPerFrame;

    readonly FileStream file;
    readonly byte[] bytes = new byte[8192];
    long dataBytes;
    long headerWrittenAt;
    bool stopped;

    WavWriter(string path, FileStream file)
    {
        Path = path;
        this.file = file;
    }

    public string Path { get; }

    /// <summary>Seconds of sound written so far.</summary>
    public double Seconds => dataBytes / (double)(AudioMixer.SampleRate * BytesPerFrame);

    /// <summary>Creates (or replaces) the file; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.</summary>
    public static WavWriter Create(string path)
    {
        var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
        var writer = new WavWriter(path, file);
        writer.WriteHeader();
        return writer;
    }

    /// <summary>Appends interleaved stereo samples in -1..1.</summary>
    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        while (!stopped && interleavedStereo.Length > 0)
        {
            int count = Math.Min(interleavedStereo.Length, bytes.Length / sizeof(short));
            if (dataBytes + count * sizeof(short) > MaxDataBytes)
            {
                Stop("it has reached the largest size a WAV file can have");
                return;
            }
            for (int i = 0; i < count; i++)
                BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * sizeof(short)), ToPcm(interleavedStereo[i]));
            try
            {
                file.Write(bytes, 0, count * sizeof(short));
                dataBytes += count * sizeof(short);
                if (dataBytes - headerWrittenAt >= HeaderEveryBytes)
                    WriteHeader();
            }
            catch (IOException e)
            {
                Stop(e.Message);
                return;
            }
            interleavedStereo = interleavedStereo[count..];
        }
    }

    public void Dispose()
    {
        try
        {
            WriteHeader();
        }
        catch (IOException e)
        {
            Log.Error(Printable.Of($"--audio-out: the end of {Path} could not be written: {e.Message}"));
        }
        file.Dispose();
    }

    static short ToPcm(float sample)
    {
        float clamped = float.IsNaN(sample) ? 0f : Math.Clamp(sample, -1f, 1f);
        return (short)MathF.Round(clamped * short.MaxValue);
    }

    void Stop(string reason)
    {
        stopped = true;
        Log.Error(Printable.Of($"--audio-out: recording to {Path} stopped after {Seconds:0.0} s: {reason}"));
    }

    /// <summary>The RIFF header for the samples written so far; the file position is kept.</summary>
    void WriteHeader()
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], (uint)(dataBytes + HeaderBytes - 8));
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header[22..], AudioMixer.Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(header[24..], AudioMixer.SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(header[28..], AudioMixer.SampleRate * BytesPerFrame);
        BinaryPrimitives.WriteUInt16LittleEndian(header[32..], BytesPerFrame);
        BinaryPrimitives.WriteUInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[40..], (uint)dataBytes);
        long position = file.Position;
        file.Position = 0;
        file.Write(header);
        file.Position = position == 0 ? HeaderBytes : position;
        file.Flush();
        headerWrittenAt = dataBytes;
    }
}
