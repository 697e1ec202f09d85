/*
 * Checks that the tuning panel opens on F1 only when the level was launched with the dev option,
 * and that its sliders write straight into the running gun.
 */
using Shardshot.Engine.Input;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Play;

namespace Shardshot.Game.Tests.Play;

public sealed class DevTuningTests
{
    static GameRun Level(bool dev) =>
        new(options: new GameLaunchOptions { Level = 0, Dev = dev }, prefs: p => p.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount));

    [Fact]
    public void With_dev_F1_opens_a_slider_per_writable_gun_value_that_tunes_the_gun_live_and_F1_closes_it()
    {
        var run = Level(dev: true);
        run.Seconds(0.2f);
        Assert.False(run.IsShown(DevTuningPanel.Name));

        run.TapKey(Key.F1);
        run.Frames(2);

        Assert.True(run.IsShown(DevTuningPanel.Name));
        // The template is itself a slider under the panel, so it is left out of the rows.
        var rows = run.Object(DevTuningPanel.Name).GetComponentsInChildren<Slider>()
            .Where(s => s.SceneObject.Name != DevTuningPanel.SliderTemplateName).ToList();
        // Labels keep the order of the rows, so an index into one list serves for the other.
        var labels = rows.Select(r => r.SceneObject.Children[0].GetComponent<Text>()!.Value).ToList();
        Assert.Contains("timeBetweenEachFiring::0.35f", labels);
        Assert.Contains(labels, l => l.StartsWith("MouseSensitivity::", StringComparison.Ordinal));
        Assert.DoesNotContain(labels, l => l.StartsWith(nameof(PlayerGunController.AimDistance), StringComparison.Ordinal));
        Assert.False(ReflectionSetiings.IsWritable(typeof(PlayerGunController).GetField(nameof(PlayerGunController.AimDistance))!));

        // The row is looked up before its value changes, because the label then turns from a
        // double colon and an f suffix to a single colon and the bare number.
        var fireRate = rows[labels.IndexOf("timeBetweenEachFiring::0.35f")];
        // No frame runs between this and the checks, so gun and label must both follow the slider
        // at once.
        fireRate.Value = 1.2f;
        Assert.Equal(1.2f, run.Gun.timeBetweenEachFiring);
        Assert.Equal("timeBetweenEachFiring:1.2", fireRate.SceneObject.Children[0].GetComponent<Text>()!.Value);

        run.TapKey(Key.F1);
        Assert.False(run.IsShown(DevTuningPanel.Name));
    }

    [Fact]
    public void Without_dev_F1_does_nothing()
    {
        var run = Level(dev: false);
        run.Seconds(0.2f);

        run.TapKey(Key.F1);
        // The same wait as in the dev case, so a panel that opens late would be caught.
        run.Frames(2);

        Assert.False(run.IsShown(DevTuningPanel.Name));
    }
}
