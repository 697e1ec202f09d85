/*
 * Guards the rule that runs in one process do not affect each other, though much of the game's
 * state is static. One test dirties that state and looks for traces in the next run; two more play
 * the same game twice and compare a text of scores, sounds and the next random draw. Another
 * counts draws to keep the random source for looks apart from the game's. The last changes static
 * fields by reflection and checks that GameRun.Reset restores them, so a new assignable static is
 * covered without being listed, unless it belongs in SharedByEveryRun.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Shardshot.Engine.Diagnostics;
using Shardshot.Game.Ads;
using Shardshot.Game.Audio;
using Shardshot.Game.Content.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Gameplay;
using Shardshot.Game.Gameplay.Autoplay;
using Shardshot.Game.Menus;
using MenuRecord = Shardshot.Game.Menus.Menus;

namespace Shardshot.Game.Tests.Core;

/// <summary>Two runs of the game one after another in one process: the second never sees the first.</summary>
public sealed class GameRunTests
{
    [Fact]
    public void A_run_after_another_starts_with_nothing_of_the_first()
    {
        _ = new GameRun(GameSetup.MenuScene);
        // The handler counts of a plain menu run are the yardstick: a handler that the later runs
        // leave behind would raise them.
        var hubOfAMenu = HubCounts();

        var first = new GameRun(GameSetup.MenuScene, ads: true);
        first.Seconds(0.6f);
        first.Press(MenuButtons.Credit);
        Assert.Equal(MenuStates.CreditMenu, MenuRecord.currentMenu);
        first = GameRun.Playing(0, ads: true);
        first.AimAt(first.Bottle().Transform.Position);
        first.Fire();
        BgMusicHandler.PlayOneBg();
        Log.Info("said by the first run");
        var firstAds = AdsScript.instance;
        var firstRenderers = first.Runtime.Render.Renderers.ToList();
        // These checks prove the state really is dirty; without them, the ones after the second
        // run could pass on values that had never changed.
        Assert.True(Koro.GameScore > 0 && Koro.FiredShotCount == 1 && GameController.StartTime);
        Assert.NotNull(LevelOutcome.Last);
        Assert.NotNull(firstAds);

        var second = new GameRun(GameSetup.MenuScene);

        // Creating the second run is the only clean-up step, so what follows must hold straight
        // after its construction.
        Assert.Equal(hubOfAMenu, HubCounts());
        Assert.Equal((0, 0, 0, 0, 60f), (Koro.GameScore, Koro.FiredShotCount, Koro.KillStreak, Koro.TargetDestroyed, Koro.gameTime));
        Assert.Equal((MenuStates.mainMenu, MenuStates.mainMenu), (MenuRecord.currentMenu, MenuRecord.previousMenu));
        Assert.False(GameController.StartTime || GameController.TimeEnd);
        Assert.Null(GameController.currentPlayer);
        Assert.Null(LevelOutcome.Last);
        Assert.Equal((0f, false), (BgMusicHandler.lastTime, BgMusicHandler.noBg));
        Assert.NotSame(firstAds, AdsScript.instance);
        Assert.Same(second.Runtime.PersistentScene, AdsScript.instance!.SceneObject.Scene);
        Assert.False(second.Runtime.Log.Contains("said by the first run"));
        // The first run keeps its own line, so the logs are separate and not one that was cleared.
        Assert.True(first.Runtime.Log.Contains("said by the first run"));
        Assert.DoesNotContain("Shoot", second.Played);
        Assert.DoesNotContain(second.Runtime.Render.Renderers, firstRenderers.Contains);
    }

    [Fact]
    public void The_same_level_played_twice_in_one_process_goes_the_same_way_both_times()
    {
        // A static that carried over from the first call and swayed play would alter the second
        // text.
        Assert.Equal(PlayOneShotAndOneMiss(), PlayOneShotAndOneMiss());
    }

    /// <summary>What a short game says and leaves: the record, the outcome, the sounds, the log, the next random draw.</summary>
    static string PlayOneShotAndOneMiss()
    {
        var run = GameRun.Playing(0);
        run.AimAt(run.Bottle().Transform.Position);
        run.Fire();
        run.AimAtTheSky();
        run.Fire();
        var outcome = LevelOutcome.Last!;
        // The random draw comes last, after the game has taken its own, so a run that drew one
        // number more or fewer is likely to show even when the scores agree.
        return string.Join("\n",
            $"record {Koro.GameScore} {Koro.FiredShotCount} {Koro.KillStreak} {Koro.missedShots} {Koro.CurrentBullets} {Koro.gameTime:F3}",
            $"outcome {outcome.Score} {outcome.ShotsFired} {outcome.Misses} {outcome.TargetsBroken}/{outcome.TargetsTotal}",
            "played " + string.Join(",", run.Played),
            "log " + string.Join("|", run.Runtime.Log.Recent.Select(e => e.Message)),
            "random " + Engine.Mathematics.GameRandom.Range(0, 1_000_000));
    }

    [Fact]
    public void An_endless_stretch_played_by_the_built_in_player_twice_in_one_process_ends_the_same_way()
    {
        string first = PlayEndlessStretch();
        Assert.Contains("shots ", first);
        Assert.Equal(first, PlayEndlessStretch());
    }

    /// <summary>
    /// Twenty seconds of an endless run played by the built-in player, the tips shown as on a first start, so
    /// the shots, the breaks, the misses and the varied hit sounds all draw on the run's random source.
    /// </summary>
    static string PlayEndlessStretch()
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = 0, Endless = true, Autoplay = true });
        run.Seconds(20f);
        var player = run.Component<AutoPlayer>();
        // A player that stood idle could give two equal texts too, so the shots are checked first.
        Assert.True(player.ShotsFired > 3, $"{player.ShotsFired} shots in twenty seconds");
        return string.Join("\n",
            $"score {Koro.GameScore} shots {Koro.FiredShotCount} {player.ShotsFired} misses {Koro.missedShots} broken {Koro.TargetDestroyed}",
            $"clock {Koro.gameTime:F3} bullets {Koro.CurrentBullets}",
            "played " + string.Join(",", run.Played),
            "random " + Engine.Mathematics.GameRandom.Range(0, 1_000_000));
    }

    [Fact]
    public void A_break_with_its_shards_pieces_sound_and_dust_leaves_the_game_s_random_sequence_where_it_was()
    {
        var run = GameRun.Playing(0);
        // The shot's jolt of the view draws from the game's sequence (it moves the line the shot follows);
        // without it, nothing of the shot or the break should.
        PlayerSettings.ReduceMotion = true;
        // Both counters are noted after the setting is in place and before the first shot, so the
        // difference is the shooting's alone.
        long drawn = run.Runtime.Random.Draws;
        long looks = run.Runtime.RandomForLooks.Draws;

        run.AimAt(run.Bottle().Transform.Position);
        run.Fire();
        run.AimAtTheSky();
        run.Fire();

        Assert.Equal(1, Koro.TargetDestroyed);
        Assert.Equal(1, Koro.missedShots);
        // The count must match exactly: a single draw taken for a shard would shift the later
        // draws of play.
        Assert.Equal(drawn, run.Runtime.Random.Draws);
        // More than ten draws on the other source show that the effects really ran; had they not,
        // the unchanged count above would prove little.
        Assert.True(run.Runtime.RandomForLooks.Draws > looks + 10, "the shards flew and the shot sounded on the looks' own sequence");
    }

    static int[] HubCounts() => KoroEvents.All.Select(e => e.Count).ToArray();

    /// <summary>
    /// Statics that are the process's, not a run's: clips made once and shared by every run, the thread that
    /// makes them, a fixed table built on first use, the ad identifiers a host configures.
    /// </summary>
    static readonly string[] SharedByEveryRun =
    [
        "SoundLibrary.all", "SoundPreparer.worker", "SoundPreparer.outstanding", "MenuBackButton.backButtons",
        "AdSettings.<Current>k__BackingField",
        // A scratch list its one user empties before it returns.
        "playerBullet.bulletsInScene",
    ];

    [Fact]
    public void Every_static_the_game_changes_goes_back_with_the_one_reset()
    {
        // This first reset gives the values to compare with, whatever earlier tests in the process
        // left behind.
        Shardshot.Game.Core.GameRun.Reset();
        var fields = ChangingStatics().ToList();
        var fresh = fields.Select(f => f.GetValue(null)).ToList();
        var events = typeof(GameSetup).Assembly.GetTypes().Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(f => f.FieldType == typeof(KoroEvent)).Select(f => (KoroEvent)f.GetValue(null)!).ToList();
        // Readonly lists cannot be reassigned, so they are dirtied by adding to them; arrays have
        // a fixed size and are passed over.
        var lists = typeof(GameSetup).Assembly.GetTypes().Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(f => f.IsInitOnly && f.GetValue(null) is IList { IsFixedSize: false } && !SharedByEveryRun.Contains(Name(f)))
            .Select(f => (IList)f.GetValue(null)!).ToList();
        for (int i = 0; i < fields.Count; i++)
            fields[i].SetValue(null, Changed(fields[i], fresh[i]));
        foreach (var e in events)
            e.Join((_, _) => { });
        // Null suits lists of reference types; a list of non-nullable values throws here.
        foreach (var list in lists)
            list.Add(null);

        Shardshot.Game.Core.GameRun.Reset();

        // Equals compares references for classes that do not override it, so a field holding such
        // an object must get the same one back, not merely a new one.
        var kept = fields.Where((f, i) => !Equals(f.GetValue(null), fresh[i])).Select(Name).ToList();
        Assert.True(kept.Count == 0, "not reset by GameRun.Reset: " + string.Join(", ", kept));
        Assert.All(events, e => Assert.True(e.IsEmpty));
        Assert.All(lists, list => Assert.Empty(list));
    }

    /// <summary>Every static field of the game that can be assigned, but the process's own.</summary>
    static IEnumerable<FieldInfo> ChangingStatics() =>
        typeof(GameSetup).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.IsGenericTypeDefinition)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsInitOnly && !f.IsLiteral && !SharedByEveryRun.Contains(Name(f)));

    /// <summary>
    /// The namespace is left out, so entries in SharedByEveryRun read Type.field, and an
    /// auto-property goes by its backing field's name.
    /// </summary>
    static string Name(FieldInfo f) => f.DeclaringType!.Name + "." + f.Name;

    /// <summary>
    /// Gives a value that differs from the one passed in, as a reset can only be seen on a field
    /// that has changed: 60f becomes 61.5f, true becomes false, an object becomes null. A null
    /// field gets an object made without running its constructor, which throws for a string, an
    /// interface or an abstract class. An enum needs a second distinct value, and a struct not
    /// named here fails the test with a request to add it.
    /// </summary>
    static object? Changed(FieldInfo field, object? value) => value switch
    {
        bool b => !b,
        int n => n + 1,
        float x => x + 1.5f,
        Vector2 v => v + Vector2.One,
        Enum e => Enum.GetValues(e.GetType()).Cast<object>().First(other => !other.Equals(e)),
        null => RuntimeHelpers.GetUninitializedObject(field.FieldType),
        _ when !field.FieldType.IsValueType => null,
        _ => throw new Xunit.Sdk.XunitException($"{Name(field)}: give the test a changed value for {field.FieldType.Name}"),
    };
}
