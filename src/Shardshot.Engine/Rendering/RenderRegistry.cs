namespace Shardshot.Engine.Rendering;

/// <summary>
/// Everything one game draws: its enabled cameras, lights, mesh renderers, particle emitters, trails and
/// image effects. Components join while active and enabled. Each runtime has its own, so nothing of one run
/// is drawn or found by another.
/// </summary>
public sealed class RenderRegistry
{
    public RenderList<Camera> Cameras { get; } = new();

    public RenderList<Light> Lights { get; } = new();

    public RenderList<MeshRenderer> Renderers { get; } = new();

    public RenderList<ParticleEmitter> Emitters { get; } = new();

    public RenderList<TrailRenderer> Trails { get; } = new();

    public RenderList<ImageEffect> ImageEffects { get; } = new();

    /// <summary>Bumped whenever something joins or leaves; the host rebuilds its draw lists only then.</summary>
    public int Version { get; private set; }

    internal void Add<T>(RenderList<T> list, T item) where T : class
    {
        if (list.Add(item))
            Version++;
    }

    internal void Remove<T>(RenderList<T> list, T item) where T : class
    {
        if (list.Remove(item))
            Version++;
    }
}
