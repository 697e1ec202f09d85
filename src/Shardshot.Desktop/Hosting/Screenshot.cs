using Raylib_cs;
using Shardshot.Engine.Diagnostics;

namespace Shardshot.Desktop.Hosting;

/// <summary>Writes the picture being drawn as a PNG (called after drawing, before the frame is shown).</summary>
static class Screenshot
{
    public static bool Save(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Printable.Of($"cannot write the screenshot to {full}: {e.Message}"));
            return false;
        }
        // What was drawn last may still wait in raylib's batch (the replay viewer's bar): the picture written is
        // the one about to be shown.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved)
            Log.Info($"screenshot written to {Printable.Of(full)}");
        else
            Log.Error($"cannot write the screenshot to {Printable.Of(full)}");
        return saved;
    }
}
