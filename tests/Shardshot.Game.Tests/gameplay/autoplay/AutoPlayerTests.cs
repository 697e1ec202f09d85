/*
 * Lets the automatic player loose on each shipped level in a full game run and requires a win. The
 * level indexes come from the library's own count, so a newly shipped level is tested without a
 * change here. The result is read from the static Koro figures and from the last level outcome.
 */
using Shardshot.Game.Content.Levels;
using Shardshot.Game.Content.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Gameplay;
using Shardshot.Game.Gameplay.Autoplay;
using Shardshot.Game.Tests.Content.Scenes;

namespace Shardshot.Game.Tests.Gameplay.Autoplay;

public sealed class AutoPlayerTests
{
    public static TheoryData<int> AllLevels()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < LevelLibrary.Shipped.ShippedCount; i++)
            data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void The_built_in_player_wins_every_level_on_one_budget(int level)
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = level, Autoplay = true }, ads: true);

        // The budget is counted in steps, 20,000 of them, and turned into seconds by the step
        // length; Until returns false once it runs out.
        bool won = run.Until(() => Koro.GameWon, maxSeconds: 20000 * GameRun.Step);

        Assert.True(won, $"level {level}: {Koro.TargetDestroyed}/{Koro.TotalTargets} broken, {Koro.missedShots} misses");
        var outcome = LevelOutcome.Last!;
        Assert.Equal(level, outcome.Level);
        Assert.Equal(outcome.TargetsTotal, outcome.TargetsBroken);
        // Guards against a level that is won because it has next to nothing to break.
        Assert.True(outcome.TargetsTotal >= 3);
        // A steady player wins on the level's own bullets and seconds, with no rewarded continue.
        Assert.Equal(0, Koro.ContinuesInRun);
    }
}
