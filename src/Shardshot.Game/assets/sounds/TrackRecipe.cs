namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// Everything that makes one music loop its own: key, tempo, chords, instruments and the patterns they play.
/// Patterns are strings with one character per sixteenth note of a bar (so their length sets the metre):
/// '.' is silence and '-' holds the previous note; other characters are explained per pattern.
/// </summary>
internal sealed record TrackRecipe
{
    public required string Name { get; init; }

    public required double Bpm { get; init; }

    /// <summary>MIDI note of the key's root around the melody's octave (60 = middle C).</summary>
    public required int Root { get; init; }

    public required Scale Scale { get; init; }

    /// <summary>Scale degree of each bar's chord (0 = the key's own chord); the progression repeats.</summary>
    public required int[] Progression { get; init; }

    public bool Sevenths { get; init; }

    /// <summary>Seed of the melody writer, so each track's tune is fixed.</summary>
    public required int Seed { get; init; }

    /// <summary>Shortest length of the loop; it is rounded up to whole progressions.</summary>
    public double MinSeconds { get; init; } = 32;

    /// <summary>Delay of every second sixteenth as a fraction of a sixteenth (0 straight, 0.33 a shuffle).</summary>
    public double Swing { get; init; }

    public InstrumentPatch? Pad { get; init; }

    public InstrumentPatch? Bass { get; init; }

    /// <summary>'x' root, 'o' octave up, '5' fifth, '3' third, '7' the chord's seventh.</summary>
    public string BassPattern { get; init; } = "x-------x-------";

    public InstrumentPatch? Lead { get; init; }

    /// <summary>Melody rhythm, one string per bar of the progression: 'x' starts a note.</summary>
    public string[] MelodyRhythm { get; init; } = [];

    /// <summary>Lowest melody degree relative to the root, and the span of degrees it may use.</summary>
    public int MelodyLow { get; init; }

    public int MelodySpan { get; init; } = 9;

    public InstrumentPatch? Arp { get; init; }

    /// <summary>Digits pick chord tones from the bottom ('0' root, '3' root an octave up).</summary>
    public string ArpPattern { get; init; } = "";

    public int ArpOctave { get; init; }

    public InstrumentPatch? Comp { get; init; }

    /// <summary>'x' strikes the chord.</summary>
    public string CompPattern { get; init; } = "";

    /// <summary>Drum patterns: 'x' a full hit, 'o' a soft one.</summary>
    public DrumPatterns Drums { get; init; } = new();

    /// <summary>Echo taps for the melody, in beats and gains.</summary>
    public (double Beats, float Gain)[] LeadEcho { get; init; } = [];
}
