/*
 * Plays whole runs with chosen assists and checks which best score is left in the preferences.
 * Each row seeds a kept best and its assisted mark before the run starts; the level run is won by
 * autoplay, the endless one ends in failure. The seeded best is only 1, so any real score beats it
 * and only the assisted mark can hold the new score back. Score and mark must change together or
 * not at all.
 */
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Endless;
using Shardshot.Game.Play;
using Shardshot.Game.Replay;
using Shardshot.Game.Settings;
using Shardshot.Game.Tests.History;

namespace Shardshot.Game.Tests.Play;

/// <summary>The first level won by the built-in player with assists on or off, over a best kept before.</summary>
public sealed class AssistedRunTests
{
    /// <summary>
    /// The last column is compared as one number: hit assist alone gives 2, half speed with aim
    /// assist gives 5, and no assist gives 0.
    /// </summary>
    public static TheoryData<int, int, int, int, bool, bool, int> Runs() => new()
    {
        // speed, hit, aim, kept best (0 none), kept best assisted, best replaced, assists in the history
        { 100, 100, 0, 1, false, false, 2 },
        { 100, 100, 0, 0, false, true, 2 },
        { 100, 100, 0, 1, true, true, 2 },
        { 50, 0, 100, 0, false, true, 5 },
        { 100, 0, 0, 1, true, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void An_assisted_run_is_marked_and_never_replaces_a_best_made_without(int speed, int hit, int aim, int keptBest,
        bool keptAssisted, bool replaced, int assists)
    {
        using var file = new HistoryFile();
        using var history = file.Open();
        var options = new GameLaunchOptions { Level = 0, Autoplay = true };
        var run = new GameRun(options: options, history: history, prefs: p =>
        {
            // Counting the tips as already shown lets play begin without them.
            p.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount);
            p.SetInt(PlayerSettings.GameSpeedSetting.Key, speed);
            p.SetInt(PlayerSettings.HitAssistSetting.Key, hit);
            p.SetInt(PlayerSettings.AimAssistSetting.Key, aim);
            // No kept best means that the key is absent, not stored as 0.
            if (keptBest > 0)
                p.SetInt("Level_1Score", keptBest);
            if (keptAssisted)
                p.SetInt("Level_1ScoreAssisted", 1);
        });
        Assert.True(run.Until(() => LevelOutcome.Last is { Won: true, Stars: > 0 }, 200f));
        // The end screen needs time to build up before its mark and score are read.
        run.Seconds(4f);

        int score = LevelOutcome.Last!.Score;
        // Guards the comparison below: a score of 1 would equal the seeded best and prove nothing.
        Assert.True(score > 1);
        Assert.Equal(replaced ? score : keptBest, run.Prefs.GetInt("Level_1Score", 0));
        bool assisted = assists != 0;
        // The mark follows the score that is kept. In the last row an unassisted run replaces an
        // assisted best, so the mark of 1 must end up cleared.
        Assert.Equal(replaced ? assisted : keptAssisted, run.Prefs.GetInt("Level_1ScoreAssisted", 0) == 1);
        Assert.True(run.Prefs.GetInt("Level_1", 0) > 0); // stars as usual
        Assert.Equal(assisted, run.IsShown("AssistMark"));
        // Checked in the unassisted row as well: the text is fixed, and only its visibility tells
        // the two cases apart.
        Assert.Equal("ASSIST", run.TextOf("AssistMark"));
        Assert.True(run.IsShown("finalScore"));
        Assert.Equal(assists, Assert.Single(history.Latest(10)).Assists);
        // The run a kept replay would hold says so too, for the same rule there.
        Assert.Equal(assisted, ReplayRecording.CurrentOutcome().Assisted);
    }

    /// <summary>
    /// The last row is the way back: a run without assists beats an assisted best and must clear
    /// its mark.
    /// </summary>
    public static TheoryData<int, int, bool, bool> EndlessRuns() => new()
    {
        // hit assist, kept endless best (0 none), kept best assisted, best replaced
        { 100, 1, false, false },
        { 100, 0, false, true },
        { 100, 1, true, true },
        { 0, 1, true, true },
    };

    [Theory]
    [MemberData(nameof(EndlessRuns))]
    public void An_assisted_endless_run_never_replaces_an_endless_best_made_without(int hit, int keptBest, bool keptAssisted, bool replaced)
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = 0, Endless = true }, prefs: p =>
        {
            p.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount);
            p.SetInt(PlayerSettings.HitAssistSetting.Key, hit);
            if (keptBest > 0)
                p.SetInt(PrefKeys.EndlessBest, keptBest);
            if (keptAssisted)
                p.SetInt(PrefKeys.EndlessBestAssisted, 1);
        });
        run.Seconds(1.2f);
        // One broken bottle lifts the score above the seeded 1. Nothing is fired after that, so
        // the run must fail by itself within 40 seconds.
        run.AimAt(run.IntactBottles()[0].Transform.Position);
        run.Fire();
        Assert.True(run.Until(() => Koro.GameScore > 1, 3f));
        Assert.True(run.Until(() => run.IsShown(FailurePanel.Name), 40f));
        run.Frames(2);

        int score = Koro.GameScore;
        Assert.Equal(replaced, run.Component<EndlessSummary>().IsNewBest);
        Assert.Equal(replaced ? score : keptBest, run.Prefs.GetInt(PrefKeys.EndlessBest));
        Assert.Equal(replaced ? hit > 0 : keptAssisted, run.Prefs.GetInt(PrefKeys.EndlessBestAssisted) == 1);
    }
}
