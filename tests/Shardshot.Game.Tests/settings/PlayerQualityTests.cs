using Shardshot.Engine.Hosting;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Settings;
using Shardshot.Game.Sponsors;

namespace Shardshot.Game.Tests.Settings;

public class PlayerQualityTests
{
    [Theory]
    [InlineData(1280, 720, 1, true, 4000f)]   // a small display would turn the effects off; the player asked for high
    [InlineData(1920, 1080, 0, false, 1000f)] // a large display would turn them on; the player asked for low
    public void The_players_quality_decides_the_level_camera_effects_as_well_as_the_quality_level(
        int width, int height, int quality, bool effects, float farClip)
    {
        var host = new HeadlessHost(GameSetup.CreateScenes());
        var runtime = host.Runtime;
        runtime.Screen.DisplayWidth = width;
        runtime.Screen.DisplayHeight = height;
        GameSetup.Install(runtime, new GameLaunchOptions { Level = 0 });
        runtime.Ads.Settings.AllAdsFail = true;
        host.Start(GameSetup.LevelScene);
        host.Step(3);
        var camera = GunCamera();
        Assert.NotEqual(effects, camera.AllowHdr); // the start-up adjustment went by the display

        PlayerQuality.Apply(quality);
        host.Step();

        Assert.Equal(quality, runtime.App.QualityLevel);
        Assert.Equal(effects, KoroEvents.isEffectsEnabled);
        Assert.Equal((effects, farClip), (camera.AllowHdr, camera.FarClip));

        // Changed again in play, on the settings screen: the camera follows at once, and so does a scene loaded later.
        PlayerQuality.Apply(1 - quality);
        Assert.Equal(!effects, GunCamera().AllowHdr);
        SceneManager.LoadScene(GameSetup.LevelScene);
        host.Step(3);
        Assert.Equal(!effects, GunCamera().AllowHdr);
    }

    static Camera GunCamera() =>
        SceneObject.FindObjectOfType<QualityManager>()!.GetComponent<Camera>()!;
}
