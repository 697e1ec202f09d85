using Shardshot.Engine.Hosting;
using Shardshot.Engine.Scenes;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.UI;

namespace Shardshot.Benchmarks.Gameplay;

/// <summary>
/// Memory over many round trips from the level to the menu and back: the managed heap after a full
/// collection and the number of button-press handlers, every so many trips. Both stay flat when every
/// component leaves what it joined and a left scene can be collected.
/// </summary>
public static class RoundTripBenchmark
{
    const float Step = 1f / 60f;

    public static void Run(int trips = 100)
    {
        var host = new HeadlessHost(GameSetup.CreateScenes(), Step);
        GameSetup.Install(host.Runtime, new GameLaunchOptions { Level = 0 });
        host.Runtime.Prefs.SetInt(PrefKeys.AlreadyShownCount, 5);
        host.Start(GameSetup.LevelScene);
        host.Step(30);
        long first = 0;
        for (int trip = 1; trip <= trips; trip++)
        {
            SceneManager.LoadScene(GameSetup.MenuScene);
            host.Step(10);
            SceneManager.LoadScene(GameSetup.LevelScene);
            host.Step(10);
            if (trip == 1 || trip % 20 == 0)
            {
                long heap = Collected();
                if (trip == 1)
                    first = heap;
                Console.WriteLine($"round trip {trip,3}: managed heap {heap / 1024.0:F0} KiB " +
                                  $"({(heap - first) / 1024.0 / Math.Max(1, trip - 1):F1} KiB per trip since the first), " +
                                  $"{KoroButton.buttonDown.Count} press handlers");
            }
        }
    }

    static long Collected()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
