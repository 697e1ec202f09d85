using System.Text;
using Shardshot.Engine.Diagnostics;

namespace Shardshot.Engine.Services;

/// <summary>
/// What the game asks of the application and the device: quitting, opening a link, the product id,
/// memory, quality level, vibration, sleep and the screen.
/// </summary>
public sealed class AppServices
{
    /// <summary>The screen never dims while the game runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>The screen dims as the system's settings say.</summary>
    public const int SystemSetting = -2;

    int qualityLevel = 1;

    public AppServices(ILinkOpener? linkOpener = null)
    {
        LinkOpener = linkOpener ?? new RecordingLinkOpener();
        SystemMemoryMB = (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }

    /// <summary>Quality level names, by level: 0 renders without the image effects, 1 with them.</summary>
    public static IReadOnlyList<string> QualityLevelNames { get; } = ["Low", "High"];

    /// <summary>Receives the links that pass the check; the desktop host sets a <see cref="SystemLinkOpener"/>.</summary>
    public ILinkOpener LinkOpener { get; set; }

    /// <summary>Set once the player has confirmed leaving; the frame loop ends the run at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }

    public string ProductIdentifier { get; set; } = "com.shardshot.game";

    /// <summary>The memory the machine offers the game, in megabytes; tests set it to play a small device.</summary>
    public int SystemMemoryMB { get; set; }

    /// <summary>The quality level in force, kept within the levels of <see cref="QualityLevelNames"/>.</summary>
    public int QualityLevel
    {
        get => qualityLevel;
        set => qualityLevel = Math.Clamp(value, 0, QualityLevelNames.Count - 1);
    }

    /// <summary>What a vibration request does: the desktop rumbles a gamepad when one is connected.</summary>
    public Action? Rumble { get; set; }

    /// <summary>Seconds before the screen dims, or <see cref="NeverSleep"/> or <see cref="SystemSetting"/>.</summary>
    public int SleepTimeout { get; set; } = SystemSetting;

    public ScreenInfo Screen { get; } = new();

    /// <summary>
    /// Whether the game's window has the keyboard and mouse. The desktop sets it every frame from the
    /// window; a run without a window keeps it true.
    /// </summary>
    public bool IsFocused { get; set; } = true;

    /// <summary>
    /// A recorded run the game asks the host to show in its place (a level's best, from the level list);
    /// the host takes it and clears it. Null when none is asked for.
    /// </summary>
    public string? ReplayRequested { get; set; }

    public void Quit() => QuitRequested = true;

    public void Vibrate() => Rumble?.Invoke();

    /// <summary>
    /// Opens a web link in the player's browser. The links are settings of the scenes, but only absolute
    /// http and https links go out: a file path, a script or another scheme is refused with a warning.
    /// </summary>
    /// <returns>Whether the link was handed to the opener.</returns>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || uri.Host.Length == 0)
        {
            Log.Warning($"Refused to open the link \"{Printable(url)}\": only http and https links are opened.");
            return false;
        }
        LinkOpener.Open(uri);
        return true;
    }

    /// <summary>A link as it can safely stand in one log line: control characters escaped, long links cut.</summary>
    static string Printable(string? text)
    {
        if (text == null)
            return "(none)";
        const int limit = 200;
        string shown = Diagnostics.Printable.Of(text.Length > limit ? text[..limit] : text);
        return text.Length > limit ? shown + "…" : shown;
    }
}
