using Shardshot.Engine.Audio;

namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// A sound a synthesiser has made, handed over in order a block at a time as samples in -1..1, so a long one
/// can go straight into its 16-bit store without a float copy of the whole.
/// </summary>
internal abstract class SynthesisedSound
{
    /// <summary>Length in samples.</summary>
    public abstract int Length { get; }

    /// <summary>Hands every sample over, in order, in one or more blocks.</summary>
    public abstract void Deliver(SampleBlockHandler handler);

    /// <summary>The sound at 16 bits, as a clip keeps it.</summary>
    public short[] ToPcm()
    {
        var pcm = new short[Length];
        Deliver((start, block) => AudioClip.Quantise(block, pcm.AsSpan(start)));
        return pcm;
    }

    /// <summary>The sound as floats, before rounding to 16 bits (for inspection).</summary>
    public float[] ToFloats()
    {
        var floats = new float[Length];
        Deliver((start, block) => block.CopyTo(floats.AsSpan(start)));
        return floats;
    }
}
