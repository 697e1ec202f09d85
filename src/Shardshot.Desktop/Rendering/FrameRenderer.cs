using System.Numerics;
using Raylib_cs;
using Shardshot.Desktop.Interface;
using Shardshot.Engine;
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Desktop.Rendering;

/// <summary>
/// Draws one frame of the running game: the cameras' views of the scene (at the render resolution the game
/// asked for, scaled to the window), image effects, the UI, the ad stand-ins. The quality level switches
/// multisampling, highlights and fog.
/// </summary>
sealed class FrameRenderer : IDisposable
{
    readonly GpuTextureCache textures = new();
    readonly SceneRenderer scene;
    readonly ImageEffectPainter effects = new();
    readonly UiRenderer ui;
    readonly AdPainter ads;
    RenderTexture2D view;
    bool? multisampling;
    Scene? shownScene;

    public FrameRenderer()
    {
        scene = new SceneRenderer(textures);
        ui = new UiRenderer(textures);
        ads = new AdPainter(ui);
    }

    public GpuMeshCache Meshes => scene.Meshes;

    /// <summary>The UI painter and its fonts, for what the host draws over the game (the replay viewer).</summary>
    public UiRenderer Ui => ui;

    public void Draw(Runtime runtime, int width, int height)
    {
        if (!ReferenceEquals(runtime.ActiveScene, shownScene))
        {
            // A new scene: what the game has let go of with the last one leaves the graphics card. The old
            // scene has just been dropped and lived long enough to need a full collection to be found gone;
            // the switch's own frame is the one moment a collection goes unnoticed.
            shownScene = runtime.ActiveScene;
            long started = System.Diagnostics.Stopwatch.GetTimestamp();
            GC.Collect();
            double collectMs = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            scene.Meshes.ReleaseUnreachable();
            textures.ReleaseUnreachable();
            var meshes = scene.Meshes;
            Log.Info($"graphics card at {shownScene.Name}: {meshes.Count} meshes ({meshes.VertexCount} vertices, " +
                $"{meshes.Bytes / 1024} KiB), {textures.Count} textures (collected in {collectMs:F1} ms)");
        }
        bool high = runtime.App.QualityLevel >= 1;
        scene.HighQuality = high;
        if (multisampling != high)
        {
            GlNative.SetMultisampling(high);
            multisampling = high;
        }
        var (viewWidth, viewHeight) = RenderScale.For(runtime.Screen.RenderWidth, runtime.Screen.RenderHeight, width, height);
        if (viewWidth == width && viewHeight == height)
            scene.Draw(runtime, width, height);
        else
            DrawScaledView(runtime, viewWidth, viewHeight, width, height);
        effects.Draw(width, height);
        ui.Draw(runtime);
        ads.Draw(runtime, width, height);
    }

    void DrawScaledView(Runtime runtime, int viewWidth, int viewHeight, int width, int height)
    {
        if (view.Texture.Width != viewWidth || view.Texture.Height != viewHeight)
        {
            if (view.Id != 0)
                Raylib.UnloadRenderTexture(view);
            view = Raylib.LoadRenderTexture(viewWidth, viewHeight);
            Raylib.SetTextureFilter(view.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(view);
        scene.Draw(runtime, viewWidth, viewHeight);
        Raylib.EndTextureMode();
        // Render textures are stored bottom-up: a negative source height turns them the right way up.
        Raylib.DrawTexturePro(view.Texture, new Rectangle(0, 0, viewWidth, -viewHeight), new Rectangle(0, 0, width, height),
            Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        if (view.Id != 0)
            Raylib.UnloadRenderTexture(view);
        ui.Dispose();
        effects.Dispose();
        scene.Dispose();
        textures.Dispose();
    }
}
