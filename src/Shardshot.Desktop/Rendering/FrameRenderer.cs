using Shardshot.Desktop.Interface;
using Shardshot.Engine;

namespace Shardshot.Desktop.Rendering;

/// <summary>Draws one frame of the running game: the cameras' views of the scene, image effects, the UI, the ad stand-ins.</summary>
sealed class FrameRenderer : IDisposable
{
    readonly GpuTextureCache textures = new();
    readonly SceneRenderer scene;
    readonly ImageEffectPainter effects = new();
    readonly UiRenderer ui;
    readonly AdPainter ads;

    public FrameRenderer()
    {
        scene = new SceneRenderer(textures);
        ui = new UiRenderer(textures);
        ads = new AdPainter(ui);
    }

    public GpuMeshCache Meshes => scene.Meshes;

    public void Draw(Runtime runtime, int width, int height)
    {
        scene.Draw(runtime, width, height);
        effects.Draw(width, height);
        ui.Draw(runtime);
        ads.Draw(runtime, width, height);
    }

    public void Dispose()
    {
        ui.Dispose();
        effects.Dispose();
        scene.Dispose();
        textures.Dispose();
    }
}
