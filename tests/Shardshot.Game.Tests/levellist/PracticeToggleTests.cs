/*
 * Checks that the PRACTICE switch can be reached and used without a pointer, at two interface
 * scales. The test walks the selection from the first level with Step and toggles twice with
 * Confirm. Both helpers take the pad flag and send either a key or a gamepad button, so one test
 * body covers both devices.
 */
using Shardshot.Engine.Input;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.LevelList;
using Shardshot.Game.Menu;
using Shardshot.Game.Settings;
using Shardshot.Game.Tests.Menu;

namespace Shardshot.Game.Tests.LevelList;

/// <summary>The level list's PRACTICE switch with the keyboard or the gamepad alone, as designed and grown.</summary>
public sealed class PracticeToggleTests
{
    [Theory]
    [InlineData(100, false)]
    [InlineData(100, true)]
    [InlineData(200, false)]
    [InlineData(200, true)]
    public void The_arrows_reach_practice_from_the_levels_and_enter_or_a_switches_it(int uiScale, bool pad)
    {
        var menu = new MenuRun(p => p.SetInt(PlayerSettings.UiScaleSetting.Key, uiScale)).Go(MenuButtons.Play, MenuButtons.Select);
        Assert.Equal(MenuButtons.Level(0), menu.Selected);

        // Up from the first level reaches the row of the pages' names; PRACTICE is at its right end.
        var walk = new List<string>();
        // One step up, then only steps to the right, six in all at most. The cap ends a walk that
        // misses the switch, and the recorded stops go into the failure message.
        for (int i = 0; i < 6 && menu.Selected != PracticeToggle.ButtonName; i++)
        {
            Step(menu, pad, walk.Count == 0 ? Key.Up : Key.Right);
            walk.Add(menu.Selected ?? "nothing");
        }
        Assert.True(menu.Selected == PracticeToggle.ButtonName, "the walk went " + string.Join(", ", walk));

        Confirm(menu, pad);
        Assert.True(GameState.Current.Practice);
        Assert.Equal("PRACTICE: ON", menu.Caption(PracticeToggle.ButtonName));
        // The selection has to stay on the switch, because the second Confirm relies on it to turn
        // practice off again.
        Assert.Equal(PracticeToggle.ButtonName, menu.Selected);
        Confirm(menu, pad);
        Assert.False(GameState.Current.Practice);
        Assert.Equal("PRACTICE: OFF", menu.Caption(PracticeToggle.ButtonName));
    }

    static void Step(MenuRun menu, bool pad, Key key)
    {
        if (!pad)
        {
            menu.Key(key);
            return;
        }
        // Any key not named here becomes DPadRight, so add a case before passing a new key.
        Pad(menu, key switch
        {
            Key.Up => GamepadButton.DPadUp,
            Key.Down => GamepadButton.DPadDown,
            Key.Left => GamepadButton.DPadLeft,
            _ => GamepadButton.DPadRight,
        });
    }

    static void Confirm(MenuRun menu, bool pad)
    {
        if (pad)
            Pad(menu, GamepadButton.Confirm);
        else
            menu.Key(Key.Enter);
    }

    /// <summary>
    /// Holds the button for the frames run here, then releases it so that the next call counts as a
    /// fresh press. The wait afterwards lets the menu settle before the selection is read.
    /// </summary>
    static void Pad(MenuRun menu, GamepadButton button)
    {
        var input = menu.Run.Host.Input;
        input.SetGamepadButton(button, true);
        menu.Run.Frames();
        input.SetGamepadButton(button, false);
        menu.Run.Seconds(0.3f);
    }
}
