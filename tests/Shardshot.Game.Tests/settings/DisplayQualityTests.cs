using Shardshot.Engine.Hosting;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Sponsors;

namespace Shardshot.Game.Tests.Settings;

public class DisplayQualityTests
{
    [Theory]
    [InlineData(1920, 1080, 8192, 1, 1280, 720)]  // a large display: the phone-sized view, effects on
    [InlineData(1280, 720, 8192, 0, 1024, 576)]   // a small display: a fifth fewer pixels each way, effects off
    [InlineData(2560, 1440, 1024, 0, 1280, 720)]  // little memory turns the effects off
    public void Starting_in_the_level_scene_sets_the_quality_from_the_display(int w, int h, int memory, int quality, int rw, int rh)
    {
        var host = new HeadlessHost(GameSetup.CreateScenes());
        var runtime = host.Runtime;
        runtime.Screen.DisplayWidth = w;
        runtime.Screen.DisplayHeight = h;
        runtime.App.SystemMemoryMB = memory;
        GameSetup.Install(runtime, new GameLaunchOptions());
        runtime.Ads.Settings.AllAdsFail = true;
        host.Start(GameSetup.LevelScene);
        host.Step(3);

        Assert.Equal(quality, runtime.App.QualityLevel);
        Assert.Equal((rw, rh), (runtime.Screen.RenderWidth, runtime.Screen.RenderHeight));
        Assert.Equal(quality == 1, KoroEvents.isEffectsEnabled);
    }
}
