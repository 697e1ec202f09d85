/*
 * Holds ready-made patches as shared, immutable records; a setting not given here takes the
 * default in InstrumentPatch. Callers use them as they are or derive variants using "with", so an
 * edit here also reaches every variant that does not override that setting. A boosted filter
 * starts at Cutoff * (1 + CutoffBoost) and settles to Cutoff, and a Cutoff left unset skips the
 * filter.
 */
namespace Shardshot.Game.Assets.Sounds;

/// <summary>The instrument patches the game's music is played on.</summary>
internal static class Instruments
{
    // Pads hold the chords; three or four of them sound at once, so each is quiet.
    public static readonly InstrumentPatch SoftPad = new()
    {
        Wave = Waveform.Saw, DetuneCents = 12, Cutoff = 1500, Resonance = 0.6,
        Envelope = new(0.35, 0.6, 0.8, 0.9), Gain = 0.08f,
    };
    public static readonly InstrumentPatch WarmPad = new()
    {
        Wave = Waveform.Triangle, DetuneCents = 8, Envelope = new(0.6, 0.6, 0.85, 1.2), Gain = 0.1f,
    };
    /// <summary>
    /// With an attack of 0.9 s, a short note never reaches full level: held for 0.45 s, it releases
    /// from about half.
    /// </summary>
    public static readonly InstrumentPatch StringPad = new()
    {
        Wave = Waveform.Saw, DetuneCents = 16, Cutoff = 2200, Resonance = 0.5,
        Envelope = new(0.9, 0.8, 0.8, 1.6), Gain = 0.07f, VibratoDepth = 0.05, VibratoRate = 4.5,
    };
    /// <summary>
    /// At 440 Hz, 22 cents put the second oscillator about 5.6 Hz higher, which is heard as a
    /// steady beating.
    /// </summary>
    public static readonly InstrumentPatch SuperSawPad = new()
    {
        Wave = Waveform.Saw, DetuneCents = 22, Cutoff = 2600, Resonance = 0.8,
        Envelope = new(0.15, 0.5, 0.7, 0.5), Gain = 0.07f,
    };

    public static readonly InstrumentPatch RoundBass = new()
    {
        Wave = Waveform.Triangle, SubLevel = 0.5f, Envelope = new(0.004, 0.35, 0.6, 0.07), Gain = 0.32f,
    };
    public static readonly InstrumentPatch SineBass = new()
    {
        Wave = Waveform.Sine, SubLevel = 0.2f, Envelope = new(0.01, 0.5, 0.7, 0.15), Gain = 0.38f,
    };
    /// <summary>
    /// The filter falls from 420 * 5.5 = 2310 Hz to near 420 Hz in 0.14 s, while the pitch starts
    /// about 3.6% sharp.
    /// </summary>
    public static readonly InstrumentPatch FunkBass = new()
    {
        Wave = Waveform.Saw, SubLevel = 0.45f, Cutoff = 420, Resonance = 3.0, CutoffBoost = 4.5,
        CutoffDecay = 0.14, Envelope = new(0.003, 0.3, 0.5, 0.05), Gain = 0.3f, PitchDrop = 0.6,
    };
    /// <summary>
    /// The filter opens to 380 * 7 = 2660 Hz on each note.
    /// </summary>
    public static readonly InstrumentPatch ElectroBass = new()
    {
        Wave = Waveform.Saw, DetuneCents = 8, SubLevel = 0.4f, Cutoff = 380, Resonance = 2.4,
        CutoffBoost = 6, CutoffDecay = 0.16, Envelope = new(0.003, 0.2, 0.55, 0.04), Gain = 0.28f,
    };
    public static readonly InstrumentPatch ChipBass = new()
    {
        Wave = Waveform.Triangle, Envelope = new(0.002, 0.15, 0.8, 0.03), Gain = 0.36f,
    };

    /// <summary>
    /// Breath makes the renderer draw from its noise source, so the order in which new flute notes
    /// are first rendered affects their noise.
    /// </summary>
    public static readonly InstrumentPatch Flute = new()
    {
        Wave = Waveform.Sine, Breath = 0.18f, VibratoDepth = 0.16, VibratoRate = 5.2, VibratoDelay = 0.18,
        Envelope = new(0.07, 0.25, 0.8, 0.18), Gain = 0.24f,
    };
    /// <summary>
    /// Percussive sets sustain to 0 and release to half the decay, 0.45 s here; holding the note
    /// beyond its decay adds only silence.
    /// </summary>
    public static readonly InstrumentPatch Pluck = new()
    {
        Wave = Waveform.Saw, Cutoff = 1500, Resonance = 0.9, CutoffBoost = 3, CutoffDecay = 0.12,
        Envelope = Envelope.Percussive(0.9), Gain = 0.14f,
    };
    /// <summary>
    /// The modulation index drops from 1.4 to 0.014 within 0.08 s, leaving almost a plain sine
    /// after the strike. Wave has no effect while FmRatio and FmIndex are both positive.
    /// </summary>
    public static readonly InstrumentPatch Marimba = new()
    {
        FmRatio = 4, FmIndex = 1.4, FmDecay = 0.08, Envelope = Envelope.Percussive(0.55), Gain = 0.2f,
    };
    public static readonly InstrumentPatch ElectricPiano = new()
    {
        FmRatio = 1, FmIndex = 1.6, FmDecay = 0.7, Envelope = new(0.003, 1.4, 0.25, 0.35), Gain = 0.12f,
    };
    /// <summary>
    /// A ratio of 3.5 is not a whole number, so the sidebands fall off the note's harmonics and
    /// sound metallic.
    /// </summary>
    public static readonly InstrumentPatch Bell = new()
    {
        FmRatio = 3.5, FmIndex = 2.2, FmDecay = 0.45, Envelope = new(0.002, 1.6, 0.1, 0.6), Gain = 0.2f,
    };
    public static readonly InstrumentPatch Clav = new()
    {
        Wave = Waveform.Square, PulseWidth = 0.3, Cutoff = 2200, Resonance = 1.5, CutoffBoost = 2,
        CutoffDecay = 0.05, Envelope = Envelope.Percussive(0.22), Gain = 0.11f,
    };
    public static readonly InstrumentPatch ElectroPluck = new()
    {
        Wave = Waveform.Saw, Cutoff = 900, Resonance = 2.2, CutoffBoost = 5, CutoffDecay = 0.09,
        Envelope = Envelope.Percussive(0.28), Gain = 0.12f,
    };
    public static readonly InstrumentPatch ChipArp = new()
    {
        Wave = Waveform.Square, PulseWidth = 0.125, Envelope = new(0.002, 0.08, 0.3, 0.03), Gain = 0.07f,
    };

    public static readonly InstrumentPatch SquareLead = new()
    {
        Wave = Waveform.Square, Cutoff = 3200, Resonance = 0.8, VibratoDepth = 0.12,
        Envelope = new(0.01, 0.25, 0.7, 0.12), Gain = 0.16f,
    };
    public static readonly InstrumentPatch ChipLead = new()
    {
        Wave = Waveform.Square, PulseWidth = 0.25, VibratoDepth = 0.1, VibratoRate = 6.5, VibratoDelay = 0.15,
        Envelope = new(0.002, 0.1, 0.6, 0.05), Gain = 0.12f,
    };
    public static readonly InstrumentPatch SawLead = new()
    {
        Wave = Waveform.Saw, DetuneCents = 9, Cutoff = 2800, Resonance = 1.1, CutoffBoost = 1,
        CutoffDecay = 0.2, VibratoDepth = 0.1, Envelope = new(0.008, 0.3, 0.65, 0.12), Gain = 0.15f,
    };
    /// <summary>
    /// The filter closes from 900 * 3.5 = 3150 Hz over 0.25 s. Both jingles derive their brass from
    /// this patch.
    /// </summary>
    public static readonly InstrumentPatch Brass = new()
    {
        Wave = Waveform.Saw, DetuneCents = 6, Cutoff = 900, Resonance = 0.9, CutoffBoost = 2.5,
        CutoffDecay = 0.25, VibratoDepth = 0.08, Envelope = new(0.03, 0.3, 0.7, 0.12), Gain = 0.18f,
    };
}
