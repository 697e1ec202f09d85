using System.Runtime.CompilerServices;

namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// An envelope stepped one sample at a time with multiplications only, so rendering thousands of notes at start-up
/// costs no exponentials per sample.
/// </summary>
internal struct EnvelopeState
{
    // Exponential segments run from 1 down to this floor; the floor is subtracted so they land on zero.
    const double Floor = 0.01;
    // Even a "hard" attack ramps over a millisecond so a note never starts with a click.
    const double ShortestAttack = 0.001;

    readonly double attackStep;
    readonly double decayFactor;
    readonly double releaseFactor;
    readonly double sustain;
    readonly int gateSamples;
    bool attacking;
    double level;
    double decayProgress;
    double releaseProgress;
    double releaseFrom;
    int sample;

    public EnvelopeState(Envelope envelope, double gate, int sampleRate)
    {
        attackStep = 1.0 / (Math.Max(ShortestAttack, envelope.Attack) * sampleRate);
        decayFactor = SegmentFactor(envelope.Decay, sampleRate);
        releaseFactor = SegmentFactor(envelope.Release, sampleRate);
        sustain = envelope.Sustain;
        gateSamples = Math.Max(1, (int)(gate * sampleRate));
        attacking = true;
        level = 0;
        decayProgress = 1;
        releaseProgress = 1;
        releaseFrom = 0;
        sample = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        double output;
        if (sample < gateSamples)
        {
            if (attacking)
            {
                level += attackStep;
                if (level >= 1)
                {
                    level = 1;
                    attacking = false;
                }
                output = level;
            }
            else
            {
                decayProgress *= decayFactor;
                output = sustain + (1 - sustain) * Fade(decayProgress);
            }
            releaseFrom = output;
        }
        else
        {
            releaseProgress *= releaseFactor;
            output = releaseFrom * Fade(releaseProgress);
        }
        sample++;
        return (float)output;
    }

    static double Fade(double progress) => progress > Floor ? (progress - Floor) / (1 - Floor) : 0;

    static double SegmentFactor(double seconds, int sampleRate) =>
        seconds > 0 ? Math.Pow(Floor, 1.0 / (seconds * sampleRate)) : 0;
}
