namespace Shardshot.Engine.Services;

/// <summary>The running game's application services, for components.</summary>
public static class Application
{
    static AppServices App => Runtime.Current.App;

    public static void Quit() => App.Quit();

    /// <summary>Opens an http or https link in the player's browser; anything else is refused and logged.</summary>
    public static bool OpenUrl(string url) => App.OpenUrl(url);

    public static string ProductIdentifier => App.ProductIdentifier;

    public static int SystemMemorySize => App.SystemMemoryMB;

    public static int QualityLevel
    {
        get => App.QualityLevel;
        set => App.QualityLevel = value;
    }

    public static int SleepTimeout
    {
        get => App.SleepTimeout;
        set => App.SleepTimeout = value;
    }

    public static void Vibrate() => App.Vibrate();

    /// <summary>Whether the game's window has the player's keyboard and mouse right now.</summary>
    public static bool isFocused => App.IsFocused;
}
