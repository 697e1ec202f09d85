using Shardshot.Desktop.Rendering;

namespace Shardshot.Desktop.Tests.Rendering;

public class RenderScaleTests
{
    [Theory]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]   // nothing asked beyond the window
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]  // the phone-style request on a big window
    [InlineData(1024, 576, 1280, 720, 1024, 576)]   // the low-end request, same shape
    [InlineData(1024, 576, 1600, 600, 1254, 470)]   // a wide window keeps its shape, not the request's
    [InlineData(2560, 1440, 1280, 720, 1280, 720)]  // never larger than the window
    [InlineData(0, 0, 800, 600, 800, 600)]
    public void The_view_keeps_the_requested_pixel_count_in_the_window_shape(int rw, int rh, int ww, int wh, int w, int h)
    {
        Assert.Equal((w, h), RenderScale.For(rw, rh, ww, wh));
    }
}
