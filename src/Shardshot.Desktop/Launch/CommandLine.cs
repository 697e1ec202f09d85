/*
 * Turns the argument array into one checked LaunchOptions record, and builds the help and version
 * text. A single static table drives the work: the parser's command is built from its entries, the
 * help lists them, and Parse applies them one after another to a record of defaults. Value readers
 * refuse bad text by throwing CommandLineException, which the option wrapper turns into a parse
 * error and Describe turns back into the message to show. Rules that span several options are
 * checked last, on the finished record. The static fields depend on their order, since the command
 * is built from the table.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Shardshot.Desktop.Launch;

/// <summary>
/// Reads the game's command line into <see cref="LaunchOptions"/> with System.CommandLine. Options take
/// their value as the next argument or after an equals sign (<c>--size 1920x1080</c> or
/// <c>--size=1920x1080</c>). Anything the game does not understand is a <see cref="CommandLineException"/>
/// whose one-line message names it. Each option is one entry of the table below: its name, value, help
/// line and effect.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// Names the parser's command and starts the usage and version lines; Program also puts it
    /// before the error messages it prints.
    /// </summary>
    public const string ExecutableName = "Shardshot";

    /// <summary>
    /// The longest window side: graphics drivers commonly draw into at most 16384 pixels a side, and a larger
    /// window opens with the part beyond it left undrawn.
    /// </summary>
    public const int MaxWindowSide = 16384;

    /// <summary>How many runs <c>--history</c> prints when no number follows it.</summary>
    public const int DefaultHistoryCount = 20;

    /// <summary>
    /// Table order matters twice: the help prints it, and Parse applies effects in it, whatever
    /// order the player typed. So --scene has set Scene by the time --edit runs, and --edit's ??
    /// fills in the editor scene only when none was given. An entry whose effect reads what another
    /// one sets must come after it.
    /// </summary>
    static readonly CommandLineOption[] options =
    [
        Flag("--help", "show this list and quit", o => o with { ShowHelp = true }),
        Flag("--version", "print the game's version and quit", o => o with { ShowVersion = true }),
        Flag("--windowed", "run in a window this run (the default unless the settings say full screen)", o => o with { Windowed = true }),
        Flag("--fullscreen", "run full screen this run (Alt+Enter switches while playing)", o => o with { Fullscreen = true }),
        Value("--size", "WxH", "window size in pixels, 1280x720 unless given", ReadSize, (o, v) => o with { Width = v.Width, Height = v.Height }),
        Value("--prefs", "PATH", "keep progress in this file instead of the configuration folder", v => FilePath("--prefs", v), (o, v) => o with { PrefsPath = v }),
        Value("--scene", "NAME|INDEX", "start in this scene, by name or build index", ReadScene, (o, v) => o with { Scene = v }),
        Value("--frames", "N", "quit after N frames", v => PositiveInt("--frames", v), (o, v) => o with { Frames = v }),
        Value("--screenshot", "PATH", "write the last frame as a PNG before quitting", v => FilePath("--screenshot", v, ".png"), (o, v) => o with { ScreenshotPath = v }),
        Value("--fixed-step", "SECONDS", "advance game time by exactly this much every frame", ReadFixedStep, (o, v) => o with { FixedStep = v }),
        Flag("--no-vsync", "do not wait for the display between frames, and no frame cap, this run", o => o with { VSync = false }),
        Flag("--mute", "play no sound", o => o with { Mute = true }),
        Flag("--headless", "run the game without a window or sound device (--windowed, --fullscreen and --size are then ignored)", o => o with { Headless = true }),
        Flag("--stats", "print frame times and memory as one JSON object at exit", o => o with { Stats = true }),
        Value("--level", "N", "play level N this run, counted from 0 (0 is the first level)", v => NonNegativeInt("--level", v), (o, v) => o with { Game = o.Game with { Level = v } }),
        Flag("--autoplay", "let the built-in player play every level (with --level-file: say whether it wins)", o => o with { Game = o.Game with { Autoplay = true } }),
        Value("--levels", "DIR", "also read the level files (*.json) of this folder", v => FilePath("--levels", v), (o, v) => o with { Game = o.Game with { LevelFolders = [v] } }),
        Value("--level-file", "FILE", "play a level of this level file (--level N picks its level N, from 0)", v => FilePath("--level-file", v, ".json"), (o, v) => o with { Game = o.Game with { LevelFile = v } }),
        Value("--check-levels", "DIR", "check the level files of this folder, print each problem and quit (exit 0 when all are good, 1 if not)", v => FilePath("--check-levels", v), (o, v) => o with { CheckLevels = v }),
        Value("--edit", "FILE", "open this level file in the level editor (a new level when there is no such file yet); saving writes it", v => FilePath("--edit", v, ".json"),
            (o, v) => o with { Scene = o.Scene ?? Shardshot.Game.App.GameSetup.EditorScene, Game = o.Game with { EditFile = v } }),
        Flag("--endless", "with --scene Game_Play: endless mode, waves of bottles until time or bullets run out", o => o with { Game = o.Game with { Endless = true } }),
        Flag("--dev", "developer mode: in the menus P adds 100000 coins and Q wipes every saved value; in a level F1 tunes the gun", o => o with { Game = o.Game with { Dev = true } }),
        Flag("--verbose", "print every log line to the error stream, not only warnings and errors", o => o with { Verbose = true }),
        Value("--log", "PATH", "write the diagnostic log to this file instead of the state folder", v => FilePath("--log", v), (o, v) => o with { LogPath = v }),
        Value("--record", "FILE", "record this run into a replay file (written when the run ends)", v => FilePath("--record", v), (o, v) => o with { RecordPath = v }),
        Value("--replay", "FILE", "play a replay file back (with --headless: as fast as it goes)", v => FilePath("--replay", v), (o, v) => o with { ReplayPath = v }),
        Value("--verify-replay", "FILE", "re-play a replay file headless and check it (exit 0 as recorded, 1 if not, 2 if it cannot be played)", v => FilePath("--verify-replay", v), (o, v) => o with { VerifyReplayPath = v, Headless = true }),
        CommandLineOption.OptionalValue("--history", "N", $"print the last N finished runs (default {DefaultHistoryCount}) as JSON lines, oldest first, and quit", v => PositiveInt("--history", v), DefaultHistoryCount, (o, v) => o with { HistoryCount = v }),
        Value("--export-history", "FILE", "write every finished run to this new CSV file and quit (an existing file is never written over)", v => FilePath("--export-history", v, ".csv"), (o, v) => o with { ExportHistory = v }),
        Value("--audio-out", "PATH", "write what the speakers get to this WAV file (16-bit stereo, 44.1 kHz)", v => FilePath("--audio-out", v, ".wav"), (o, v) => o with { AudioOutPath = v }),
    ];

    /// <summary>
    /// Must stay below the table: static fields are initialised in textual order, and BuildRoot
    /// would otherwise loop over a null array.
    /// </summary>
    static readonly Command root = BuildRoot();

    /// <summary>
    /// With bundling off, a single-dash argument such as -abc is not split into -a, -b and -c.
    /// </summary>
    static readonly ParserConfiguration parserConfiguration = new()
    {
        EnablePosixBundling = false,
        // An argument starting with @ is never read as a file of further arguments.
        ResponseFileTokenReplacer = null,
    };

    public static IEnumerable<string> OptionNames => options.Select(o => o.Name);

    /// <summary>
    /// Throws CommandLineException for unusable input, so a returned record has passed the readers
    /// and Check. An empty list gives the defaults.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var parsed = root.Parse(args, parserConfiguration);
        // Errors come before any value is applied, because an option whose reader failed has only
        // a default in place of its value. Only the first error is shown, even when there are
        // several.
        if (parsed.Errors.Count > 0)
            throw new CommandLineException(Describe(parsed, args));
        // The parser sets a leading [word] aside as a directive even when the game has none.
        if (parsed.Tokens.FirstOrDefault(t => t.Type == TokenType.Directive) is { } directive)
            throw new CommandLineException(UnknownOption(directive.Value));
        // The record is immutable, so each step returns a changed copy, or the same record when
        // the option was not given. Options left out therefore keep the defaults declared in
        // LaunchOptions.
        var result = new LaunchOptions();
        foreach (var option in options)
            result = option.ApplyTo(parsed, result);
        return Check(result);
    }

    public static string HelpText()
    {
        var text = new StringBuilder();
        text.Append("Usage: ").Append(ExecutableName).AppendLine(" [options]");
        text.AppendLine("A 3D shooting gallery: aim, fire, break the bottles.");
        text.AppendLine();
        // The description column starts two spaces after the longest signature. That is now
        // "--export-history FILE" with 21 characters, so width is 23 and "--mute" gets 17 spaces
        // of padding.
        int width = options.Max(o => Signature(o).Length) + 2;
        foreach (var option in options)
            text.Append("  ").Append(Signature(option).PadRight(width)).AppendLine(option.Symbol.Description);
        return text.ToString();
    }

    public static string VersionText() => $"{ExecutableName} {GameVersion()}";

    /// <summary>The game's version alone, as replays record it.</summary>
    public static string GameVersion()
    {
        var assembly = typeof(CommandLine).Assembly;
        // Falls back from the informational version to the assembly version and then to "0", so
        // there is a version text even when neither is set.
        string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString() ?? "0";
        // Drops build metadata, so "1.4.0+abc123" becomes "1.4.0" and two builds that differ only
        // after the plus report the same version. A plus in first place is left alone, which keeps
        // the result from being empty.
        int plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus > 0 ? version[..plus] : version;
    }

    /// <summary>
    /// An option with an optional value already carries brackets in its ValueName, so this gives
    /// "--history [N]" without a case of its own.
    /// </summary>
    static string Signature(CommandLineOption option) =>
        option.ValueName is null ? option.Name : $"{option.Name} {option.ValueName}";

    static CommandLineOption Flag(string name, string help, Func<LaunchOptions, LaunchOptions> apply) =>
        CommandLineOption.Flag(name, help, apply);

    static CommandLineOption Value<T>(
        string name, string valueName, string help, Func<string, T> read, Func<LaunchOptions, T, LaunchOptions> apply) =>
        CommandLineOption.Value(name, valueName, help, read, apply);

    static Command BuildRoot()
    {
        // A plain command, not the parser's root command: the game prints its own help and version and
        // takes no [directive] arguments, so the help, version and directive machinery is never built.
        var command = new Command(ExecutableName);
        // The parser gets the very Option objects the table holds. ApplyTo and Describe later look
        // results up by those same objects, so a copy here would never be matched.
        foreach (var option in options)
            command.Add(option.Symbol);
        return command;
    }

    /// <summary>The one line shown for the parser's first complaint, in the game's own words.</summary>
    static string Describe(ParseResult parsed, IReadOnlyList<string> args)
    {
        var error = parsed.Errors[0];
        // An error tied to a known option is explained by how many values arrived: none for a
        // trailing "--size", two for "--size 800x600 --size 640x480". With one value the message
        // is normally the reader's own and passes through unchanged.
        if (error.SymbolResult is OptionResult given && Array.Find(options, o => o.Symbol == given.Option) is { } option)
        {
            if (given.Tokens.Count == 0 && option.ValueName is not null)
                return $"{option.Name} needs a value: {option.Name} {option.ValueName}";
            if (given.Tokens.Count > 1)
                return $"{option.Name} is given more than once";
            return error.Message;
        }
        // Names the first argument the parser could not place, or the whole command line when
        // there is none. The loop below compares against the raw arguments because the parser has
        // already split them: "--mute=yes" is reported as a flag that takes no value, while
        // "--mute yes" matches nothing there and ends as unknown option "yes".
        string unknown = parsed.UnmatchedTokens.Count > 0 ? parsed.UnmatchedTokens[0] : string.Join(" ", args);
        // "--mute=yes" reaches the parser as the flag and a stray "yes".
        foreach (string arg in args)
            foreach (var flag in options.Where(o => o.ValueName is null))
                if (arg == $"{flag.Name}={unknown}" || arg == $"{flag.Name}:{unknown}")
                    return $"{flag.Name} takes no value";
        return UnknownOption(unknown);
    }

    static string UnknownOption(string arg) => $"unknown option \"{arg}\" (--help lists the options)";

    /// <summary>
    /// Runs after the whole table has been applied, so a conflict is found in whichever order the
    /// options were typed. Returns the record unchanged when nothing clashes.
    /// </summary>
    static LaunchOptions Check(LaunchOptions o)
    {
        if (o.Windowed && o.Fullscreen)
            throw new CommandLineException("--windowed and --fullscreen cannot both be given");
        // --verify-replay sets Headless as well, so combining it with --screenshot ends here even
        // though --headless was not typed.
        if (o.Headless && o.ScreenshotPath is not null)
            throw new CommandLineException("--screenshot needs a window and cannot be used with --headless");
        if (o.Game.LevelFile is not null && o.Game.LevelFolders.Count > 0)
            throw new CommandLineException("--level-file plays one file and cannot be used with --levels");
        if (o.Game.EditFile is not null && o.Game.LevelFile is not null)
            throw new CommandLineException("--edit opens the level editor and cannot be used with --level-file");
        if (o.ReplayPath is not null && o.VerifyReplayPath is not null)
            throw new CommandLineException("--replay and --verify-replay cannot both be given");
        // Covers both kinds of replay, played back or verified.
        if ((o.ReplayPath ?? o.VerifyReplayPath) is not null && o.RecordPath is not null)
            throw new CommandLineException("--record cannot be used while a replay plays");
        return o;
    }

    /// <summary>
    /// Checks run from shape to range so that each failure gets the fitting message. "1280x" and
    /// "-5x10" fail the digit test, "99999999999x10" and "20000x10" are too large, and "0x720"
    /// reaches the last test.
    /// </summary>
    static (int Width, int Height) ReadSize(string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length != 2 || !parts.All(p => p.Length > 0 && p.All(char.IsAsciiDigit)))
            throw new CommandLineException($"--size \"{value}\" is not WIDTHxHEIGHT in pixels (for example 1280x720)");
        // Both parts are known to be plain digits by now, so TryInt can fail only on overflow,
        // which is why that counts as too large.
        if (!TryInt(parts[0], out int w) || !TryInt(parts[1], out int h) || w > MaxWindowSide || h > MaxWindowSide)
            throw new CommandLineException($"--size \"{value}\" is too large: at most {MaxWindowSide} pixels a side");
        if (w < 1 || h < 1)
            throw new CommandLineException($"--size \"{value}\" is not WIDTHxHEIGHT in pixels (for example 1280x720)");
        return (w, h);
    }

    /// <summary>A file path for <paramref name="name"/>, with the file kind it must name when one is given.</summary>
    static string FilePath(string name, string value, string? extension = null)
    {
        // Looks only at the text: whether the path exists is not checked here. Folder options use
        // this reader too.
        if (string.IsNullOrWhiteSpace(value) || value.IndexOf('\0') >= 0)
            throw new CommandLineException($"{name} \"{value}\" is not a file path");
        // Case is ignored, so "shot.PNG" passes for ".png".
        if (extension is not null && !value.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            throw new CommandLineException($"{name} \"{value}\" must name a {extension} file");
        return value;
    }

    /// <summary>
    /// Name and index both stay text here, so "3" is passed on as a string.
    /// </summary>
    static string ReadScene(string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new CommandLineException("--scene needs a scene name or build index") : value;

    static float ReadFixedStep(string value)
    {
        // The invariant culture makes "0.5" work under any regional setting, and exponents such as
        // "1e-2" are accepted. IsFinite is needed for NaN, which would slip past both comparisons
        // because they are false for it.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float step)
            || !float.IsFinite(step) || step <= 0f || step > 1f)
            throw new CommandLineException($"--fixed-step \"{value}\" is not a number of seconds above 0 and at most 1");
        return step;
    }

    /// <summary>
    /// Refuses "0" as well as text TryInt cannot read.
    /// </summary>
    static int PositiveInt(string name, string value) =>
        TryInt(value, out int n) && n > 0 ? n : throw new CommandLineException($"{name} \"{value}\" is not a whole number above 0");

    static int NonNegativeInt(string name, string value) =>
        TryInt(value, out int n) && n >= 0 ? n : throw new CommandLineException($"{name} \"{value}\" is not a whole number of 0 or more");

    /// <summary>
    /// NumberStyles.None admits digits only, so "-1", "+5", " 5" and "1,000" return false, as does
    /// anything above 2147483647. A successful result is therefore never negative.
    /// </summary>
    static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
