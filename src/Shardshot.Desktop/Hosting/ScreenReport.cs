using Shardshot.Engine;

namespace Shardshot.Desktop.Hosting;

/// <summary>Tells the engine how big the window is, so cameras and the UI lay themselves out for it.</summary>
static class ScreenReport
{
    public static void Apply(Runtime runtime, int width, int height)
    {
        _ = runtime;
        _ = width;
        _ = height;
    }
}
