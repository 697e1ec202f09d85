using Shardshot.Game.Sponsors;

namespace Shardshot.Game.Tests.Sponsors;

/// <summary>Where a banner is drawn on windows of other sizes than the 1280 x 720 the screens are laid out for.</summary>
public class BannerViewTests
{
    static BannerView Banner(AdSize size, AdPosition position) => new(new AdServices().Network, "banner", size, position);

    [Theory]
    [InlineData(1280, 720, 980, 470, 300, 250)]  // the reference screen: the ad's own size
    [InlineData(960, 540, 735, 352, 225, 188)]   // smaller window: shrinks with the score card beside it
    [InlineData(1024, 768, 784, 568, 240, 200)]  // 4:3: fitted to the width, as the screens are
    [InlineData(1600, 600, 1350, 392, 250, 208)] // wide: fitted to the height
    public void A_corner_banner_scales_with_the_screens_and_keeps_to_its_corner(int sw, int sh, int x, int y, int w, int h)
    {
        Assert.Equal((x, y, w, h), Banner(AdSize.MediumRectangle, AdPosition.BottomRight).DrawnRect(sw, sh));
    }

    [Fact]
    public void A_bottom_strip_stays_centred_and_a_smart_banner_keeps_the_full_width()
    {
        Assert.Equal((360, 502, 240, 38), Banner(AdSize.Banner, AdPosition.Bottom).DrawnRect(960, 540));
        Assert.Equal((0, 0, 1600, 50), Banner(AdSize.Smart, AdPosition.Top).DrawnRect(1600, 600));
    }
}
