namespace Shardshot.Engine.Rendering;

/// <summary>What the game running on this thread draws (its <see cref="Runtime.Render"/>), for the host.</summary>
public static class RenderWorld
{
    static RenderRegistry Current => Runtime.Current.Render;

    public static RenderList<Camera> Cameras => Current.Cameras;

    public static RenderList<Light> Lights => Current.Lights;

    public static RenderList<MeshRenderer> Renderers => Current.Renderers;

    public static RenderList<ParticleEmitter> Emitters => Current.Emitters;

    public static RenderList<TrailRenderer> Trails => Current.Trails;

    public static RenderList<ImageEffect> ImageEffects => Current.ImageEffects;

    /// <summary>Bumped whenever something joins or leaves; the host rebuilds its draw lists only then.</summary>
    public static int Version => Current.Version;

    /// <summary>A component coming to life joins the list of the game it lives in.</summary>
    internal static void Join<T>(Func<RenderRegistry, RenderList<T>> list, T item) where T : class
    {
        var registry = Runtime.Current.Render;
        registry.Add(list(registry), item);
    }

    /// <summary>Leaves it again; after the game has gone there is nothing to leave.</summary>
    internal static void Leave<T>(Func<RenderRegistry, RenderList<T>> list, T item) where T : class
    {
        if (Runtime.CurrentOrNull?.Render is { } registry)
            registry.Remove(list(registry), item);
    }
}
