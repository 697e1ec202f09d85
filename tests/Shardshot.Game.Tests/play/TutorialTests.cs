/*
 * Checks when the tips appear at the start of a level and what dismisses them. Level is used to
 * load a level repeatedly and to count start events, and GameRun to try the keyboard and gamepad
 * in the real scene. The outcome is read from GameController.StartTime and from which panels are
 * showing.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Play;

namespace Shardshot.Game.Tests.Play;

public sealed class TutorialTests
{
    [Fact]
    public void The_tips_show_on_the_first_five_starts_and_a_restart_skips_them()
    {
        var level = new Level(targets: 1);
        var shown = new List<bool>();
        for (int start = 1; start <= 7; start++)
        {
            Koro.GameRestart = start == 3;
            level.Load();
            shown.Add(Level.IsShown("TutoContainer"));
        }

        // Start 3 is the restart: it hides the tips but still raises the stored count. Starts 1,
        // 2, 4 and 5 therefore show them, and by start 6 the count has reached five.
        Assert.Equal([true, true, false, true, true, false, false], shown);
        Assert.Equal(7, level.Prefs.GetInt(PrefKeys.AlreadyShownCount));
    }

    [Fact]
    public void A_tap_on_the_tips_begins_play_once()
    {
        var level = new Level(targets: 2);
        int starts = 0;
        // Joined before the load, so a start event raised during loading would be counted as well.
        KoroEvents.OnGameStart.Join((_, _) => starts++);
        level.Load();
        level.Seconds(1f);
        Assert.Equal(0, starts);

        level.World.Host.Tap(new System.Numerics.Vector2(640f, 360f));
        // The second tap lands after play has begun and must not raise the start event again.
        level.World.Host.Tap(new System.Numerics.Vector2(640f, 360f));

        Assert.Equal(1, starts);
        Assert.True(GameController.StartTime);
        Assert.True(Level.IsShown("HUD"));
        Assert.False(Level.IsShown("TutorialMenu"));
    }
    [Fact]
    public void Enter_or_the_gamepads_A_on_the_tips_begins_play_without_a_shot()
    {
        foreach (bool pad in new[] { false, true })
        {
            var run = new GameRun();
            run.Seconds(0.5f);
            Assert.True(run.IsShown(Shardshot.Game.Play.TipsPanel.ContainerName));
            if (pad)
            {
                // The button is held for one frame and released in the next, so the game sees a
                // full press.
                run.Host.Input.SetGamepadButton(Engine.Input.GamepadButton.Confirm, true);
                run.Frames();
                run.Host.Input.SetGamepadButton(Engine.Input.GamepadButton.Confirm, false);
                run.Frames();
            }
            else
                run.TapKey(Engine.Input.Key.Enter);
            run.Seconds(0.3f);
            Assert.True(GameController.StartTime);
            Assert.False(run.IsShown(Shardshot.Game.Play.TipsPanel.Name));
            // A full magazine shows that the press that closed the tips was not also taken as a
            // shot.
            Assert.Equal(Koro.MaxBullets, Koro.CurrentBullets);
            Assert.Contains("press Enter to start", run.TextOf("TapToStart"));
        }
    }
}
