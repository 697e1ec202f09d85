using Shardshot.Engine;
using Shardshot.Engine.Hosting;
using Shardshot.Engine.Scenes;
using Shardshot.Game.App;
using Shardshot.Game.Assets.Sounds;
using Shardshot.Game.Autoplay;
using Shardshot.Game.Core;
using Shardshot.Game.Endless;
using Shardshot.Game.Menu;
using Shardshot.Game.Settings;
using Shardshot.Game.Sponsors;

namespace Shardshot.Benchmarks.Gameplay;

/// <summary>
/// Bytes allocated per steady frame away from the levels: each screen of the main menu left alone for a few
/// seconds, and an endless run played by the built-in player between its waves (no shot, break, landing or
/// count-in, not within a second of a wave coming, no bottle retired), measured once the background work is
/// over (see <see cref="Settle"/>).
/// </summary>
public static class SteadySceneAllocation
{
    const float Step = 1f / 60f;

    public static void Run()
    {
        Menu(100);
        // Grown, the menus lay out compact and the canvas fit measures more: still nothing allocated a frame.
        Menu(200);
        Endless(100);
        Endless(200);
    }

    static void Menu(int uiScale)
    {
        var host = new HeadlessHost(GameSetup.CreateScenes(), Step);
        GameSetup.Install(host.Runtime, new GameLaunchOptions());
        host.Runtime.Prefs.SetInt(PlayerSettings.UiScaleSetting.Key, uiScale);
        host.Runtime.Ads.Settings.AllAdsFail = true;
        host.Start(GameSetup.MenuScene);
        foreach (string press in (string[])["", MenuButtons.Play, MenuButtons.PlayerSelectionBack, SettingsPanel.MenuButton])
        {
            if (press.Length > 0 && !host.Runtime.Ui.PressByName(press))
            {
                Console.WriteLine($"menu: no button \"{press}\"");
                return;
            }
            host.Step(180);
            Settle();
            long before = GC.GetAllocatedBytesForCurrentThread();
            const int frames = 600;
            host.Step(frames);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Console.WriteLine($"menu at {uiScale} %{(press.Length > 0 ? " after " + press : "")}: {bytes / (double)frames:F2} bytes allocated per frame over {frames} frames");
        }
    }

    static void Endless(int uiScale, int frames = 6000)
    {
        var host = new HeadlessHost(GameSetup.CreateScenes(), Step);
        GameSetup.Install(host.Runtime, new GameLaunchOptions { Endless = true, Autoplay = true });
        host.Runtime.Prefs.SetInt(PlayerSettings.UiScaleSetting.Key, uiScale);
        host.Runtime.Ads.Settings.AllAdsFail = true;
        host.Start(GameSetup.LevelScene);
        host.Step(120);
        Settle();
        var player = SceneObject.FindObjectOfType<AutoPlayer>();
        var waves = SceneObject.FindObjectOfType<EndlessWaves>();
        long steady = 0, steadyBytes = 0, worst = 0;
        int wave = waves?.Wave ?? 0, sinceWave = 0;
        for (int f = 0; f < frames && !Koro.IsGameOver; f++)
        {
            var before = (Koro.FiredShotCount, Koro.TargetDestroyed, Koro.GameScore, Koro.missedShots, Koro.CurrentBullets,
                player?.ShotsFired ?? 0, Koro.TotalTargets, host.Runtime.ComponentCount);
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            host.Runtime.Step(Step);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            var after = (Koro.FiredShotCount, Koro.TargetDestroyed, Koro.GameScore, Koro.missedShots, Koro.CurrentBullets,
                player?.ShotsFired ?? 0, Koro.TotalTargets, host.Runtime.ComponentCount);
            sinceWave = waves is not null && waves.Wave != wave ? 0 : sinceWave + 1;
            wave = waves?.Wave ?? 0;
            if (after == before && sinceWave > 66 && !Runtime.Current.Ads.Overlay.IsShowing)
            {
                steady++;
                steadyBytes += bytes;
                worst = Math.Max(worst, bytes);
            }
        }
        Console.WriteLine($"endless at {uiScale} %: wave {wave} after {frames} frames; {steady} frames between waves, " +
                          $"{(steady == 0 ? 0 : steadyBytes / (double)steady):F2} bytes allocated per frame (worst {worst})");
    }

    /// <summary>
    /// Lets the background work end before a measurement: the sounds made ahead on another thread, and the
    /// collection their large buffers set off, which runs beside the game and disturbs this thread's count.
    /// </summary>
    public static void Settle()
    {
        while (!SoundPreparer.IsIdle)
            Thread.Sleep(5);
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }
}
