/*
 * Checks where RectTransform places elements in window pixels. Each test passes UiScene.Start a
 * callback that builds elements on a canvas and fills the captured locals; Start also steps the
 * game before returning, so rectangles can be read straight away. Anchored offsets count y upward,
 * while screen rectangles count it downward from the window's top left, so expected tops come from
 * subtraction. Sizes are written for a 1280 x 720 reference and scale with the window.
 */
using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// In the first row the top is 720 - 20 - 50 = 650. At 2560 x 1440 offset and size double,
    /// giving 1440 - 40 - 100 = 1300.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 10f, 650f, 100f, 50f)]
    [InlineData(2560, 1440, 20f, 1300f, 200f, 100f)]
    // A wider window scales by the geometric mean of the two ratios: sqrt(1.5 * 1).
    [InlineData(1920, 720, 12.247449f, 634.26786f, 122.47449f, 61.237244f)]
    public void A_corner_anchored_element_keeps_its_offset_from_the_bottom_left_at_any_window_size(
        int width, int height, float x, float y, float w, float h)
    {
        RectTransform badge = null!;
        var host = UiScene.Start(canvas =>
        {
            badge = new SceneObject("Badge", canvas).AddComponent<RectTransform>();
            // With anchors and pivot all zero, the offset runs from the canvas's bottom left
            // corner to the badge's own.
            badge.AnchorMin = badge.AnchorMax = badge.Pivot = Vector2.Zero;
            badge.AnchoredPosition = new Vector2(10f, 20f);
            badge.SizeDelta = new Vector2(100f, 50f);
        }, width, height);

        AssertRect(new Rect(x, y, w, h), badge.GetScreenRect());
        // One pixel to either side of the left edge, so hit testing has to agree with the drawn
        // rectangle.
        Assert.True(badge.Contains(new Vector2(x + 1f, y + 1f)));
        Assert.False(badge.Contains(new Vector2(x - 1f, y + 1f)));
    }

    /// <summary>
    /// Drawn twice as large, a corner element keeps its corner and doubles its offset and size, 10, 20 and
    /// 100 x 50 becoming 20, 40 and 200 x 100 (from 720 - 40 - 100 = 580 down); a centred one stays centred.
    /// </summary>
    [Fact]
    public void A_larger_content_scale_grows_every_element_about_its_anchor()
    {
        RectTransform badge = null!, middle = null!;
        var host = UiScene.Start(canvas =>
        {
            canvas.GetComponent<Canvas>()!.ContentScale = 2f;
            badge = new SceneObject("Badge", canvas).AddComponent<RectTransform>();
            badge.AnchorMin = badge.AnchorMax = badge.Pivot = Vector2.Zero;
            badge.AnchoredPosition = new Vector2(10f, 20f);
            badge.SizeDelta = new Vector2(100f, 50f);
            // Centred on 640, 360, its offset is zero and it grows evenly: 100 x 40 becomes 200 x
            // 80, starting at 640 - 100 = 540 and 360 - 40 = 320.
            middle = UiScene.Element(canvas, "Middle", new Vector2(640f, 360f), new Vector2(100f, 40f));
        });

        AssertRect(new Rect(20f, 580f, 200f, 100f), badge.GetScreenRect());
        AssertRect(new Rect(540f, 320f, 200f, 80f), middle.GetScreenRect());
        // The scaled badge spans 20 to 220 across. Unscaled it would end at 110, so a hit at 215
        // shows that Contains follows the content scale.
        Assert.True(badge.Contains(new Vector2(215f, 585f)));
        Assert.False(badge.Contains(new Vector2(225f, 585f)));
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(2560, 1440, 2f)]
    public void Children_follow_their_parents_pivot_anchors_and_scale(int width, int height, float k)
    {
        RectTransform panel = null!, close = null!, fill = null!;
        var host = UiScene.Start(canvas =>
        {
            panel = new SceneObject("Panel", canvas).AddComponent<RectTransform>();
            panel.SizeDelta = new Vector2(400f, 200f);
            // Halves the 400 x 200 panel to 200 x 100 about its centre, so it starts at 540, 310;
            // the children's offsets and sizes halve with it.
            panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            close = new SceneObject("Close", panel.SceneObject).AddComponent<RectTransform>();
            // Hangs from the panel's top right corner: its right edge is 740 - 5 = 735 and its
            // width 20, hence x 715, and its top is 310 + 5 = 315.
            close.AnchorMin = close.AnchorMax = close.Pivot = Vector2.One;
            close.AnchoredPosition = new Vector2(-10f, -10f);
            close.SizeDelta = new Vector2(40f, 20f);
            fill = new SceneObject("Fill", panel.SceneObject).AddComponent<RectTransform>();
            fill.Stretch();
            // On stretched anchors the delta is added to the parent's size, so -20 leaves 380 x
            // 180 local units, drawn as 190 x 90.
            fill.SizeDelta = new Vector2(-20f, -20f);
        }, width, height);

        AssertRect(new Rect(540f * k, 310f * k, 200f * k, 100f * k), panel.GetScreenRect());
        AssertRect(new Rect(715f * k, 315f * k, 20f * k, 10f * k), close.GetScreenRect());
        AssertRect(new Rect(545f * k, 315f * k, 190f * k, 90f * k), fill.GetScreenRect());
        // Size stays in local units whatever the scale, while ScreenScale multiplies the parent's
        // 0.5 by the window's k.
        Assert.Equal(new Vector2(380f, 180f), fill.Size);
        Assert.Equal(new Vector2(0.5f * k, 0.5f * k), close.ScreenScale);
    }

    [Fact]
    public void Local_points_map_to_the_screen_and_back()
    {
        RectTransform panel = null!;
        var host = UiScene.Start(canvas => panel = UiScene.Element(canvas, "Panel", new Vector2(300f, 200f), new Vector2(100f, 60f)));

        // Local points start at the element's centre with y up, so 50 left and 30 up gives 300 -
        // 50 = 250 and 200 - 30 = 170.
        var corner = panel.LocalToScreen(new Vector2(-50f, 30f));

        Assert.Equal(new Vector2(250f, 170f), corner);
        Assert.True(panel.ScreenToLocal(corner, out var back));
        Assert.Equal(new Vector2(-50f, 30f), back);
        Assert.Equal(corner, panel.GetScreenMapping().Apply(new Vector2(-50f, 30f)));
    }

    /// <summary>
    /// Compares to three decimals, because scales such as sqrt(1.5) leave float rounding in the
    /// results.
    /// </summary>
    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
