using Raylib_cs;
using Shardshot.Desktop.Tests.Rendering;
using Eye = Shardshot.Desktop.Tests.Rendering.ColourVision.Eye;

namespace Shardshot.Desktop.Tests.Rendering;

/// <summary>
/// The bottles' rim as the window draws it: one level of each environment is pictured with the outline on
/// and off (the same frame, the same seed), the pixels that differ are the rim, and the rim must stand out
/// from what it covers by lightness alone, to every eye.
/// </summary>
public sealed class TargetOutlineTests() : TempFolderTest("shardshot-outline-")
{
    /// <summary>WCAG's least contrast for a graphic that must be made out.</summary>
    const float ReadableContrast = 3f;

    [WindowFact]
    public void The_rim_stands_out_from_every_environments_sky_and_ground_in_greyscale_and_to_colour_blind_eyes()
    {
        var failures = new List<string>();
        // Forest (level 6), the Street at dusk (16), the Airport's grey sky (30). One run at a time: virtual
        // screens started together may pick the same display.
        foreach (int level in new[] { 5, 15, 29 })
        {
            var on = Picture(level, outline: true);
            var off = Picture(level, outline: false);
            var rim = RimPixels(on, off);
            Assert.True(rim.Count > 400, $"level {level}: only {rim.Count} pixels changed with the outline on");
            foreach (var eye in ColourVision.All)
            {
                float share = ReadableShare(on, off, rim, eye);
                if (share < 0.95f)
                    failures.Add($"level {level}, {eye}: {share:P0} of the rim reads at {ReadableContrast}:1 or more");
            }
        }
        Assert.Empty(failures);
    }

    sealed record Shot(int Width, int Height, byte[] Rgb);

    Shot Picture(int level, bool outline)
    {
        string name = $"level{level}-{(outline ? "on" : "off")}";
        string prefs = Path.Combine(Folder, name + ".json");
        // Past the tips, the privacy panel accepted: the level is in play at once.
        string ints = "\"AlreadyShownCount\":9,\"Settings_TargetOutline\":" + (outline ? "1" : "0");
        File.WriteAllText(prefs, "{\"version\":1,\"ints\":{" + ints + "},\"texts\":{\"Policy\":\"Y\"}}");
        string shot = Path.Combine(Folder, name + ".png");
        var (status, output) = WindowLauncher.Run(
            ["--scene", "Game_Play", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "100",
             "--screenshot", shot, "--fixed-step", "0.0166667", "--no-vsync", "--mute", "--prefs", prefs,
             "--log", Path.Combine(Folder, name + ".log")],
            TimeSpan.FromMinutes(3));
        Assert.True(status == 0 && File.Exists(shot), $"level {level} was not pictured ({status}):\n{output}");
        return Load(shot);
    }

    static unsafe Shot Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var colours = Raylib.LoadImageColors(image);
            var rgb = new byte[image.Width * image.Height * 3];
            for (int i = 0; i < image.Width * image.Height; i++)
                (rgb[3 * i], rgb[3 * i + 1], rgb[3 * i + 2]) = (colours[i].R, colours[i].G, colours[i].B);
            Raylib.UnloadImageColors(colours);
            return new Shot(image.Width, image.Height, rgb);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The pixels the outline changed: everything else of the two frames is the same.</summary>
    static List<int> RimPixels(Shot on, Shot off)
    {
        var rim = new List<int>();
        for (int i = 0; i < on.Width * on.Height; i++)
        {
            int d = Math.Abs(on.Rgb[3 * i] - off.Rgb[3 * i]) + Math.Abs(on.Rgb[3 * i + 1] - off.Rgb[3 * i + 1]) +
                Math.Abs(on.Rgb[3 * i + 2] - off.Rgb[3 * i + 2]);
            if (d > 24)
                rim.Add(i);
        }
        return rim;
    }

    /// <summary>
    /// The share of rim pixels near which the rim contrasts at least 3:1 with what it covers. The rim is a
    /// bright band inside a black one, each a pixel or two wide: over a pale sky the black band carries the
    /// contrast, over dark ground the bright one, so each pixel counts the best of the rim within 2 px of it.
    /// </summary>
    static float ReadableShare(Shot on, Shot off, List<int> rim, Eye eye)
    {
        int width = on.Width, height = on.Height;
        var contrast = new float[width * height];
        foreach (int i in rim)
            contrast[i] = ColourVision.Contrast(Lum(on, i, eye), Lum(off, i, eye));
        int readable = 0;
        foreach (int i in rim)
        {
            int x = i % width, y = i / width;
            float best = 0f;
            for (int dy = -2; dy <= 2; dy++)
                for (int dx = -2; dx <= 2; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx >= 0 && ny >= 0 && nx < width && ny < height)
                        best = MathF.Max(best, contrast[ny * width + nx]);
                }
            if (best >= ReadableContrast)
                readable++;
        }
        return readable / (float)rim.Count;
    }

    static float Lum(Shot s, int i, Eye eye) => ColourVision.Luminance(eye, s.Rgb[3 * i], s.Rgb[3 * i + 1], s.Rgb[3 * i + 2]);
}
