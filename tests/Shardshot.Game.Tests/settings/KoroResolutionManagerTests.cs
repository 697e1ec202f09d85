/*
 * Puts a KoroResolutionManager into a small world, gives that world a display size, an orientation
 * and an amount of memory, and runs one frame so the manager can choose. Device does this set-up
 * for both tests. The choices are then read from the app's screen and quality level and from the
 * static KoroEvents and Time.
 */
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Services;
using Shardshot.Engine.Timing;
using Shardshot.Game.Core;
using Shardshot.Game.Settings;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Settings;

public class KoroResolutionManagerTests
{
    static GameWorld Device(int width, int height, ScreenOrientation orientation, int memoryMB)
    {
        var world = new GameWorld(scene => scene.CreateObject("Quality").AddComponent<KoroResolutionManager>());
        var app = world.Host.Runtime.App;
        // The display is described after the world is built and before its first frame, so these
        // values count only if the manager reads them in that frame.
        app.Screen.DisplayWidth = width;
        app.Screen.DisplayHeight = height;
        app.Screen.Orientation = orientation;
        app.SystemMemoryMB = memoryMB;
        Log.ClearRecent();
        world.Frames(1);
        return world;
    }

    /// <summary>
    /// The first two cases differ only in memory, so memory alone turns the effects off. A small
    /// display renders at four fifths, 1280 x 0.8 = 1024, and the 2560x1600 case shows that the
    /// display's own proportions are not kept.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, ScreenOrientation.Portrait, 3072, 720, 1280, true)]
    [InlineData(1080, 1920, ScreenOrientation.Portrait, 1536, 720, 1280, false)]
    [InlineData(720, 1280, ScreenOrientation.Portrait, 3072, 576, 1024, false)]
    [InlineData(2560, 1600, ScreenOrientation.LandscapeRight, 8192, 1280, 720, true)]
    [InlineData(1280, 720, ScreenOrientation.LandscapeLeft, 8192, 1024, 576, false)]
    public void The_display_and_memory_choose_the_render_resolution_and_the_quality(int width, int height,
        ScreenOrientation orientation, int memoryMB, int renderWidth, int renderHeight, bool effects)
    {
        var world = Device(width, height, orientation, memoryMB);

        var app = world.Host.Runtime.App;
        Assert.Equal((renderWidth, renderHeight), (app.Screen.RenderWidth, app.Screen.RenderHeight));
        Assert.Equal(effects, KoroEvents.isEffectsEnabled);
        Assert.Equal(effects ? 1 : 0, app.QualityLevel);
        Assert.Equal(30, Time.TargetFrameRate);
    }

    [Fact]
    public void The_adjustment_runs_once_per_run()
    {
        var world = Device(2560, 1600, ScreenOrientation.LandscapeLeft, 8192);
        var app = world.Host.Runtime.App;
        // Less memory than the 1536 MB that turns the effects off above, so a second adjustment
        // would show as quality 0.
        app.SystemMemoryMB = 512;
        world.Scene.CreateObject("Again").AddComponent<KoroResolutionManager>();
        world.Frames(1);

        Assert.True(KoroResolutionManager.OnlyOnce);
        Assert.Equal(1, app.QualityLevel);
        Assert.True(KoroEvents.isEffectsEnabled);
    }
}
