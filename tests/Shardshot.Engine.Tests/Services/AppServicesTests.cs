/*
 * Covers the services a game asks of its platform: opening links, quality level, quitting,
 * vibration, machine details and screen resolution. A recording opener stands in for the system
 * one, so tests can inspect which links would go out without launching anything. Refusals are
 * checked through the log of the runtime created for the test.
 */
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Services;

namespace Shardshot.Engine.Tests.Services;

public class AppServicesTests
{
    readonly RecordingLinkOpener opener = new();
    readonly AppServices app;

    // A game of the test's own is current on this thread, so what the services log is this test's alone.
    readonly Runtime game = new(new Engine.Scenes.SceneRegistry());

    public AppServicesTests() => app = new AppServices(opener);

    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.shardshot.game")]
    [InlineData("http://example.com/privacy")]
    public void Web_links_are_handed_to_the_opener(string url)
    {
        Assert.True(app.OpenUrl(url));

        // OriginalString is compared because it keeps the text as it was given, while other forms
        // of a Uri may be normalised.
        Assert.Equal(url, opener.LastOpened!.OriginalString);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("docs/privacy.html")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    [InlineData(null)]
    public void Other_links_are_refused_with_a_warning(string? url)
    {
        Assert.False(app.OpenUrl(url!));

        // A refusal has two sides: nothing reaches the opener, and exactly one warning quotes the
        // link, with "(none)" in place of null.
        Assert.Empty(opener.Opened);
        var warning = Assert.Single(Log.Recent, e => e.Level == LogLevel.Warning);
        Assert.Contains("Refused to open the link", warning.Message);
        Assert.Contains(url ?? "(none)", warning.Message);
    }

    [Fact]
    public void A_link_with_shell_characters_goes_out_whole_as_one_argument()
    {
        const string url = "https://x.y/;rm -rf ~ && echo $(id) | sh";

        Assert.True(app.OpenUrl(url));

        var uri = Assert.Single(opener.Opened);
        Assert.Equal(url, uri.OriginalString);
        // Builds the start information without starting a process. With UseShellExecute off and a
        // single ArgumentList entry, no shell parses the link, so its spaces and semicolon cannot
        // split it into further commands.
        var start = SystemLinkOpener.StartInfoFor(uri, "xdg-open");
        Assert.False(start.UseShellExecute);
        Assert.Equal("xdg-open", start.FileName);
        var argument = Assert.Single(start.ArgumentList);
        Assert.Equal(uri.AbsoluteUri, argument);
        Assert.StartsWith("https://x.y/;rm", argument);
        // AbsoluteUri percent-escapes characters such as the spaces, so the argument differs from
        // the typed text; unescaping it must give back the whole link.
        Assert.Equal(url, Uri.UnescapeDataString(argument));
    }

    [Fact]
    public void A_refused_link_cannot_forge_log_lines()
    {
        // The link is refused for its scheme, and the warning has to quote it without carrying the
        // line break into the log.
        app.OpenUrl("file:///x\nFake line");

        Assert.DoesNotContain(Log.Recent, e => e.Message.Contains('\n'));
    }

    /// <summary>
    /// There are two levels, 0 and 1, so a request is clamped to that range: -3 becomes 0 and 7
    /// becomes 1.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(7, 1)]
    public void The_quality_level_stays_within_the_levels(int requested, int expected)
    {
        app.QualityLevel = requested;

        Assert.Equal(expected, app.QualityLevel);
        Assert.Equal(2, AppServices.QualityLevelNames.Count);
    }

    [Fact]
    public void Quit_is_only_a_request()
    {
        Assert.False(app.QuitRequested);
        app.Quit();
        Assert.True(app.QuitRequested);
    }

    [Fact]
    public void Vibrate_rumbles_when_a_rumble_is_set()
    {
        // Called with no rumble set to show that this is harmless; only the second call can raise
        // the count.
        app.Vibrate();
        var rumbles = 0;
        app.Rumble = () => rumbles++;

        app.Vibrate();

        Assert.Equal(1, rumbles);
    }

    [Fact]
    public void The_machine_reports_its_memory()
    {
        // The amount depends on the machine running the test, so only its sign can be checked.
        Assert.True(app.SystemMemoryMB > 0);
        Assert.Equal("com.shardshot.game", app.ProductIdentifier);
    }

    [Fact]
    public void A_resolution_request_is_recorded_for_the_host()
    {
        var requests = 0;
        app.Screen.ResolutionRequested += () => requests++;
        Assert.Equal(ScreenOrientation.LandscapeLeft, app.Screen.Orientation);
        Assert.Equal((1280, 720), (app.Screen.RenderWidth, app.Screen.RenderHeight));

        app.Screen.SetResolution(1024, 576, fullScreen: true);
        // A zero width makes the request invalid. It must neither raise the event nor replace the
        // stored values, so the first request's size and full-screen flag remain.
        app.Screen.SetResolution(0, 576, fullScreen: false);

        Assert.Equal((1024, 576, true), (app.Screen.RenderWidth, app.Screen.RenderHeight, app.Screen.FullScreenRequested));
        Assert.Equal(1, requests);
    }
}
