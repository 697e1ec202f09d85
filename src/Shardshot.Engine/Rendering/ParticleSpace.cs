namespace Shardshot.Engine.Rendering;

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSpace
{
    /// <summary>In the emitter's own space: they move with it (a muzzle flash stays on the barrel).</summary>
    Local,

    /// <summary>In the world: they stay where they were emitted (smoke, shell casings).</summary>
    World,
}
