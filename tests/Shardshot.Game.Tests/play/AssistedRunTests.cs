using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;
using Shardshot.Game.Tests.History;

namespace Shardshot.Game.Tests.Play;

/// <summary>The first level won by the built-in player with assists on or off, over a best kept before.</summary>
public sealed class AssistedRunTests
{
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
            p.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount);
            p.SetInt(PlayerSettings.GameSpeedSetting.Key, speed);
            p.SetInt(PlayerSettings.HitAssistSetting.Key, hit);
            p.SetInt(PlayerSettings.AimAssistSetting.Key, aim);
            if (keptBest > 0)
                p.SetInt("Level_1Score", keptBest);
            if (keptAssisted)
                p.SetInt("Level_1ScoreAssisted", 1);
        });
        Assert.True(run.Until(() => LevelOutcome.Last is { Won: true, Stars: > 0 }, 200f));
        run.Seconds(4f);

        int score = LevelOutcome.Last!.Score;
        Assert.True(score > 1);
        Assert.Equal(replaced ? score : keptBest, run.Prefs.GetInt("Level_1Score", 0));
        bool assisted = assists != 0;
        Assert.Equal(replaced ? assisted : keptAssisted, run.Prefs.GetInt("Level_1ScoreAssisted", 0) == 1);
        Assert.True(run.Prefs.GetInt("Level_1", 0) > 0); // stars as usual
        Assert.Equal(assisted, run.IsShown("AssistMark"));
        Assert.Equal("ASSIST", run.TextOf("AssistMark"));
        Assert.True(run.IsShown("finalScore"));
        Assert.Equal(assists, Assert.Single(history.Latest(10)).Assists);
    }
}
