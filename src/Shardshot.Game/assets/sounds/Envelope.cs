namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// Attack, decay, sustain and release of a note, in seconds (sustain is a level 0..1). Decay and release are
/// exponential, the way plucked strings and bells die away; each reaches silence exactly at its stated time so a
/// note never ends on a step.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: instant attack, dies away over <paramref name="decay"/> seconds.</summary>
    public static Envelope Percussive(double decay, double attack = 0.002) => new(attack, decay, 0, decay * 0.5);

    public double Length(double gate) => gate + Release;

    public EnvelopeState Start(double gate, int sampleRate) => new(this, gate, sampleRate);
}
