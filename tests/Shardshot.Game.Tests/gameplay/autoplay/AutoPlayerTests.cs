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
        for (int i = 0; i < LevelCatalog.LevelCount; i++)
            data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void The_built_in_player_wins_every_level_on_one_budget(int level)
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = level, Autoplay = true }, ads: true);

        bool won = run.Until(() => Koro.GameWon, maxSeconds: 20000 * GameRun.Step);

        Assert.True(won, $"level {level}: {Koro.TargetDestroyed}/{Koro.TotalTargets} broken, {Koro.missedShots} misses");
        var outcome = LevelOutcome.Last!;
        Assert.Equal(level, outcome.Level);
        Assert.Equal(outcome.TargetsTotal, outcome.TargetsBroken);
        Assert.True(outcome.TargetsTotal >= 3);
        // A steady player wins on the level's own bullets and seconds, with no rewarded continue.
        Assert.Equal(0, Koro.ContinuesInRun);
    }

    /// <summary>The narrowest and the widest view the settings allow, on a level of each environment.</summary>
    [Theory]
    [InlineData(50, 0)]
    [InlineData(90, 0)]
    [InlineData(50, 14)]
    [InlineData(90, 14)]
    [InlineData(50, 29)]
    [InlineData(90, 29)]
    public void The_built_in_player_wins_at_either_end_of_the_field_of_view(int fov, int level)
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = level, Autoplay = true }, ads: true,
            prefs: p => p.SetInt(PlayerSettings.FovSetting.Key, fov));

        bool won = run.Until(() => Koro.GameWon, maxSeconds: 20000 * GameRun.Step);

        Assert.Equal(fov, run.Gun.playerCam!.FieldOfView, 0.01f);
        Assert.True(won, $"level {level} at {fov}°: {Koro.TargetDestroyed}/{Koro.TotalTargets} broken, {Koro.missedShots} misses");
    }
}
