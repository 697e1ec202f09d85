/*
 * Plays the shipped levels and timed endless runs headless and prints tables of the coins, prices
 * and best scores that come out of them. Run plays each level twice through PlayLevel, with and
 * without deliberate misses, and passes the two coin lists to Affordability. PlayLevel,
 * PlayEndless and BestAfter each get a new host from Start, drive it to an end state and then read
 * the outcome from static game state and the host's Prefs. Because Koro's counters are static, a
 * play's figures must be read before the next play starts.
 */
using System.Globalization;
using Shardshot.Engine.Hosting;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Game.Ads;
using Shardshot.Game.App;
using Shardshot.Game.Assets.Guns;
using Shardshot.Game.Autoplay;
using Shardshot.Game.Core;
using Shardshot.Game.Endless;
using Shardshot.Game.Levels;
using Shardshot.Game.Play;
using Shardshot.Game.Progress;
using Shardshot.Game.Sponsors;
using Shardshot.Game.Store;

namespace Shardshot.Benchmarks.Gameplay;

/// <summary>
/// What play pays: every level won by the built-in player (no misses) and by the same player missing a
/// quarter of its shots, each level in a run of its own, with the coins it earned and the running total; then
/// endless runs of a few lengths, ended by the clock at that length, for both players. Prices are set from it.
/// </summary>
public static class EarningsTable
{
    /// <summary>
    /// Length of one simulated frame in seconds; a limit of 600 seconds in the waits below
    /// therefore allows 36,000 frames.
    /// </summary>
    const float Step = 1f / 60f;

    public static void Run(int hitsPerMiss = 3)
    {
        // Index 0 holds level 1. Alone and CheapestFirst turn an index straight into a level
        // number, so entries must be added in level order.
        var good = new List<long>();
        var missing = new List<long>();
        Console.WriteLine($"Coins per level; 'misses' is the built-in player missing one shot after every {hitsPerMiss}.");
        Console.WriteLine("level bottles |   good: secs   score miss   coins    total |  misses: secs  score miss  coins    total");
        long goodTotal = 0, missTotal = 0;
        for (int level = 0; level < LevelLibrary.Shipped.Levels.Count; level++)
        {
            // Zero leaves the missing hand out. Both plays start from the same random seed, so the
            // two halves of the row begin alike.
            var played = PlayLevel(level, 0);
            var missy = PlayLevel(level, hitsPerMiss);
            goodTotal += played.Coins;
            missTotal += missy.Coins;
            good.Add(played.Coins);
            missing.Add(missy.Coins);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{level + 1,5} {played.Bottles,7} | {Cell(played),30} {goodTotal,8} | {Cell(missy),30} {missTotal,8}"));
        }
        Console.WriteLine();
        Console.WriteLine("Endless, ended by the clock at the given length (or earlier by the run itself):");
        Console.WriteLine($" length |   good: secs bottles   score miss  coins |  1 in {hitsPerMiss + 1}: secs bottles  score miss  coins" +
                          " |  1 in 10: secs bottles  score miss  coins");
        // Each row is three separate runs; 9 shots between misses gives the 1 in 10 column.
        foreach (int seconds in new[] { 30, 60, 120, 180, 300 })
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{seconds,6}s | {EndlessCell(PlayEndless(seconds, 0)),36} | {EndlessCell(PlayEndless(seconds, hitsPerMiss)),36} | " +
                $"{EndlessCell(PlayEndless(seconds, 9)),36}"));
        Console.WriteLine();
        Affordability(good, missing);
        Console.WriteLine();
        BestsWhateverCameBefore();
    }

    /// <summary>
    /// When each gun and upgrade step can be bought from the coins of the levels won one after another: alone
    /// (the first level after which the coins earned so far cover it), and on a path that buys whatever is
    /// cheapest as soon as the coins left cover it.
    /// </summary>
    static void Affordability(IReadOnlyList<long> good, IReadOnlyList<long> missing)
    {
        var items = new List<(string Name, int Price)>();
        // The catalogue's first gun gets no row and takes no part in the buying path.
        foreach (var gun in GunCatalog.Guns.Skip(1))
            items.Add((gun.Title, gun.Price));
        // The three upgrades share one list of step prices, so their equal steps tie. OrderBy is
        // stable and keeps ties in the order built here: ROUNDS, HAND, SCOPE.
        foreach (var item in new[] { "ROUNDS", "HAND", "SCOPE" })
            for (int step = 0; step < GunUpgrades.MaxSteps; step++)
                items.Add((item + " " + (step + 1), GunUpgrades.StepPrices[step]));
        Console.WriteLine($"Prices: {string.Join(", ", items.Select(i => $"{i.Name} {i.Price}"))}; all {items.Sum(i => (long)i.Price)}");
        Console.WriteLine("item          price | alone: good misses | cheapest first: good misses");
        var pathGood = CheapestFirst(items, good);
        var pathMissing = CheapestFirst(items, missing);
        // Names link this list to both paths, so they must be unique. An item that was never
        // bought is missing from the dictionary, comes back as 0 and prints as a dash.
        foreach (var (name, price) in items.OrderBy(i => i.Price))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,-12} {price,7} | {Level(Alone(price, good)),11} {Level(Alone(price, missing)),7} | " +
                $"{Level(pathGood.GetValueOrDefault(name)),19} {Level(pathMissing.GetValueOrDefault(name)),7}"));
    }

    static string Level(int level) => level > 0 ? "L" + level : "-";

    /// <summary>
    /// Sums the coins as if nothing else were bought and returns the one-based level at which they
    /// reach the price, or 0 if they never do. With 100, 120 and 90 earned, a price of 250 gives 3,
    /// as the sums run 100, 220, 310.
    /// </summary>
    static int Alone(int price, IReadOnlyList<long> earned)
    {
        long sum = 0;
        for (int i = 0; i < earned.Count; i++)
            if ((sum += earned[i]) >= price)
                return i + 1;
        return 0;
    }

    /// <summary>
    /// Spends as it goes, so an item can come later than Alone says. With prices 100 and 150 and
    /// earnings 120, 60 and 90, the first is bought after level 1, leaving 20; the second waits for
    /// level 3 (20 + 60 + 90 = 170), though alone it would be covered after level 2.
    /// </summary>
    static Dictionary<string, int> CheapestFirst(List<(string Name, int Price)> items, IReadOnlyList<long> earned)
    {
        var bought = new Dictionary<string, int>();
        var waiting = new Queue<(string Name, int Price)>(items.OrderBy(i => i.Price));
        long coins = 0;
        for (int i = 0; i < earned.Count; i++)
        {
            coins += earned[i];
            // A loop, since one level's coins may pay for several items. Only the head of the
            // queue is checked: if the cheapest is out of reach, so are the rest.
            while (waiting.Count > 0 && coins >= waiting.Peek().Price)
            {
                var item = waiting.Dequeue();
                coins -= item.Price;
                bought[item.Name] = i + 1;
            }
        }
        return bought;
    }

    /// <summary>The built-in player's best on each level, fresh and right after the level before it in the same run.</summary>
    static void BestsWhateverCameBefore()
    {
        int same = 0;
        var differing = new List<string>();
        // Starts at index 1 because the first level has no level before it.
        for (int level = 1; level < LevelLibrary.Shipped.Levels.Count; level++)
        {
            int fresh = BestAfter(null, level);
            // Taken now because the next BestAfter overwrites the counters Play reads; the Play
            // call in the message below describes the second play.
            string freshPlay = Play();
            int after = BestAfter(level - 1, level);
            if (fresh == after)
                same++;
            else
                differing.Add($"level {level + 1}: {fresh} fresh ({freshPlay}), {after} after level {level} ({Play()})");
        }
        Console.WriteLine($"Built-in player's best the same fresh and after the level before: {same} of {LevelLibrary.Shipped.Levels.Count - 1}" +
                          (differing.Count > 0 ? "; " + string.Join("; ", differing) : ""));
    }

    static string Play() => $"{Koro.FiredShotCount} shots, {Koro.missedShots} misses, {Koro.TargetDestroyed} broken";

    /// <summary>
    /// Returns the stored best for the zero-based level, played at once when before is null,
    /// otherwise after playing that earlier level on the same host.
    /// </summary>
    static int BestAfter(int? before, int level)
    {
        var host = Start(new GameLaunchOptions { Level = before ?? level, Autoplay = true }, 0);
        if (before is not null)
        {
            host.StepUntil(() => SceneObject.FindObjectOfType<GameEnd>() is { presentstate: scorecardstates.None } || Koro.IsGameOver, 600f);
            host.Runtime.Prefs.SetInt(PrefKeys.Selected_Level, level);
            SceneManager.LoadScene(GameSetup.LevelScene);
            // The next wait has the same condition as the one just met, so the new scene gets two
            // frames first; otherwise the finished level's state could end that wait at once.
            host.Step(2);
        }
        host.StepUntil(() => SceneObject.FindObjectOfType<GameEnd>() is { presentstate: scorecardstates.None } || Koro.IsGameOver, 600f);
        // BestScore is given the one-based number, while the launch option and the preference take
        // the zero-based index.
        return Shardshot.Game.Progress.LevelRecords.BestScore(level + 1);
    }

    /// <summary>
    /// Bottles is the level's total for a level but the number broken for an endless run. Won is
    /// left false for endless runs, and EndlessCell does not look at it.
    /// </summary>
    readonly record struct Played(int Bottles, int Seconds, int Score, int Misses, long Coins, bool Won);

    static string Cell(Played p) => p.Won
        ? string.Create(CultureInfo.InvariantCulture, $"{p.Seconds,5} {p.Score,7} {p.Misses,4} {p.Coins,7}")
        : string.Create(CultureInfo.InvariantCulture, $"{"lost",5} {p.Score,7} {p.Misses,4} {p.Coins,7}");

    static string EndlessCell(Played p) =>
        string.Create(CultureInfo.InvariantCulture, $"{p.Seconds,5} {p.Bottles,7} {p.Score,7} {p.Misses,4} {p.Coins,6}");

    /// <summary>
    /// Brings up a level scene ready to play. The seed, the failing ads and the tutorial count are
    /// set before the scene starts, so they hold from its first frame.
    /// </summary>
    static HeadlessHost Start(GameLaunchOptions options, int hitsPerMiss)
    {
        var host = new HeadlessHost(GameSetup.CreateScenes(), Step);
        host.Runtime.Random.Seed(11);
        GameSetup.Install(host.Runtime, options);
        host.Runtime.Ads.Settings.AllAdsFail = true;
        host.Runtime.Prefs.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount);
        host.Start(GameSetup.LevelScene);
        // One frame runs before anything is added to or looked up in the scene; PlayEndless relies
        // on finding EndlessWaves after it.
        host.Step();
        if (hitsPerMiss > 0)
            host.Scene.CreateObject("Misses").AddComponent<DeliberateMisses>().HitsPerMiss = hitsPerMiss;
        return host;
    }

    static Played PlayLevel(int level, int hitsPerMiss)
    {
        var host = Start(new GameLaunchOptions { Level = level, Autoplay = true }, hitsPerMiss);
        // True when the level ended within the limit, by a loss as well as a win, hence the second
        // test of Koro.GameWon.
        bool won = host.StepUntil(() => Koro.GameWon || Koro.IsGameOver, 600f);
        if (won && Koro.GameWon)
            host.StepUntil(() => SceneObject.FindObjectOfType<GameEnd>() is { presentstate: scorecardstates.None }, 10f);
        // Coins is the purse's whole balance, which stands for this play's earnings because each
        // play has its own host.
        return new Played(Koro.TotalTargets, GameController.TimeTaken, Koro.GameScore, Koro.missedShots,
            host.Runtime.Prefs.GetInt(PrefKeys.TotalCurrency), Koro.GameWon);
    }

    static Played PlayEndless(int seconds, int hitsPerMiss)
    {
        var host = Start(new GameLaunchOptions { Level = 0, Endless = true, Autoplay = true }, hitsPerMiss);
        var waves = SceneObject.FindObjectOfType<EndlessWaves>()!;
        // The extra 60 seconds leave room for time that passes without counting towards
        // PlaySeconds.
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
        // In both branches the built-in player is removed before this, so the offer to continue,
        // if there is one, is turned down here and the run can reach its summary.
        SceneObject.FindObjectOfType<WatchVideoToContinueGame>()?.Decline();
        // The coins are waited for because the purse is read below. A run that earned nothing and
        // does not set GameWon uses up the full 5 seconds.
        host.StepUntil(() => SceneObject.FindObjectOfType<EndlessSummary>() is { EarnedCoins: > 0 } || Koro.GameWon, 5f);
        host.Step(10);
        return new Played(Koro.TargetDestroyed, waves.SecondsPlayed, Koro.GameScore, Koro.missedShots,
            host.Runtime.Prefs.GetInt(PrefKeys.TotalCurrency), false);
    }
}
