using System.IO.Compression;

namespace Shardshot.Engine.Replays;

/// <summary>
/// The frames of a run, one <see cref="InputFrame"/> after another in a buffer that grows by doubling, so
/// adding a frame in steady play allocates nothing. Stored compressed: each frame as its difference (XOR)
/// from the one before, the bytes regrouped by their place in the frame (all first bytes, then all second
/// bytes...), then zlib; a frame like the one before costs almost nothing.
/// </summary>
public sealed class InputTape
{
    /// <summary>The most frames a tape holds: over two hours at 60 frames a second.</summary>
    public const int MaxFrames = 500_000;

    byte[] bytes;

    public InputTape(int capacityFrames = 5 * 60 * 60)
    {
        bytes = new byte[Math.Clamp(capacityFrames, 1, MaxFrames) * InputFrame.Size];
    }

    public int Count { get; private set; }

    public bool IsFull => Count >= MaxFrames;

    /// <summary>Adds a frame; false, and nothing kept, once the tape holds <see cref="MaxFrames"/>.</summary>
    public bool Add(in InputFrame frame)
    {
        if (IsFull)
            return false;
        int at = Count * InputFrame.Size;
        if (at + InputFrame.Size > bytes.Length)
            Array.Resize(ref bytes, Math.Min(bytes.Length * 2, MaxFrames * InputFrame.Size));
        frame.WriteTo(bytes.AsSpan(at, InputFrame.Size));
        Count++;
        return true;
    }

    public InputFrame this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            return InputFrame.ReadFrom(bytes.AsSpan(index * InputFrame.Size, InputFrame.Size));
        }
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            value.WriteTo(bytes.AsSpan(index * InputFrame.Size, InputFrame.Size));
        }
    }

    /// <summary>A tape of this one's first <paramref name="frames"/> frames, to keep while this one goes on.</summary>
    public InputTape CopyOfFirst(int frames)
    {
        frames = Math.Clamp(frames, 0, Count);
        var copy = new InputTape(Math.Max(frames, 1)) { Count = frames };
        Array.Copy(bytes, copy.bytes, frames * InputFrame.Size);
        return copy;
    }

    /// <summary>The tape's frames, compressed.</summary>
    public byte[] Encode()
    {
        int size = Count * InputFrame.Size;
        var planes = new byte[size];
        for (int i = 0; i < Count; i++)
        {
            int at = i * InputFrame.Size, before = at - InputFrame.Size;
            for (int j = 0; j < InputFrame.Size; j++)
                planes[j * Count + i] = (byte)(bytes[at + j] ^ (i > 0 ? bytes[before + j] : 0));
        }
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            zlib.Write(planes);
        return packed.ToArray();
    }

    /// <summary>
    /// The tape of <paramref name="frames"/> frames compressed in <paramref name="packed"/>. The count is
    /// checked before anything is allocated, and the data must unpack to exactly that many frames;
    /// anything else is an <see cref="InvalidDataException"/> that says what was wrong.
    /// </summary>
    public static InputTape Decode(byte[] packed, int frames)
    {
        if (frames < 0 || frames > MaxFrames)
            throw new InvalidDataException($"claims {frames} frames (at most {MaxFrames})");
        int size = frames * InputFrame.Size;
        var planes = new byte[size];
        try
        {
            using var zlib = new ZLibStream(new MemoryStream(packed, writable: false), CompressionMode.Decompress);
            int read = 0;
            while (read < size)
            {
                int n = zlib.Read(planes, read, size - read);
                if (n == 0)
                    throw new InvalidDataException($"has input that ends after {read / InputFrame.Size} of its {frames} frames");
                read += n;
            }
            Span<byte> probe = stackalloc byte[1];
            if (zlib.Read(probe) != 0)
                throw new InvalidDataException($"has input for more than the {frames} frames it claims");
        }
        catch (InvalidDataException e) when (!e.Message.StartsWith("has input", StringComparison.Ordinal))
        {
            throw new InvalidDataException("has damaged input data", e);
        }
        var tape = new InputTape(Math.Max(frames, 1)) { Count = frames };
        for (int i = 0; i < frames; i++)
        {
            int at = i * InputFrame.Size, before = at - InputFrame.Size;
            for (int j = 0; j < InputFrame.Size; j++)
                tape.bytes[at + j] = (byte)(planes[j * frames + i] ^ (i > 0 ? tape.bytes[before + j] : 0));
        }
        return tape;
    }
}
