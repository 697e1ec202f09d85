/*
 * Checks the display test with made-up environment lookups: either DISPLAY or WAYLAND_DISPLAY is
 * enough, and neither means no window.
 */
using Shardshot.Desktop.Hosting;

namespace Shardshot.Desktop.Tests.Hosting;

public class DisplayCheckTests
{
    [Fact]
    public void No_display_named_means_no_window()
    {
        Assert.False(DisplayCheck.NamesDisplay(_ => null));
        Assert.True(DisplayCheck.NamesDisplay(name => name == "DISPLAY" ? ":0" : null));
        Assert.True(DisplayCheck.NamesDisplay(name => name == "WAYLAND_DISPLAY" ? "wayland-0" : null));
    }
}
