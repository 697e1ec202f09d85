namespace Shardshot.Game.Assets.Sounds;

/// <summary>A seven-note scale; degrees count scale steps from the key's root and may run past an octave.</summary>
internal sealed record Scale(string Name, int[] Steps)
{
    public static readonly Scale Major = new("major", [0, 2, 4, 5, 7, 9, 11]);
    public static readonly Scale Minor = new("minor", [0, 2, 3, 5, 7, 8, 10]);
    public static readonly Scale Dorian = new("dorian", [0, 2, 3, 5, 7, 9, 10]);
    public static readonly Scale Mixolydian = new("mixolydian", [0, 2, 4, 5, 7, 9, 10]);

    /// <summary>MIDI note of <paramref name="degree"/> above <paramref name="root"/>.</summary>
    public int Note(int root, int degree)
    {
        int octave = (int)Math.Floor(degree / 7.0);
        return root + 12 * octave + Steps[degree - 7 * octave];
    }

    /// <summary>Degrees of the chord built in thirds on <paramref name="degree"/>: triad, or with its seventh.</summary>
    public static int[] Chord(int degree, bool seventh) =>
        seventh ? [degree, degree + 2, degree + 4, degree + 6] : [degree, degree + 2, degree + 4];
}
