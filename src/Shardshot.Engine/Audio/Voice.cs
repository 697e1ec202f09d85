using System.Numerics;

namespace Shardshot.Engine.Audio;

/// <summary>One clip sounding in the mixer: a source's own sound or one of its one-shots.</summary>
internal struct Voice
{
    public bool Active;
    public bool Paused;
    public bool OneShot;
    public int Generation;
    public AudioClip Clip;
    public AudioSource? Source;
    public float VolumeScale;

    /// <summary>Heard from <see cref="Position3"/> rather than from everywhere at once.</summary>
    public bool Placed;

    /// <summary>Where a placed one-shot happened, in world space.</summary>
    public Vector3 Position3;

    /// <summary>Read position in the clip's own samples; fractional between samples.</summary>
    public double Position;

    /// <summary>Frames of a stopped loop's fade-out still to sound; 0 while the voice is not fading.</summary>
    public int FadeLeft;

    /// <summary>Length in frames of the fade-out under way; 0 while the voice is not fading.</summary>
    public int FadeLength;

    public readonly bool Fading => FadeLength > 0;
}
