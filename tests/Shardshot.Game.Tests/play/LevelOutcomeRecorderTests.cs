/*
 * Plays the real scene and then matches the messages left in the runtime's log, in order.
 * LevelLines picks out those that begin with "level ", and the tests check their number as well as
 * their text, so an extra line fails just as a missing one does.
 */
using Shardshot.Engine.Input;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Sponsors;

namespace Shardshot.Game.Tests.Play;

/// <summary>The log's account of play on the real level scene: one line when a level starts, one at each end.</summary>
public sealed class LevelOutcomeRecorderTests
{
    static string[] LevelLines(GameRun run) =>
        [.. run.Runtime.Log.Recent.Select(e => e.Message).Where(m => m.StartsWith("level ", StringComparison.Ordinal))];

    [Fact]
    public void A_loss_a_continue_and_a_win_each_have_their_line()
    {
        var run = GameRun.Playing(0, ads: true);
        Koro.CurrentBullets = 1;
        run.AimAtTheSky();
        run.Fire();
        run.Press(ContinuePanel.WatchButton);
        Assert.True(run.Until(() => !run.Runtime.Ads.Overlay.IsShowing, 10f));
        // The list is asked for anew before each shot, so a bottle that was missed is still in it
        // and gets shot at again.
        while (run.IntactBottles().Count > 0)
        {
            run.AimAt(run.IntactBottles()[0].Transform.Position);
            run.Fire();
        }
        Assert.True(run.Until(() => Koro.GameWon, 3f));
        run.Seconds(1f);

        var lines = LevelLines(run);
        Assert.Equal(3, lines.Length);
        Assert.Matches(@"^level 0 \(forest-01\) started: \d+ bullets, \d+ s$", lines[0]);
        Assert.Matches(@"^level 0 \(forest-01\) lost \(no bullets left\): score \d+, 1 shot, 1 miss, 0 stars, \d+ s$", lines[1]);
        // The miss from before the continue is still counted here: a continued level keeps one
        // account to its end, and the continue itself adds no line.
        Assert.Matches(@"^level 0 \(forest-01\) won: score \d+, \d+ shots, 1 miss, [1-3] stars?, \d+ s$", lines[2]);
    }

    [Fact]
    public void A_level_restarted_in_play_is_left_and_starts_again()
    {
        var run = GameRun.Playing(4);

        run.TapKey(Key.R);
        run.ThroughSceneChange();

        var lines = LevelLines(run);
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("level 4 (forest-05) started", lines[0]);
        Assert.Matches(@"^level 4 \(forest-05\) left: score 0, 0 shots, 0 misses, 0 stars, \d+ s$", lines[1]);
        Assert.StartsWith("level 4 (forest-05) started", lines[2]);
    }
}
