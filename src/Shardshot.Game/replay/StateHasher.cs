/*
 * Folds typed values into one running 64-bit hash: begin with Start, feed Add in a fixed order,
 * then read Value. The typed overloads end in Add(ulong), while Of hashes a span on its own.
 */
using System.Numerics;

namespace Shardshot.Game.Replay;

/// <summary>FNV-1a, 64 bits, over the values fed to it: quick, and enough to tell two states apart.</summary>
public struct StateHasher
{
    const ulong Offset = 14695981039346656037UL;
    const ulong Prime = 1099511628211UL;

    /// <summary>
    /// A default instance holds 0 here instead of Offset, so begin with Start.
    /// </summary>
    ulong hash;

    public static StateHasher Start() => new() { hash = Offset };

    public readonly ulong Value => hash;

    public void Add(ulong value)
    {
        // Lowest byte first by shifting, so the machine's byte order does not matter.
        for (int i = 0; i < 8; i++)
        {
            hash ^= (byte)(value >> (i * 8));
            hash *= Prime;
        }
    }

    public void Add(long value) => Add((ulong)value);

    /// <summary>
    /// Through uint the upper half stays zero: -1 goes in as 0xFFFFFFFF, unlike -1L.
    /// </summary>
    public void Add(int value) => Add((ulong)(uint)value);

    public void Add(bool value) => Add(value ? 1UL : 0UL);

    /// <summary>
    /// Hashes the exact bits, so 0f and -0f differ.
    /// </summary>
    public void Add(float value) => Add((ulong)BitConverter.SingleToUInt32Bits(value));

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(Quaternion q)
    {
        Add(q.X);
        Add(q.Y);
        Add(q.Z);
        Add(q.W);
    }

    public void Add(Vector2 v)
    {
        Add(v.X);
        Add(v.Y);
    }

    public void Add(string text)
    {
        // The length goes first to keep "ab", "c" apart from "a", "bc".
        Add(text.Length);
        foreach (char c in text)
            Add((ulong)c);
    }

    /// <summary>The hash of a whole byte span (a file's content).</summary>
    public static ulong Of(ReadOnlySpan<byte> bytes)
    {
        ulong h = Offset;
        foreach (byte b in bytes)
        {
            h ^= b;
            h *= Prime;
        }
        return h;
    }
}
