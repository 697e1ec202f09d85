namespace Shardshot.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> turns its vector into motion.</summary>
public enum ForceMode
{
    /// <summary>Newtons over the next physics step; heavier bodies move less.</summary>
    Force,

    /// <summary>Metres per second squared over the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant kick in newton-seconds; heavier bodies move less.</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
