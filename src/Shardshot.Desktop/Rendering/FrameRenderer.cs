using Raylib_cs;
using Shardshot.Engine;

namespace Shardshot.Desktop.Rendering;

/// <summary>Draws one frame of the running game: the cameras' views of the scene, then the UI over them.</summary>
sealed class FrameRenderer : IDisposable
{
    public void Draw(Runtime runtime, int width, int height)
    {
        _ = runtime;
        _ = width;
        _ = height;
        Raylib.ClearBackground(new Color(40, 60, 90, 255));
    }

    public void Dispose()
    {
    }
}
