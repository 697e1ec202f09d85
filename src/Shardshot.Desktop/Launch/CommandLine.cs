using System.Globalization;
using System.Reflection;
using System.Text;

namespace Shardshot.Desktop.Launch;

/// <summary>
/// Reads the game's command line into <see cref="LaunchOptions"/>. Options take their value as the next
/// argument or after an equals sign (<c>--size 1920x1080</c> or <c>--size=1920x1080</c>). Anything the game
/// does not understand is a <see cref="CommandLineException"/> whose message names it.
/// </summary>
public static class CommandLine
{
    public const string ExecutableName = "Shardshot";

    const int MaxWindowSide = 16384;

    static readonly CommandLineOption[] options =
    [
        new("--help", null, "show this list and quit", (o, _) => o with { ShowHelp = true }),
        new("--version", null, "print the game's version and quit", (o, _) => o with { ShowVersion = true }),
        new("--windowed", null, "run in a window (the default)", (o, _) => o with { Windowed = true }),
        new("--fullscreen", null, "run full screen (Alt+Enter switches while playing)", (o, _) => o with { Fullscreen = true }),
        new("--size", "WxH", "window size in pixels, 1280x720 unless given", ParseSize),
        new("--prefs", "PATH", "keep progress in this file instead of the configuration folder", ParsePrefs),
        new("--scene", "NAME|INDEX", "start in this scene, by name or build index", ParseScene),
        new("--frames", "N", "quit after N frames", (o, v) => o with { Frames = PositiveInt("--frames", v) }),
        new("--screenshot", "PATH", "write the last frame as a PNG before quitting", ParseScreenshot),
        new("--fixed-step", "SECONDS", "advance game time by exactly this much every frame", ParseFixedStep),
        new("--no-vsync", null, "do not wait for the display between frames", (o, _) => o with { VSync = false }),
        new("--mute", null, "play no sound", (o, _) => o with { Mute = true }),
        new("--headless", null, "run the game without a window or sound device", (o, _) => o with { Headless = true }),
        new("--stats", null, "print frame times and memory as one JSON object at exit", (o, _) => o with { Stats = true }),
        new("--level", "N", "play level N this run", (o, v) => o with { Level = NonNegativeInt("--level", v) }),
        new("--autoplay", null, "let the built-in player play every level", (o, _) => o with { Autoplay = true }),
    ];

    public static IEnumerable<string> OptionNames => options.Select(o => o.Name);

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var result = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            int equals = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }
            var option = Array.Find(options, o => o.Name == name)
                ?? throw new CommandLineException($"unknown option \"{arg}\" (--help lists the options)");
            string value = "";
            if (option.ValueName is not null)
            {
                if (inlineValue is not null)
                    value = inlineValue;
                else if (i + 1 < args.Count)
                    value = args[++i];
                else
                    throw new CommandLineException($"{name} needs a value: {name} {option.ValueName}");
            }
            else if (inlineValue is not null)
            {
                throw new CommandLineException($"{name} takes no value");
            }
            result = option.Apply(result, value);
        }
        return Check(result);
    }

    public static string HelpText()
    {
        var text = new StringBuilder();
        text.Append("Usage: ").Append(ExecutableName).AppendLine(" [options]");
        text.AppendLine("A 3D shooting gallery: drag to aim, fire, break the bottles.");
        text.AppendLine();
        int width = options.Max(o => Signature(o).Length) + 2;
        foreach (var option in options)
            text.Append("  ").Append(Signature(option).PadRight(width)).AppendLine(option.Help);
        return text.ToString();
    }

    public static string VersionText()
    {
        var assembly = typeof(CommandLine).Assembly;
        string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString() ?? "0";
        int plus = version.IndexOf('+', StringComparison.Ordinal);
        return $"{ExecutableName} {(plus > 0 ? version[..plus] : version)}";
    }

    static string Signature(CommandLineOption option) =>
        option.ValueName is null ? option.Name : $"{option.Name} {option.ValueName}";

    static LaunchOptions Check(LaunchOptions o)
    {
        if (o.Windowed && o.Fullscreen)
            throw new CommandLineException("--windowed and --fullscreen cannot both be given");
        if (o.Headless && o.ScreenshotPath is not null)
            throw new CommandLineException("--screenshot needs a window and cannot be used with --headless");
        if (o.Headless && o.Fullscreen)
            throw new CommandLineException("--fullscreen needs a window and cannot be used with --headless");
        return o;
    }

    static LaunchOptions ParseSize(LaunchOptions o, string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length != 2
            || !TryInt(parts[0], out int w) || !TryInt(parts[1], out int h)
            || w < 1 || h < 1 || w > MaxWindowSide || h > MaxWindowSide)
            throw new CommandLineException($"--size \"{value}\" is not WIDTHxHEIGHT in pixels (for example 1280x720)");
        return o with { Width = w, Height = h };
    }

    static LaunchOptions ParsePrefs(LaunchOptions o, string value)
    {
        if (string.IsNullOrWhiteSpace(value) || value.IndexOf('\0') >= 0)
            throw new CommandLineException($"--prefs \"{value}\" is not a file path");
        return o with { PrefsPath = value };
    }

    static LaunchOptions ParseScene(LaunchOptions o, string value)
    {
        if (string.IsNullOrWhiteSpace(value))
            throw new CommandLineException("--scene needs a scene name or build index");
        return o with { Scene = value };
    }

    static LaunchOptions ParseScreenshot(LaunchOptions o, string value)
    {
        if (string.IsNullOrWhiteSpace(value) || value.IndexOf('\0') >= 0)
            throw new CommandLineException($"--screenshot \"{value}\" is not a file path");
        if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new CommandLineException($"--screenshot \"{value}\" must name a .png file");
        return o with { ScreenshotPath = value };
    }

    static LaunchOptions ParseFixedStep(LaunchOptions o, string value)
    {
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float step)
            || !float.IsFinite(step) || step <= 0f || step > 1f)
            throw new CommandLineException($"--fixed-step \"{value}\" is not a number of seconds above 0 and at most 1");
        return o with { FixedStep = step };
    }

    static int PositiveInt(string name, string value) =>
        TryInt(value, out int n) && n > 0 ? n : throw new CommandLineException($"{name} \"{value}\" is not a whole number above 0");

    static int NonNegativeInt(string name, string value) =>
        TryInt(value, out int n) && n >= 0 ? n : throw new CommandLineException($"{name} \"{value}\" is not a whole number of 0 or more");

    static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
