/*
 * Pins down how the command line is parsed: the defaults, the values accepted, the one-line errors
 * and the help text. Each test hands an argument array to CommandLine.Parse and reads the returned
 * options or the CommandLineException; no game is started. The help tests compare the text with
 * CommandLine.OptionNames, so an option has to be in both.
 */
using Shardshot.Desktop.Launch;

namespace Shardshot.Desktop.Tests.Launch;

public class CommandLineTests
{
    [Fact]
    public void No_arguments_open_a_1280_by_720_window_with_vsync()
    {
        var options = CommandLine.Parse([]);

        Assert.Equal((1280, 720), (options.Width, options.Height));
        Assert.True(options.VSync);
        Assert.False(options.Fullscreen);
        Assert.False(options.Headless);
        Assert.Null(options.Frames);
    }

    [Fact]
    public void Every_option_together()
    {
        // --fullscreen and --headless are left out because they clash with --windowed and
        // --screenshot, as the rows of refused combinations below show.
        var options = CommandLine.Parse([
            "--windowed", "--size", "1920x1080", "--prefs", "/tmp/p.json", "--scene", "MainMenu",
            "--frames", "200", "--screenshot", "out.png", "--fixed-step", "0.0166667", "--no-vsync", "--mute",
            "--stats", "--level", "3", "--autoplay", "--endless", "--dev", "--verbose", "--log", "/tmp/game.log", "--audio-out", "/tmp/mix.wav",
        ]);

        Assert.True(options.Windowed);
        Assert.Equal((1920, 1080), (options.Width, options.Height));
        Assert.Equal("/tmp/p.json", options.PrefsPath);
        Assert.Equal("MainMenu", options.Scene);
        Assert.Equal(200, options.Frames);
        Assert.Equal("out.png", options.ScreenshotPath);
        Assert.Equal(0.0166667f, options.FixedStep);
        Assert.False(options.VSync);
        Assert.True(options.Mute);
        Assert.True(options.Stats);
        Assert.Equal(3, options.Game.Level);
        Assert.True(options.Game.Autoplay);
        Assert.True(options.Game.Endless);
        Assert.True(options.Game.Dev);
        Assert.True(options.Verbose);
        Assert.Equal("/tmp/game.log", options.LogPath);
        Assert.Equal("/tmp/mix.wav", options.AudioOutPath);
    }

    /// <summary>
    /// The second row also shows that a capital X parts width from height as well as a small one.
    /// </summary>
    [Theory]
    [InlineData("--size=800x600", 800, 600)]
    [InlineData("--size=640X480", 640, 480)]
    public void Values_may_follow_an_equals_sign(string arg, int width, int height)
    {
        var options = CommandLine.Parse([arg]);

        Assert.Equal((width, height), (options.Width, options.Height));
    }

    /// <summary>
    /// The second value is text the message must contain, and it is not always the option. In
    /// "--mute true" the flag takes no value, so "true" is a stray argument and is the one named,
    /// while "--mute=yes" names the flag. The last rows hold options that are valid alone but
    /// refused together, and a repeated --size is refused even though both values are good.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "--bogus")]
    [InlineData(new[] { "-h" }, "-h")]
    [InlineData(new[] { "--size", "800" }, "--size")]
    [InlineData(new[] { "--size", "0x600" }, "--size")]
    [InlineData(new[] { "--size", "-5x600" }, "--size")]
    [InlineData(new[] { "--size" }, "--size")]
    [InlineData(new[] { "--frames", "0" }, "--frames")]
    [InlineData(new[] { "--frames", "ten" }, "--frames")]
    [InlineData(new[] { "--fixed-step", "0" }, "--fixed-step")]
    [InlineData(new[] { "--fixed-step", "NaN" }, "--fixed-step")]
    [InlineData(new[] { "--fixed-step", "2" }, "--fixed-step")]
    [InlineData(new[] { "--level", "-1" }, "--level")]
    [InlineData(new[] { "--screenshot", "shot.bmp" }, "--screenshot")]
    [InlineData(new[] { "--mute=yes" }, "--mute")]
    [InlineData(new[] { "--mute", "true" }, "true")]
    [InlineData(new[] { "@args.txt" }, "@args.txt")]
    [InlineData(new[] { "[diagram]", "--mute" }, "[diagram]")]
    [InlineData(new[] { "--size", "800x600", "--size", "640x480" }, "--size")]
    [InlineData(new[] { "--audio-out" }, "--audio-out")]
    [InlineData(new[] { "--audio-out", "mix.mp3" }, "--audio-out")]
    [InlineData(new[] { "--windowed", "--fullscreen" }, "--fullscreen")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--headless")]
    [InlineData(new[] { "--edit", "level.txt" }, "--edit")]
    [InlineData(new[] { "--edit", "a.json", "--level-file", "b.json" }, "--edit")]
    public void A_bad_option_is_named_in_one_line(string[] args, string named)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));

        Assert.Contains(named, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// Display options mean nothing without a window: a launch line made for the window still runs headless,
    /// and the help says they are ignored there.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--windowed")]
    [InlineData("--size", "800x600")]
    public void Display_options_are_accepted_with_headless_and_the_help_says_they_are_ignored(params string[] display)
    {
        // The params array lets a row give an option with its value, so "--size" and "800x600"
        // arrive as two arguments between the others.
        var options = CommandLine.Parse(["--headless", .. display, "--frames", "10"]);

        Assert.True(options.Headless);
        Assert.Equal(10, options.Frames);
        // The space after the name makes the whole option name match, and Single fails if the help
        // has no such line or more than one.
        string help = Assert.Single(CommandLine.HelpText().Split('\n'), l => l.TrimStart().StartsWith("--headless ", StringComparison.Ordinal));
        Assert.Contains(display[0], help);
        Assert.Contains("ignored", help);
    }

    /// <summary>
    /// The first two rows go one pixel over on one side each, so both sides must be checked.
    /// 99999999999 does not fit an int (at most 2,147,483,647), yet it must give the same "too
    /// large" message and not one about a malformed size.
    /// </summary>
    [Theory]
    [InlineData("16385x720")]
    [InlineData("1280x16385")]
    [InlineData("20000x20000")]
    [InlineData("99999999999x600")]
    public void A_window_over_16384_pixels_a_side_is_refused_saying_the_limit(string size)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--size", size]));

        Assert.Equal($"--size \"{size}\" is too large: at most 16384 pixels a side", error.Message);
    }

    [Fact]
    public void A_window_of_16384_pixels_a_side_is_accepted()
    {
        // Together with the 16385 rows above, this fixes the limit as inclusive.
        var options = CommandLine.Parse(["--size", "16384x16384"]);

        Assert.Equal((16384, 16384), (options.Width, options.Height));
    }

    [Fact]
    public void Edit_opens_the_level_editor_on_its_file_unless_another_scene_is_named()
    {
        var options = CommandLine.Parse(["--edit", "/tmp/mine.json"]);

        Assert.Equal(("/tmp/mine.json", Shardshot.Game.App.GameSetup.EditorScene), (options.Game.EditFile, options.Scene));
        // A named scene wins over the editor scene even when --scene comes before --edit, so the
        // choice must not depend on the order of the arguments.
        Assert.Equal("MainMenu", CommandLine.Parse(["--scene", "MainMenu", "--edit", "a.json"]).Scene);
    }

    [Fact]
    public void Help_lists_every_option_on_its_own_line()
    {
        var lines = CommandLine.HelpText().Split('\n');

        // The space after the name keeps "--level" from also matching the line for "--level-file",
        // which would make Single fail.
        foreach (string name in CommandLine.OptionNames)
            Assert.Single(lines, l => l.TrimStart().StartsWith(name + " ", StringComparison.Ordinal));
        // The loop finds names missing from the help; this count finds the opposite, a help line
        // for an option that OptionNames does not hold. It relies on option lines being indented
        // by exactly two spaces.
        Assert.Equal(CommandLine.OptionNames.Count(), lines.Count(l => l.StartsWith("  --", StringComparison.Ordinal)));
        string[] kept =
        [
            "--help", "--version", "--windowed", "--fullscreen", "--size", "--prefs", "--scene", "--frames", "--screenshot",
            "--fixed-step", "--no-vsync", "--mute", "--headless", "--stats", "--level", "--autoplay", "--dev", "--verbose", "--log",
            "--audio-out",
        ];
        // Assert.Subset takes the larger set first. Options may be added freely, but removing or
        // renaming one of these fails the test.
        Assert.Subset(CommandLine.OptionNames.ToHashSet(), kept.ToHashSet());
    }
}
