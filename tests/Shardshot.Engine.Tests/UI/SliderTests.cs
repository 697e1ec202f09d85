/*
 * Checks that a Slider turns pointer drags, direct assignment and arrow keys into a value inside
 * its range. Both tests build a one-element canvas through UiScene.Start, keep a reference
 * captured in the build callback, and then drive the slider through the headless host or its own
 * properties.
 */
using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Engine.Tests.UI;

public class SliderTests
{
    [Theory]
    [InlineData(false, 7.5f)]
    [InlineData(true, 8f)]
    public void Dragging_along_the_slider_sets_its_value(bool wholeNumbers, float expected)
    {
        Slider volume = null!;
        RectTransform fill = null!;
        var host = UiScene.Start(canvas =>
        {
            var rect = UiScene.Element(canvas, "Volume", new Vector2(640f, 360f), new Vector2(200f, 20f));
            rect.SceneObject.AddComponent<Image>();
            volume = rect.SceneObject.AddComponent<Slider>();
            volume.MaxValue = 10f;
            volume.WholeNumbers = wholeNumbers;
            fill = new SceneObject("Fill", rect.SceneObject).AddComponent<RectTransform>();
            fill.Stretch();
            volume.FillRect = fill;
        });
        // The slider spans x 540 to 740. The press at 560 gives 20/200 of 10, so the first value
        // reported is 1. The drag ends at 690, 150/200 of the way, which gives 7.5, or 8 with
        // whole numbers.
        var seen = new List<float>();
        volume.OnValueChanged += seen.Add;

        host.Drag(new Vector2(560f, 360f), new Vector2(690f, 360f), 4);

        Assert.Equal(expected, volume.Value, 4);
        Assert.Equal(expected, seen[^1], 4);
        Assert.Equal(1f, seen[0], 4);
        Assert.Equal(volume.NormalizedValue, fill.AnchorMax.X, 4);
    }

    [Fact]
    public void The_value_stays_in_range_and_arrows_step_it_when_selected()
    {
        Slider sensitivity = null!;
        var host = UiScene.Start(canvas =>
        {
            var rect = UiScene.Element(canvas, "Sensitivity", new Vector2(640f, 360f), new Vector2(200f, 20f));
            rect.SceneObject.AddComponent<Image>();
            sensitivity = rect.SceneObject.AddComponent<Slider>();
            sensitivity.MinValue = 1f;
            sensitivity.MaxValue = 3f;
        });

        sensitivity.Value = 5f;
        Assert.Equal(3f, sensitivity.Value);
        sensitivity.Value = -2f;
        Assert.Equal(1f, sensitivity.Value);

        // The clamp above left the value at the minimum of 1, and keys reach the selected control.
        // One Right adds 0.2, a tenth of the 1 to 3 range, and keeps the selection.
        sensitivity.Select();
        host.TapKey(Key.Right);
        Assert.Equal(1.2f, sensitivity.Value, 4);
        Assert.Same(sensitivity, host.Runtime.Ui.Selected);
    }
}
