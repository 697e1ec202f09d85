/*
 * Runs the game in a real window for a fixed number of frames, then opens the screenshot it leaves
 * to prove that something was drawn. The process status and the file's existence are checked
 * first, so a failed start shows the game's own output instead of an image error.
 */
using Raylib_cs;

namespace Shardshot.Desktop.Tests.Hosting;

public class DesktopHostTests() : TempFolderTest("shardshot-window-")
{
    [WindowFact]
    public void The_game_runs_200_frames_in_a_window_and_its_last_frame_is_a_picture()
    {
        string shot = Path.Combine(Folder, "last-frame.png");

        var (status, output) = WindowLauncher.Run(
            ["--frames", "200", "--screenshot", shot, "--fixed-step", "0.0166667", "--no-vsync", "--mute",
             "--prefs", Path.Combine(Folder, "prefs.json"), "--log", Path.Combine(Folder, "shardshot.log")],
            TimeSpan.FromMinutes(3));

        Assert.True(status == 0, $"the game exited with {status}:\n{output}");
        Assert.True(File.Exists(shot), $"no screenshot was written:\n{output}");
        var (width, height, distinct) = Inspect(shot);
        Assert.Equal((1280, 720), (width, height));
        // A blank or merely cleared window would give one colour.
        Assert.True(distinct > 1, "the last frame is a single colour");
    }

    /// <summary>The picture's size and how many different colours a sparse grid of its pixels holds.</summary>
    static unsafe (int Width, int Height, int Distinct) Inspect(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var colours = new HashSet<(byte, byte, byte)>();
            // Every eighth pixel both ways is enough: 160 by 90 samples for a 1280 by 720 picture.
            for (int y = 0; y < image.Height; y += 8)
                for (int x = 0; x < image.Width; x += 8)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            return (image.Width, image.Height, colours.Count);
        }
        finally
        {
            // The pixels live in native memory, which the garbage collector does not free.
            Raylib.UnloadImage(image);
        }
    }
}
