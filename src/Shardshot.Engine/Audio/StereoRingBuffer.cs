namespace Shardshot.Engine.Audio;

/// <summary>
/// Mixed stereo frames waiting for the sound device. When nobody reads, the oldest audio is dropped so the
/// device never plays sound that is more than the buffer's length late. Written by the game loop, read
/// by the desktop's audio thread, hence the lock.
/// </summary>
internal sealed class StereoRingBuffer
{
    readonly float[] samples;
    readonly object gate = new();
    int readIndex;
    int filled;

    public StereoRingBuffer(int frames) => samples = new float[frames * 2];

    public int CapacityFrames => samples.Length / 2;

    public int AvailableFrames
    {
        get
        {
            lock (gate)
                return filled / 2;
        }
    }

    /// <summary>Appends interleaved frames, left then right.</summary>
    public void WriteStereo(ReadOnlySpan<float> interleaved)
    {
        lock (gate)
        {
            int length = samples.Length;
            int writeIndex = (readIndex + filled) % length;
            int count = interleaved.Length & ~1;
            int first = Math.Min(count, length - writeIndex);
            interleaved[..first].CopyTo(samples.AsSpan(writeIndex));
            interleaved[first..count].CopyTo(samples);
            filled += count;
            if (filled > length)
            {
                readIndex = (readIndex + filled - length) % length;
                filled = length;
            }
        }
    }

    /// <summary>Copies whole frames out; returns how many floats were written.</summary>
    public int Read(Span<float> interleavedStereo)
    {
        lock (gate)
        {
            int wanted = Math.Min(filled, interleavedStereo.Length & ~1);
            int length = samples.Length;
            int first = Math.Min(wanted, length - readIndex);
            samples.AsSpan(readIndex, first).CopyTo(interleavedStereo);
            samples.AsSpan(0, wanted - first).CopyTo(interleavedStereo[first..]);
            readIndex = (readIndex + wanted) % length;
            filled -= wanted;
            return wanted;
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            readIndex = 0;
            filled = 0;
        }
    }
}
