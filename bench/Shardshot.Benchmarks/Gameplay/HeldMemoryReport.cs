using Shardshot.Engine.Hosting;
using Shardshot.Engine.Scenes;
using Shardshot.Game.App;
using Shardshot.Game.Assets.Sounds;
using Shardshot.Game.Core;

namespace Shardshot.Benchmarks.Gameplay;

/// <summary>
/// What the game holds after each screen of a walk from the menu through a level of every environment and back:
/// the managed heap after a full collection and the synthesised sounds kept (how many, and their 16-bit bytes),
/// once the background synthesis has caught up.
/// </summary>
public static class HeldMemoryReport
{
    public static void Run()
    {
        var host = new HeadlessHost(GameSetup.CreateScenes(), 1f / 60f);
        GameSetup.Install(host.Runtime, new GameLaunchOptions());
        host.Runtime.Prefs.SetInt(PrefKeys.AlreadyShownCount, 5);
        host.Start(GameSetup.MenuScene);
        host.Step(30);
        Report("menu");
        foreach (int level in new[] { 0, 10, 20, 29 })
        {
            host.Runtime.Prefs.SetInt(PrefKeys.Selected_Level, level);
            SceneManager.LoadScene(GameSetup.LevelScene);
            host.Step(30);
            Report($"level {level}");
            SceneManager.LoadScene(GameSetup.MenuScene);
            host.Step(30);
            Report($"menu after level {level}");
        }
    }

    static void Report(string screen)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!SoundPreparer.IsIdle && DateTime.UtcNow < deadline)
            Thread.Sleep(10);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var ready = SoundLibrary.All.Values.Where(clip => clip.IsReady).ToList();
        long sounds = ready.Sum(clip => clip.SampleCount * (long)sizeof(short));
        Console.WriteLine($"{screen,-20} managed heap {GC.GetTotalMemory(forceFullCollection: true) / 1048576.0,5:F1} MiB; " +
                          $"sounds kept {ready.Count,2} = {sounds / 1048576.0,4:F1} MiB ({string.Join(", ", ready.Where(c => c.Length > 5).Select(c => c.Name))})");
    }
}
