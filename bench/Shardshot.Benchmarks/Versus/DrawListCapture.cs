/*
 * Steps a headless run of the game, then reads the state it ended in into one DrawList. Capture
 * fixes the quality and view size on the list first, because CaptureView derives the projection,
 * horizon, fog and specular from them; CaptureUi then adds the interface. Meshes and textures are
 * stored once and referred to by their index in the list, with -1 for no texture, and the scene
 * and the UI share one texture list through TextureIndex. The order of Draws and Ui is the order
 * to draw in, so it must be kept.
 */
using System.Numerics;
using Shardshot.Desktop.Hosting;
using Shardshot.Desktop.Rendering;
using Shardshot.Engine;
using Shardshot.Engine.Hosting;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using EngineTexture = Shardshot.Engine.Rendering.Texture2D;
using UiImage = Shardshot.Engine.UI.Image;
using UiLabel = Shardshot.Engine.UI.Text;

namespace Shardshot.Benchmarks.Versus;

/// <summary>
/// Plays a scene of the game headless at the window's size for a number of frames and writes down what
/// the desktop renderer would draw for the last one, as the bare program's list. The quality level and the
/// 3D view's size are the player's display settings unless given (to match a build that chose otherwise).
/// </summary>
public static class DrawListCapture
{
    /// <summary>
    /// The quality and view overrides take effect inside the frame loop, so frames must be at least
    /// 1 for them to count. Each frame is a fixed 1/60 s step: 120 frames leave the scene two
    /// seconds in.
    /// </summary>
    public static DrawList Capture(string scene, int? level, int frames, int width = 1280, int height = 720, int? quality = null, (int Width, int Height)? view = null)
    {
        var host = new HeadlessHost(GameSetup.CreateScenes(), 1f / 60f);
        var runtime = host.Runtime;
        ScreenReport.Apply(runtime, width, height);
        GameSetup.Install(runtime, new GameLaunchOptions { Level = level });
        host.Start(scene);
        for (int i = 0; i < frames; i++)
        {
            // The previous pass ended by setting the resolution to the 3D view's size, so the
            // window's size is put back before the game steps again.
            ScreenReport.Apply(runtime, width, height);
            host.Step();
            // As the window applies the player's display settings after each step, before drawing.
            var display = DisplaySettings.Stored();
            var (viewWidth, viewHeight) = view ?? display.ViewSize(width, height);
            runtime.Screen.SetResolution(viewWidth, viewHeight, false);
            runtime.App.QualityLevel = quality ?? display.Quality;
        }
        var list = new DrawList { Width = width, Height = height, HighQuality = runtime.App.QualityLevel >= 1 };
        (list.ViewWidth, list.ViewHeight) = RenderScale.For(runtime.Screen.RenderWidth, runtime.Screen.RenderHeight, width, height);
        CaptureView(list, runtime);
        CaptureUi(list, runtime);
        return list;
    }

    /// <summary>
    /// Fills the sky, camera, lights and meshes. With no camera it stops after the sky colours and
    /// a default horizon, leaving HasCamera false and no meshes, and the UI is still captured.
    /// </summary>
    static void CaptureView(DrawList list, Runtime runtime)
    {
        var settings = runtime.ActiveScene.RenderSettings;
        list.SkyTop = Rgba(settings.SkyTop);
        list.SkyHorizon = Rgba(settings.SkyHorizon);
        list.SkyBottom = Rgba(settings.SkyBottom);
        // The camera with the lowest depth is used; the sort is stable, so equal depths keep their
        // order in RenderWorld.
        var camera = RenderWorld.Cameras.OrderBy(c => c.Depth).FirstOrDefault();
        list.HorizonY = list.ViewHeight * 0.55f;
        if (camera is null)
            return;
        list.HasCamera = true;
        list.HorizonY = HorizonY(camera, list.ViewHeight);
        list.View = camera.ViewMatrix;
        // The aspect ratio comes from the 3D view, not the window; the floor of 1 avoids dividing
        // by a zero height.
        list.Projection = camera.ProjectionMatrix(list.ViewWidth / (float)Math.Max(1, list.ViewHeight));
        list.Eye = camera.Transform.Position;
        list.SunDirection = settings.SunDirection;
        // The scene's sun direction and this colour stand only when no directional light replaces
        // them below.
        list.SunColor = new Vector3(1f, 0.96f, 0.88f);
        bool haveSun = false;
        foreach (var light in RenderWorld.Lights)
        {
            var rgb = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            if (light.Type == LightType.Directional)
            {
                // The first directional light becomes the sun and later ones are dropped.
                if (haveSun)
                    continue;
                haveSun = true;
                list.SunDirection = light.Direction;
                list.SunColor = rgb;
            }
            else if (list.PointLights.Count < 4)
            {
                list.PointLights.Add((light.Transform.Position, rgb, MathF.Max(0.01f, light.Range)));
            }
        }
        list.Ambient = new Vector3(settings.AmbientColor.R, settings.AmbientColor.G, settings.AmbientColor.B);
        list.FogColor = new Vector3(settings.FogColor.R, settings.FogColor.G, settings.FogColor.B);
        list.FogStart = settings.FogStart;
        list.FogEnd = settings.FogEnd;
        list.Fog = settings.Fog && list.HighQuality;

        var meshes = new Dictionary<Mesh, int>();
        var textures = new Dictionary<EngineTexture, int>();
        var opaque = new List<DrawList.MeshDraw>();
        var glass = new List<(int Queue, float Distance, DrawList.MeshDraw Draw)>();
        foreach (var renderer in RenderWorld.Renderers)
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            var surface = renderer.SharedMaterial ?? new Material("Default");
            if (!meshes.TryGetValue(mesh, out int meshIndex))
            {
                // The count is read before the mesh is added, so it is the index the mesh is about
                // to get: 0 for the first, 1 for the second.
                meshIndex = meshes[mesh] = list.Meshes.Count;
                list.Meshes.Add(new DrawList.MeshData(mesh.Vertices, mesh.Normals, mesh.Uvs, mesh.Indices, mesh.Colors?.Select(Rgba).ToArray()));
            }
            int texture = surface.MainTexture is { } t ? TextureIndex(list, textures, t) : -1;
            var color = Rgba(surface.Color);
            // Opacity multiplies the colour's alpha, so 0.8 with an opacity of 0.5 gives 0.4;
            // opaque surfaces keep their alpha.
            if (surface.Transparent && surface.HasProperty("_Opacity"))
                color.W *= surface.GetFloat("_Opacity");
            var draw = new DrawList.MeshDraw(meshIndex, texture, color, surface.Glossiness, list.HighQuality ? surface.Specular : 0f,
                surface.Unlit, surface.Transparent, surface.DoubleSided, renderer.Transform.LocalToWorld);
            if (surface.Transparent)
                glass.Add((surface.RenderQueueOffset, Vector3.DistanceSquared(list.Eye, renderer.Transform.Position), draw));
            else
                opaque.Add(draw);
        }
        list.Draws.AddRange(opaque);
        // Transparent draws follow the opaque ones so they blend over them, by lower queue offset
        // first and then farthest first. Squared distances sort the same as real ones: at 3 and 5
        // units, 25 comes before 9.
        list.Draws.AddRange(glass.OrderBy(g => g.Queue).ThenByDescending(g => g.Distance).Select(g => g.Draw));
    }

    static void CaptureUi(DrawList list, Runtime runtime)
    {
        var textures = new Dictionary<EngineTexture, int>();
        foreach (var graphic in runtime.Ui.GetDrawOrder())
        {
            if (!graphic.IsActiveAndEnabled || graphic.EffectiveAlpha <= 0f)
                continue;
            var rect = graphic.RectTransform;
            if (graphic is UiLabel label)
            {
                if (label.Value.Length == 0)
                    continue;
                var box = rect.GetScreenRect();
                var scale = rect.ScreenScale;
                float size = label.FontSize * scale.Y;
                var tint = label.DrawColor;
                if (label.Shadow)
                {
                    var offset = label.ShadowOffset * scale;
                    // Added before the label itself so the text lands on top. Screen Y grows
                    // downward, so the offset's Y is subtracted: (2, -2) at scale 1.5 moves the
                    // shadow 3 right and 3 down.
                    list.Ui.Add(Text(label, box.X + offset.X, box.Y - offset.Y, box, size, label.ShadowColor * tint));
                }
                list.Ui.Add(Text(label, box.X, box.Y, box, size, label.Color * tint));
                continue;
            }
            var mesh = graphic.BuildMesh();
            if (mesh.IndexCount == 0)
                continue;
            var origin = rect.LocalToScreen(Vector2.Zero);
            // Pixels per local unit on each axis, sign included. With origin (100, 200) and axes
            // (2, -2), a vertex at (10, 5) lands at (120, 190).
            var axes = rect.LocalToScreen(Vector2.One) - origin;
            var drawTint = graphic.DrawColor;
            int texture = graphic is UiImage { Texture: EngineTexture t } ? TextureIndex(list, textures, t) : -1;
            // Indices are expanded into plain triangles, so a quad of 4 vertices and 6 indices
            // gives 6 entries: 12 position floats and 24 colour bytes.
            int n = mesh.Indices.Count;
            var positions = new float[n * 2];
            var uvs = new float[n * 2];
            var colors = new byte[n * 4];
            for (int i = 0; i < n; i++)
            {
                var v = mesh.Vertices[mesh.Indices[i]];
                var p = origin + v.Position * axes;
                var c = RaylibMath.ToBytes(v.Color * drawTint);
                positions[i * 2] = p.X;
                positions[i * 2 + 1] = p.Y;
                uvs[i * 2] = v.Uv.X;
                // V is flipped, so 0.25 becomes 0.75.
                uvs[i * 2 + 1] = 1f - v.Uv.Y;
                colors[i * 4] = c.R;
                colors[i * 4 + 1] = c.G;
                colors[i * 4 + 2] = c.B;
                colors[i * 4 + 3] = c.A;
            }
            list.Ui.Add(new DrawList.UiBatch(texture, positions, uvs, colors, null));
        }
    }

    static DrawList.UiBatch Text(UiLabel label, float x, float y, Rect box, float size, Color color)
    {
        var c = RaylibMath.ToBytes(color);
        return new DrawList.UiBatch(-1, [], [], [], new DrawList.UiText(label.Value, x, y, box.Width, box.Height, size,
            (int)label.Alignment, label.Bold, [c.R, c.G, c.B, c.A]));
    }

    /// <summary>
    /// Matches on the same pixel array rather than equal contents, so texture objects sharing one
    /// array share one entry.
    /// </summary>
    static int TextureIndex(DrawList list, Dictionary<EngineTexture, int> known, EngineTexture texture)
    {
        // Textures are shared between the scene's and the UI's lists.
        int existing = list.Textures.FindIndex(t => ReferenceEquals(t.Pixels, texture.Pixels));
        if (existing >= 0)
            return existing;
        known[texture] = list.Textures.Count;
        list.Textures.Add(new DrawList.TextureData(texture.Width, texture.Height, texture.Pixels, texture.FilterPoint));
        return list.Textures.Count - 1;
    }

    // Where the desktop's sky puts its horizon: the screen height of a point far ahead at eye level.
    static float HorizonY(Camera camera, int height)
    {
        var forward = camera.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        // Looking almost straight up or down leaves no flat direction to normalise, so the horizon
        // goes beyond the top edge when looking down and beyond the bottom when looking up.
        if (flat.LengthSquared() < 1e-6f)
            return forward.Y < 0f ? -height : height * 2f;
        var screen = camera.WorldToScreenPoint(camera.Transform.Position + Vector3.Normalize(flat) * 10_000f);
        // Rescales from the camera's pixel height to the view's: 300 of 720 becomes 150 of 360.
        // The clamp keeps the result within one view height of the screen.
        return Math.Clamp(screen.Y / Math.Max(1, camera.PixelHeight) * height, -height, height * 2f);
    }

    static Vector4 Rgba(Color c) => new(c.R, c.G, c.B, c.A);
}
