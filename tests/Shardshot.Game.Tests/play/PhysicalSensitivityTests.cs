using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Tests.Play;

public sealed class PhysicalSensitivityTests
{
    /// <summary>
    /// 30 cm at 800 counts per inch is 30 / 2.54 × 800 = 9449 counts a whole turn. The gun turns no more than
    /// 80° between its limits, so the sweep is measured as an eighth, 1181 counts for 45°, from the left limit.
    /// </summary>
    [Fact]
    public void Thirty_centimetres_at_800_dpi_turn_a_whole_turn_in_9449_counts()
    {
        var run = GameRun.Playing(0);
        run.Gun.RemapNoise = 0f;
        run.Frames();
        PlayerSettings.MouseDpi = 800;
        PhysicalSensitivity.SetCentimetres(30f);
        Assert.Equal(30f, PhysicalSensitivity.Centimetres, 0.3f);

        run.Host.MoveMouse(new Vector2(-100_000f, 0f));
        run.Frames();
        float start = Yaw(run);
        run.Host.MoveMouse(new Vector2(9449f / 8f, 0f));
        run.Frames();

        Assert.InRange((Yaw(run) - start) * 8f, 356.4f, 363.6f);
    }

    static float Yaw(GameRun run) => PlayerGunController.ClampAngle(run.Gun.Transform.LocalEulerAngles.Y, -179f, 179f);

    /// <summary>
    /// The pistol (90° per 1280 counts at 100 %) at 1000 DPI (the DPI's next step up from 800): 360 × 1280 / 90 =
    /// 5120 counts a turn, 5.12 inches, 13.00 cm. A step down to 12 cm asks for 5120 × 13.0048 / 12 → 108 %, which
    /// travels 13.0048 / 1.08 = 12.04 cm.
    /// </summary>
    [Fact]
    public void The_travel_row_follows_the_dpi_and_sets_the_sensitivity()
    {
        var run = new GameRun(GameSetup.MenuScene);
        run.Seconds(0.6f);
        run.Press(SettingsPanel.MenuButton);
        run.Press(SettingsMenu.TabPrefix + "4");
        Select(run, "Set" + PlayerSettings.MouseDpiSetting.Key);
        run.TapKey(Key.Right);
        Assert.Equal(1000, PlayerSettings.MouseDpi);
        Assert.Equal("13.0 cm", run.TextOf("SetMouseTravelNumber"));

        Select(run, "SetMouseTravel");
        run.TapKey(Key.Left);
        Assert.Equal(108, PlayerSettings.MouseSensitivity);
        Assert.Equal("12.0 cm", run.TextOf("SetMouseTravelNumber"));
        run.Press(SettingsMenu.TabPrefix + "1");
        Assert.Equal("108 %", run.TextOf("Set" + PlayerSettings.MouseSensitivitySetting.Key + "Number"));
    }

    static void Select(GameRun run, string name)
    {
        run.Runtime.Ui.Select(run.Object(name).GetComponent<Selectable>());
        run.Frames();
    }
}
