using System.Globalization;
using Shardshot.Engine.Hosting;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Game;
using Shardshot.Game.Ads;
using Shardshot.Game.Content.Levels;
using Shardshot.Game.Core;
using Shardshot.Game.Gameplay;
using Shardshot.Game.Gameplay.Autoplay;
using Shardshot.Game.Gameplay.Endless;

namespace Shardshot.Benchmarks.Gameplay;

/// <summary>
/// What play pays: every level won by the built-in player (no misses) and by the same player missing a
/// quarter of its shots, each level in a run of its own, with the coins it earned and the running total; then
/// endless runs of a few lengths, ended by the clock at that length, for both players. Prices are set from it.
/// </summary>
public static class EarningsTable
{
    const float Step = 1f / 60f;

    public static void Run(int hitsPerMiss = 3)
    {
        Console.WriteLine($"Coins per level; 'misses' is the built-in player missing one shot after every {hitsPerMiss}.");
        Console.WriteLine("level bottles |   good: secs   score miss   coins    total |  misses: secs  score miss  coins    total");
        long goodTotal = 0, missTotal = 0;
        for (int level = 0; level < LevelCatalog.LevelCount; level++)
        {
            var good = PlayLevel(level, 0);
            var missy = PlayLevel(level, hitsPerMiss);
            goodTotal += good.Coins;
            missTotal += missy.Coins;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{level + 1,5} {good.Bottles,7} | {Cell(good),30} {goodTotal,8} | {Cell(missy),30} {missTotal,8}"));
        }
        Console.WriteLine();
        Console.WriteLine("Endless, ended by the clock at the given length (or earlier by the run itself):");
        Console.WriteLine(" length |   good: secs bottles   score miss  coins |  misses: secs bottles  score miss  coins");
        foreach (int seconds in new[] { 30, 60, 120, 180, 300 })
        {
            var good = PlayEndless(seconds, 0);
            var missy = PlayEndless(seconds, hitsPerMiss);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{seconds,6}s | {EndlessCell(good),36} | {EndlessCell(missy),36}"));
        }
    }

    readonly record struct Played(int Bottles, int Seconds, int Score, int Misses, long Coins, bool Won);

    static string Cell(Played p) => p.Won
        ? string.Create(CultureInfo.InvariantCulture, $"{p.Seconds,5} {p.Score,7} {p.Misses,4} {p.Coins,7}")
        : string.Create(CultureInfo.InvariantCulture, $"{"lost",5} {p.Score,7} {p.Misses,4} {p.Coins,7}");

    static string EndlessCell(Played p) =>
        string.Create(CultureInfo.InvariantCulture, $"{p.Seconds,5} {p.Bottles,7} {p.Score,7} {p.Misses,4} {p.Coins,6}");

    static HeadlessHost Start(GameLaunchOptions options, int hitsPerMiss)
    {
        var host = new HeadlessHost(GameSetup.CreateScenes(), Step);
        host.Runtime.Random.Seed(11);
        GameSetup.Install(host.Runtime, options);
        host.Runtime.Ads.Settings.AllAdsFail = true;
        host.Runtime.Prefs.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount);
        host.Start(GameSetup.LevelScene);
        host.Step();
        if (hitsPerMiss > 0)
            host.Scene.CreateObject("Misses").AddComponent<DeliberateMisses>().HitsPerMiss = hitsPerMiss;
        return host;
    }

    static Played PlayLevel(int level, int hitsPerMiss)
    {
        var host = Start(new GameLaunchOptions { Level = level, Autoplay = true }, hitsPerMiss);
        bool won = host.StepUntil(() => Koro.GameWon || Koro.IsGameOver, 600f);
        if (won && Koro.GameWon)
            host.StepUntil(() => SceneObject.FindObjectOfType<GameEnd>() is { presentstate: scorecardstates.None }, 10f);
        return new Played(Koro.TotalTargets, GameController.TimeTaken, Koro.GameScore, Koro.missedShots,
            host.Runtime.Prefs.GetInt(PrefKeys.TotalCurrency), Koro.GameWon);
    }

    static Played PlayEndless(int seconds, int hitsPerMiss)
    {
        var host = Start(new GameLaunchOptions { Level = 0, Endless = true, Autoplay = true }, hitsPerMiss);
        var waves = SceneObject.FindObjectOfType<EndlessWaves>()!;
        host.StepUntil(() => waves.PlaySeconds >= seconds || Koro.IsGameOver, seconds + 60f);
        if (!Koro.IsGameOver)
        {
            // The player puts the gun down: the clock runs out as it would.
            foreach (var player in SceneObject.FindObjectsOfType<AutoPlayer>())
                SceneObject.Destroy(player.SceneObject);
            Koro.gameTime = 0f;
            host.StepUntil(() => Koro.IsGameOver, 5f);
        }
        else
        {
            foreach (var player in SceneObject.FindObjectsOfType<AutoPlayer>())
                SceneObject.Destroy(player.SceneObject);
        }
        host.Step();
        SceneObject.FindObjectOfType<WatchVideoToContinueGame>()?.Decline();
        host.StepUntil(() => SceneObject.FindObjectOfType<EndlessSummary>() is { EarnedCoins: > 0 } || Koro.GameWon, 5f);
        host.Step(10);
        return new Played(Koro.TargetDestroyed, waves.SecondsPlayed, Koro.GameScore, Koro.missedShots,
            host.Runtime.Prefs.GetInt(PrefKeys.TotalCurrency), false);
    }
}
