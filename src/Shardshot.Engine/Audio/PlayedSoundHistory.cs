/*
 * Keeps recent sounds in a fixed array used as a ring. Add fills free slots first, then overwrites
 * the oldest; readers take count entries from start, wrapping at the array's end.
 */
using System.Collections;

namespace Shardshot.Engine.Audio;

/// <summary>The most recent sounds started, oldest first, in a fixed ring so playing never allocates.</summary>
internal sealed class PlayedSoundHistory : IReadOnlyList<PlayedSound>
{
    readonly PlayedSound[] ring;
    /// <summary>
    /// Slot of the oldest entry; stays 0 until the ring is full.
    /// </summary>
    int start;
    int count;

    public PlayedSoundHistory(int capacity) => ring = new PlayedSound[capacity];

    public int Count => count;

    public PlayedSound this[int index]
    {
        get
        {
            // The cast turns a negative index into a huge one, so one comparison rejects both
            // ends.
            if ((uint)index >= (uint)count)
                throw new ArgumentOutOfRangeException(nameof(index));
            // With capacity 3 and four sounds added, start is 1, and index 2 gives slot 0, the
            // newest.
            return ring[(start + index) % ring.Length];
        }
    }

    public void Add(PlayedSound sound)
    {
        if (count < ring.Length)
        {
            ring[(start + count) % ring.Length] = sound;
            count++;
        }
        else
        {
            ring[start] = sound;
            start = (start + 1) % ring.Length;
        }
    }

    public void Clear()
    {
        // Also drops the references to the names.
        Array.Clear(ring);
        start = 0;
        count = 0;
    }

    public int CountOf(string clipName)
    {
        int found = 0;
        for (int i = 0; i < count; i++)
            if (ring[(start + i) % ring.Length].ClipName == clipName)
                found++;
        return found;
    }

    public IEnumerator<PlayedSound> GetEnumerator()
    {
        for (int i = 0; i < count; i++)
            yield return ring[(start + i) % ring.Length];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
