namespace Shardshot.Engine.Rendering;

/// <summary>
/// Everything the host draws this frame: the enabled cameras, lights, mesh renderers, particle emitters,
/// trails and image effects of the running game. Components join while active and enabled. The lists
/// belong to the game that is running: when another game starts on this thread (a new test host) they
/// start empty again, so nothing of an old run is drawn or found.
/// </summary>
public static class RenderWorld
{
    static readonly RenderList<Camera> cameras = new();
    static readonly RenderList<Light> lights = new();
    static readonly RenderList<MeshRenderer> renderers = new();
    static readonly RenderList<ParticleEmitter> emitters = new();
    static readonly RenderList<TrailRenderer> trails = new();
    static readonly RenderList<ImageEffect> imageEffects = new();
    static Runtime? owner;
    static int version;

    public static RenderList<Camera> Cameras => Synced(cameras);

    public static RenderList<Light> Lights => Synced(lights);

    public static RenderList<MeshRenderer> Renderers => Synced(renderers);

    public static RenderList<ParticleEmitter> Emitters => Synced(emitters);

    public static RenderList<TrailRenderer> Trails => Synced(trails);

    public static RenderList<ImageEffect> ImageEffects => Synced(imageEffects);

    /// <summary>Bumped whenever something joins or leaves; the host rebuilds its draw lists only then.</summary>
    public static int Version
    {
        get
        {
            Sync();
            return version;
        }
    }

    internal static void Add<T>(RenderList<T> list, T item) where T : class
    {
        Sync();
        if (list.Add(item))
            version++;
    }

    internal static void Remove<T>(RenderList<T> list, T item) where T : class
    {
        Sync();
        if (list.Remove(item))
            version++;
    }

    internal static RenderList<Camera> CameraList => cameras;

    internal static RenderList<Light> LightList => lights;

    internal static RenderList<MeshRenderer> RendererList => renderers;

    internal static RenderList<ParticleEmitter> EmitterList => emitters;

    internal static RenderList<TrailRenderer> TrailList => trails;

    internal static RenderList<ImageEffect> ImageEffectList => imageEffects;

    static RenderList<T> Synced<T>(RenderList<T> list) where T : class
    {
        Sync();
        return list;
    }

    static void Sync()
    {
        var running = Runtime.CurrentOrNull;
        if (running is null || ReferenceEquals(running, owner))
            return;
        owner = running;
        cameras.Clear();
        lights.Clear();
        renderers.Clear();
        emitters.Clear();
        trails.Clear();
        imageEffects.Clear();
        version++;
    }
}
