/*
 * Plays the real level with ads on and, at each stage a player can reach, calls AssertClear to
 * compare the drawn banners with the interface. AssertClear resizes the window through the listed
 * sizes and tests each visible banner's rectangle against each element yielded by Covered. With no
 * banner up it passes without comparing anything, so stages where a banner is expected are first
 * checked to have one.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Sponsors;
using Shardshot.Game.Tests.Levels;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.Ads;

/// <summary>The banners of the real level scene, as drawn, never cover a title, a button or a HUD counter, whatever the window's size.</summary>
public sealed class BannerPlacementTests
{
    /// <summary>
    /// Mixes wide, very wide, 4:3 and upright shapes, since banners and interface can move
    /// differently as the window's proportions change.
    /// </summary>
    static readonly (int W, int H)[] Windows = [(1280, 720), (800, 450), (1024, 768), (2560, 1080), (900, 1200), (1920, 1080)];

    [Fact]
    public void No_banner_covers_a_title_a_button_or_a_counter_in_play_paused_won_or_lost()
    {
        var run = GameRun.Playing(0, ads: true);
        run.Seconds(1f);
        Assert.NotEmpty(run.Runtime.Ads.Network.VisibleBanners);
        AssertClear(run, "in play");

        run.Pause();
        run.Seconds(1f);
        Assert.Contains(run.Runtime.Ads.Network.VisibleBanners, b => b.Position == AdPosition.BottomRight);
        AssertClear(run, "paused");
        run.Press(PausePanel.ResumeButton);

        // With one bullet left, a shot at the sky empties the gun with bottles still standing,
        // which brings up the offer to continue.
        Koro.CurrentBullets = 1;
        run.AimAtTheSky();
        run.Fire();
        AssertClear(run, "offering the continue");
        run.Press(ContinuePanel.DeclineButton);
        run.Seconds(1f);
        AssertClear(run, "failed");

        run.Press(FailurePanel.RestartButton);
        run.Seconds(1.2f);
        // The list is fixed before the first shot, because hits can change which targets are
        // enabled while the loop runs.
        foreach (var bottle in SceneObject.FindObjectsOfType<Target>().Where(t => t.Enabled).ToList())
        {
            run.AimAt(bottle.Transform.Position);
            run.Fire();
        }
        Assert.True(run.Until(() => run.IsShown(ScoreCardPanel.NextButtonName), 8f));
        run.Seconds(1f);
        Assert.NotEmpty(run.Runtime.Ads.Network.VisibleBanners);
        AssertClear(run, "on the score card");
    }

    [Fact]
    public void No_banner_covers_the_card_that_ends_an_endless_run_nor_its_watch_best()
    {
        using var folder = LevelFixtures.NewFolder();
        // Plants a best endless replay before the run starts. An empty recording is enough, as the
        // test looks for the watch button and never plays it.
        folder.AddBytes(Shardshot.Game.Replay.BestReplayKeeper.EndlessFile, new Shardshot.Game.Replay.ReplayFile(new Shardshot.Game.Replay.ReplayHeader(), [], new Engine.Replays.InputTape(1)).ToBytes());
        var run = new GameRun(options: new GameLaunchOptions { Level = 0, Endless = true, ReplayFolder = folder.Path }, ads: true,
            prefs: p => p.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount));
        // No shot is fired, so the run has to end by itself within these 80 seconds.
        Assert.True(run.Until(() => run.IsShown(FailurePanel.Name), 80f));
        run.Seconds(1f);
        Assert.True(run.IsShown(Shardshot.Game.Menu.MenuButtons.WatchEndlessBest));
        AssertClear(run, "when an endless run is over");
    }

    static void AssertClear(GameRun run, string when)
    {
        var screen = run.Runtime.Screen;
        foreach (var (w, h) in Windows)
        {
            screen.Width = w;
            screen.Height = h;
            // Lets the layout and the banners settle at the new size before they are measured.
            run.Frames(2);
            var banners = run.Runtime.Ads.Network.VisibleBanners.Where(b => b.IsVisible).ToList();
            foreach (var element in Covered(run))
                foreach (var banner in banners)
                {
                    var (x, y, bw, bh) = banner.DrawnRect(w, h);
                    // Both count pixels from the window's top left corner, as the pointer does.
                    var rect = element.GetScreenRect();
                    // Strict comparisons let edges touch: a banner ending at x 320 does not
                    // overlap a button starting there.
                    bool overlaps = rect.XMin < x + bw && rect.XMax > x && rect.YMin < y + bh && rect.YMax > y;
                    Assert.False(overlaps, $"{when} at {w}x{h}: the {banner.Position} banner ({x},{y} {bw}x{bh}) covers {element.Name} ({rect})");
                }
        }
        // Puts the window back to one known size, so the presses and shots that follow do not
        // depend on the last entry in the list.
        screen.Width = 1280;
        screen.Height = 720;
        run.Frames(2);
    }

    /// <summary>What a banner must leave clear: every button and every text with something to say.</summary>
    static IEnumerable<RectTransform> Covered(GameRun run)
    {
        foreach (var root in run.Scene.RootObjects)
        {
            // Being active in the hierarchy matters here, since the search can also return buttons
            // on hidden panels.
            foreach (var button in root.GetComponentsInChildren<Button>())
                if (button.SceneObject.ActiveInHierarchy && button.GetComponent<RectTransform>() is { } rect)
                    yield return rect;
            // Blank texts are skipped because they draw nothing a banner could hide; a button's
            // label is yielded besides the button itself.
            foreach (var text in root.GetComponentsInChildren<Text>())
                if (text.SceneObject.ActiveInHierarchy && text.Value.Trim().Length > 0 && text.GetComponent<RectTransform>() is { } rect)
                    yield return rect;
        }
    }
}
