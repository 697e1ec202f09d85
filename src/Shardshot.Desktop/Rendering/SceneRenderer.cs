using System.Numerics;
using Raylib_cs;
using Shardshot.Engine;
using Shardshot.Engine.Rendering;
using EngineMaterial = Shardshot.Engine.Rendering.Material;
using RlMaterial = Raylib_cs.Material;
using Mesh = Shardshot.Engine.Rendering.Mesh;
using Texture2D = Raylib_cs.Texture2D;

namespace Shardshot.Desktop.Rendering;

/// <summary>
/// Draws what every enabled camera sees, lowest depth first: its background (sky gradient, colour, or only
/// a fresh depth buffer), the opaque surfaces, then the transparent ones from far to near, the rims of
/// outlined meshes, then particles and trails. Lists and buffers are kept between frames so drawing
/// allocates nothing.
/// </summary>
sealed unsafe class SceneRenderer : IDisposable
{
    static readonly EngineMaterial fallbackMaterial = new("Default");
    static readonly Comparison<Camera> byDepth = (a, b) => a.Depth.CompareTo(b.Depth);
    static readonly Comparison<(float Distance, MeshRenderer Renderer)> farFirst = (a, b) =>
    {
        int order = (a.Renderer.SharedMaterial?.RenderQueueOffset ?? 0).CompareTo(b.Renderer.SharedMaterial?.RenderQueueOffset ?? 0);
        return order != 0 ? order : b.Distance.CompareTo(a.Distance);
    };

    static readonly Comparison<(float Distance, MeshRenderer Renderer)> nearFirst = (a, b) =>
    {
        int order = (a.Renderer.SharedMaterial?.RenderQueueOffset ?? 0).CompareTo(b.Renderer.SharedMaterial?.RenderQueueOffset ?? 0);
        return order != 0 ? order : a.Distance.CompareTo(b.Distance);
    };

    public const string OpacityProperty = "_Opacity";
    public const string TintProperty = "_TintColor";

    readonly GpuMeshCache meshes = new();
    readonly GpuTextureCache textures;
    readonly LitShader shader = new();
    readonly ParticlePainter particles;
    readonly TrailPainter trails = new();
    readonly List<Camera> cameras = new();
    readonly List<(float Distance, MeshRenderer Renderer)> transparent = new();
    readonly List<(float Distance, MeshRenderer Renderer)> opaque = new();
    readonly List<MeshRenderer> outlined = new();
    readonly OutlinePainter outlines = new();
    readonly Vector3[] pointPositions = new Vector3[LitShader.MaxPointLights];
    readonly Vector3[] pointColors = new Vector3[LitShader.MaxPointLights];
    readonly float[] pointRanges = new float[LitShader.MaxPointLights];
    RlMaterial material;
    readonly Texture2D whiteTexture;
    bool cullingOn = true;

    public SceneRenderer(GpuTextureCache textures)
    {
        this.textures = textures;
        particles = new ParticlePainter(textures);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        whiteTexture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    public GpuMeshCache Meshes => meshes;

    /// <summary>The high quality level draws highlights and distance fog; the low one leaves them out.</summary>
    public bool HighQuality { get; set; } = true;

    public void Draw(Runtime runtime, int width, int height)
    {
        cameras.Clear();
        foreach (var camera in RenderWorld.Cameras)
            cameras.Add(camera);
        cameras.Sort(byDepth);
        var settings = runtime.ActiveScene.RenderSettings;
        if (cameras.Count == 0)
        {
            SkyPainter.Draw(null, settings, width, height);
            return;
        }
        for (int i = 0; i < cameras.Count; i++)
            DrawCamera(cameras[i], settings, width, height);
    }

    void DrawCamera(Camera camera, RenderSettings settings, int width, int height)
    {
        bool sky = camera.ClearFlags == CameraClearFlags.Sky;
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Sky:
                // Painted after the opaque surfaces, where they left the view empty.
                Rlgl.DrawRenderBatchActive();
                GlNative.ClearDepth();
                break;
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(RaylibMath.ToBytes(camera.BackgroundColor with { A = 1f }));
                break;
            default:
                Rlgl.DrawRenderBatchActive();
                GlNative.ClearDepth();
                break;
        }

        var screenProjection = Rlgl.GetMatrixProjection();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(RaylibMath.GlProjection(camera.ProjectionMatrix(width / (float)Math.Max(1, height))));
        Rlgl.SetMatrixModelView(RaylibMath.ToRaylib(camera.ViewMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // The engine's front faces wind clockwise on screen: OpenGL's "front" is their back.
        Rlgl.SetCullFace(0);
        SetCulling(true);

        var eye = camera.Transform.Position;
        SetLights(settings, eye);

        transparent.Clear();
        opaque.Clear();
        outlined.Clear();
        foreach (var renderer in RenderWorld.Renderers)
        {
            if (renderer.Mesh is null)
                continue;
            if (renderer.Outline)
                outlined.Add(renderer);
            var surface = renderer.SharedMaterial ?? fallbackMaterial;
            float distance = Vector3.DistanceSquared(eye, renderer.Transform.Position);
            if (surface.Transparent)
                transparent.Add((distance, renderer));
            else
                opaque.Add((distance, renderer));
        }
        // Near to far: what stands in front hides what is behind before it is shaded.
        opaque.Sort(nearFirst);
        foreach (var (_, renderer) in opaque)
            DrawRenderer(renderer, renderer.SharedMaterial ?? fallbackMaterial);
        if (sky)
            DrawSkyBehind(camera, settings, width, height, screenProjection);
        if (transparent.Count > 0)
        {
            transparent.Sort(farFirst);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            foreach (var (_, renderer) in transparent)
                DrawRenderer(renderer, renderer.SharedMaterial ?? fallbackMaterial);
        }
        if (outlined.Count > 0)
        {
            outlines.Draw(outlined, meshes, width, height);
            cullingOn = true;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        SetCulling(false);
        particles.Draw(camera, meshes, this);
        trails.Draw(camera);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(1);
        SetCulling(true);
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    /// <summary>
    /// The sky at the far plane, with the depth test on and depth writes off: the software rasteriser
    /// shades only the pixels no opaque surface covers, instead of the whole window under the scene.
    /// The picture is the same as painting the sky first.
    /// </summary>
    void DrawSkyBehind(Camera camera, RenderSettings settings, int width, int height, Matrix4x4 screenProjection)
    {
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var view = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthMask();
        SetCulling(false);
        GlNative.SetFarPlaneOnly(true);
        SkyPainter.Draw(camera, settings, width, height);
        Rlgl.DrawRenderBatchActive();
        GlNative.SetFarPlaneOnly(false);
        Rlgl.EnableDepthMask();
        SetCulling(true);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
    }

    void SetLights(RenderSettings settings, Vector3 eye)
    {
        Vector3 sun = settings.SunDirection;
        Vector3 sunColor = new(1f, 0.96f, 0.88f);
        bool haveSun = false;
        int points = 0;
        foreach (var light in RenderWorld.Lights)
        {
            var rgb = RaylibMath.Rgb(light.Color) * light.Intensity;
            if (light.Type == LightType.Directional)
            {
                if (haveSun)
                    continue;
                haveSun = true;
                sun = light.Direction;
                sunColor = rgb;
            }
            else if (points < LitShader.MaxPointLights)
            {
                pointPositions[points] = light.Transform.Position;
                pointColors[points] = rgb;
                pointRanges[points] = MathF.Max(0.01f, light.Range);
                points++;
            }
        }
        shader.SetScene(sun, sunColor, RaylibMath.Rgb(settings.AmbientColor), eye,
            RaylibMath.Rgb(settings.FogColor), settings.FogStart, settings.FogEnd, settings.Fog && HighQuality);
        shader.SetPointLights(pointPositions.AsSpan(0, points), pointColors.AsSpan(0, points), pointRanges.AsSpan(0, points));
    }

    void DrawRenderer(MeshRenderer renderer, EngineMaterial surface) =>
        DrawMesh(renderer.Mesh!, surface, renderer.Transform.LocalToWorld, 1f);

    /// <summary>Draws a mesh with a material at a world placement (renderers, and particles drawn as meshes).</summary>
    public void DrawMesh(Mesh mesh, EngineMaterial surface, in Matrix4x4 world, float alphaScale)
    {
        var gpu = meshes.Get(mesh);
        var color = RaylibMath.ToVector(surface.Color);
        color.W *= alphaScale;
        // Glass keeps its colour fully opaque (the bottle's colour is the game's); how see-through it is, is
        // the material's own "_Opacity".
        if (surface.Transparent && surface.HasProperty(OpacityProperty))
            color.W *= surface.GetFloat(OpacityProperty);
        // A tint set by the scenery's colour changers ("_TintColor") colours the surface on top of its own colour.
        if (surface.HasProperty(TintProperty))
        {
            var tint = surface.GetColor(TintProperty);
            color *= new Vector4(tint.R, tint.G, tint.B, 1f);
        }
        var texture = surface.MainTexture;
        material.Shader = shader.Select(color, surface.Glossiness, HighQuality ? surface.Specular : 0f, surface.Unlit, texture is not null);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture is not null ? textures.Get(texture) : whiteTexture;
        SetCulling(!surface.DoubleSided);
        Raylib.DrawMesh(gpu, material, RaylibMath.ToRaylib(world));
    }

    void SetCulling(bool on)
    {
        if (on == cullingOn)
            return;
        Rlgl.DrawRenderBatchActive();
        if (on)
            Rlgl.EnableBackfaceCulling();
        else
            Rlgl.DisableBackfaceCulling();
        cullingOn = on;
    }

    public void Dispose()
    {
        particles.Dispose();
        outlines.Dispose();
        meshes.Dispose();
        shader.Dispose();
        // The material's shader is ours and already gone; only its map array is raylib's.
        Raylib.MemFree(material.Maps);
    }
}
