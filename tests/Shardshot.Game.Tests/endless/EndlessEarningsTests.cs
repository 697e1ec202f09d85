using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Endless;
using Shardshot.Game.Play;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.Endless;

/// <summary>An endless run pays its waves as won levels of their bottles pay, on the real level scene.</summary>
public sealed class EndlessEarningsTests
{
    [Fact]
    public void The_opening_wave_pays_what_a_won_level_of_its_bottles_played_the_same_way_pays()
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = 0, Endless = true },
            prefs: p => p.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount));
        run.Seconds(1.2f);
        // Three clean breaks, one shot each, about 1.45 s apart; the third leaves one bottle of the four
        // standing, and the next wave comes.
        for (int i = 0; i < 3; i++)
        {
            var bottle = run.IntactBottles()[0];
            run.AimAt(bottle.Transform.Position);
            run.TapKey(Key.Space);
            run.Seconds(i < 2 ? 1.4f : 0.2f);
            Assert.False(bottle.Enabled);
        }
        Assert.Equal(2, run.Component<EndlessWaves>().Wave);

        Koro.gameTime = 0f;
        Assert.True(run.Until(() => run.IsShown(ContinuePanel.Name), 2f));
        run.Press(ContinuePanel.DeclineButton);
        Assert.True(run.Until(() => run.IsShown(FailurePanel.Name), 2f));
        run.Frames(2);

        // As a won level of 3 bottles: 200 + 300 + (400 + 300 for the streak) = 1200 points, 5 bullets granted
        // and 3 spent leave 2, 4 seconds from the start of play to the third break: 3 × 1200 × 2 ÷ 4 = 1800.
        // The wave still standing broke nothing and pays nothing.
        var summary = run.Component<EndlessSummary>();
        Assert.Equal(1800, summary.EarnedCoins);
        Assert.Equal(1800, run.Prefs.GetInt(PrefKeys.TotalCurrency));
    }
}
