using Raylib_cs;

namespace Shardshot.Desktop.Hosting;

/// <summary>The game's icon on its window and in the task bar, from the picture built into the executable.</summary>
static class WindowIcon
{
    public const string ResourceName = "Shardshot.Icon.png";

    public static void Apply()
    {
        using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream(ResourceName);
        if (stream is null)
            return;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        var image = Raylib.LoadImageFromMemory(".png", bytes);
        if (image.Width == 0)
            return;
        // The window system takes icons as 8-bit RGBA only.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
