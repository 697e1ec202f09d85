using Shardshot.Desktop.Hosting;

namespace Shardshot.Desktop.Tests;

/// <summary>A test that needs a window: it runs on a real display or under xvfb-run, and is skipped, saying why, where neither exists.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowLauncher.Mode == WindowLauncher.LaunchMode.None)
            Skip = "no display and no xvfb-run: the window test cannot open a window here";
    }
}
