namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// The settings of one synthesised instrument. Two oscillators (the second may be detuned against the first for a
/// chorus-like width), optional frequency modulation for bells and electric pianos, breath noise for flutes, a
/// resonant low-pass whose cutoff opens at the start of each note, and delayed vibrato.
/// </summary>
internal sealed record InstrumentPatch
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    public Envelope Envelope { get; init; } = new(0.01, 0.2, 0.7, 0.2);

    public float Gain { get; init; } = 0.3f;

    public double PulseWidth { get; init; } = 0.5;

    /// <summary>Second oscillator of the same shape, detuned by this many cents; 0 plays one oscillator.</summary>
    public double DetuneCents { get; init; }

    /// <summary>Level of a sine one octave below, which makes basses round and pads full.</summary>
    public float SubLevel { get; init; }

    /// <summary>Cutoff of the low-pass in Hz; at or above 16 kHz the filter is left out.</summary>
    public double Cutoff { get; init; } = 20000;

    public double Resonance { get; init; } = 0.7;

    /// <summary>How many times the cutoff the filter opens to at the start of a note.</summary>
    public double CutoffBoost { get; init; }

    /// <summary>Seconds for the opened filter to settle back to the cutoff.</summary>
    public double CutoffDecay { get; init; } = 0.2;

    /// <summary>Modulator frequency as a ratio of the note; 0 turns frequency modulation off.</summary>
    public double FmRatio { get; init; }

    public double FmIndex { get; init; }

    /// <summary>Seconds for the modulation (the "strike" brightness of a bell) to fade.</summary>
    public double FmDecay { get; init; } = 0.5;

    /// <summary>Level of filtered noise riding on the note, the air in a flute.</summary>
    public float Breath { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public double VibratoDepth { get; init; }

    public double VibratoRate { get; init; } = 5.5;

    /// <summary>Seconds before the vibrato sets in, as a player would hold a note first.</summary>
    public double VibratoDelay { get; init; } = 0.25;

    /// <summary>Semitones the pitch falls from at the start of a note (the "bloop" of a bass or a drum).</summary>
    public double PitchDrop { get; init; }

    public double PitchDropTime { get; init; } = 0.03;
}
