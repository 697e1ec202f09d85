using Shardshot.Engine.Input;
using Shardshot.Engine.Storage;
using Shardshot.Game.App;
using Shardshot.Game.LevelList;
using Shardshot.Game.Menu;
using Shardshot.Game.Settings;
using Shardshot.Game.Tests.Levels;
using Shardshot.Game.Tests.Menu;
using Shardshot.Game.UI;
using static Shardshot.Game.Tests.UI.UiScaleWalkTests;

namespace Shardshot.Game.Tests.UI;

/// <summary>
/// The level list with a player's broken level files at 200 % in 800 x 450: grown, the list has no room for the
/// problems beside its page, so a PROBLEMS button there opens them as a dialog over the list; opened and
/// closed by the pointer, the keys and the gamepad, nothing overlaps or leaves the window, and the frame-rate
/// readout stays clear of both.
/// </summary>
public sealed class LevelProblemsWalkTests
{
    /// <summary>The ten broken files of the fixtures: eleven problems, the file with a misspelt field having two.</summary>
    static MenuRun OnTheList(Action<IPreferenceStore> prefs, string? folder = null)
    {
        var menu = new MenuRun(prefs, ads: true, options: new GameLaunchOptions { LevelFolders = [folder ?? LevelFixtures.Folder("bad")] });
        Small(menu.Run);
        return menu.Go(MenuButtons.Play, MenuButtons.Select);
    }

    public static TheoryData<string> Ways => new() { "pointer", "keys", "gamepad" };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Grown_the_problems_open_from_a_button_as_a_dialog_and_close_again(string way)
    {
        var menu = OnTheList(p =>
        {
            Large(p);
            p.SetInt(PlayerSettings.ShowFpsSetting.Key, 1);
        });
        var run = menu.Run;
        Assert.False(run.IsShown(LevelProblemsPanel.Name));
        Assert.True(run.IsShown(LevelProblemsPanel.OpenButton));
        Assert.Equal("PROBLEMS\n(11)", menu.Caption(LevelProblemsPanel.OpenButton));
        Check(run, MenuSlides.LevelSelection, "level list with problems");
        ReadoutClear(run);

        if (way == "pointer")
            menu.Go(LevelProblemsPanel.OpenButton);
        else
        {
            // From the level chosen on arrival, right along the top row of the page to the button beside it.
            for (int i = 0; i < 6 && menu.Selected != LevelProblemsPanel.OpenButton; i++)
                Move(menu, way, Key.Right, GamepadButton.DPadRight);
            Assert.Equal(LevelProblemsPanel.OpenButton, menu.Selected);
            Move(menu, way, Key.Enter, GamepadButton.Confirm);
        }

        Assert.True(run.IsShown(LevelProblemsPanel.DialogName));
        Check(run, LevelProblemsPanel.DialogName, "problems dialog");
        ReadoutClear(run);
        // Its 760 x 420 card and 20 all round fit 720 / 460 = 1.57, taken back in steps of 0.02 until the card's
        // top, 360 - 210 x growth, is below the banner's 31 x 1.6 = 49.6: 1.4652.
        Assert.InRange(Grown(run.Object(LevelProblemsPanel.DialogName)), 1.45f, 1.48f);
        var lines = run.TextOf("LevelProblemsDialogLines").Split('\n');
        Assert.Equal(9, lines.Length);
        Assert.StartsWith("bad-id.json: level \"My Level\": id:", lines[0]);
        Assert.Equal("... and 3 more in the log", lines[^1]);

        if (way == "pointer")
            menu.Go(LevelProblemsPanel.CloseButton);
        else
            Move(menu, way, Key.Escape, GamepadButton.Cancel);

        Assert.False(run.IsShown(LevelProblemsPanel.DialogName));
        // The back key closed the dialog only: the list is still there, the keys on the button that opened it.
        Assert.Equal([MenuSlides.LevelSelection], menu.OnScreen());
        if (way != "pointer")
            Assert.Equal(LevelProblemsPanel.OpenButton, menu.Selected);
        Check(run, MenuSlides.LevelSelection, "level list after the dialog");
    }

    static void ReadoutClear(Play.GameRun run)
    {
        var problems = ScreenLayoutCheck.Clear(run, run.Object(FpsReadout.Name));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    static void Move(MenuRun menu, string way, Key key, GamepadButton button)
    {
        if (way == "keys")
        {
            menu.Key(key);
            return;
        }
        var input = menu.Run.Host.Input;
        input.SetGamepadButton(button, true);
        menu.Run.Frames();
        input.SetGamepadButton(button, false);
        menu.Run.Seconds(0.6f);
    }

    static float Grown(Engine.Scenes.SceneObject dialog) =>
        dialog.Parent!.GetComponent<Engine.UI.Canvas>()!.ContentScale * dialog.Transform.LocalScale.X;

    /// <summary>At 100 % the problems stand beside the page as designed, with no button; grown, the button takes their place.</summary>
    [Fact]
    public void At_100_percent_the_panel_stands_beside_the_page_and_grown_the_button_instead()
    {
        var menu = OnTheList(p => p.SetInt(PlayerSettings.UiScaleSetting.Key, 100));
        var run = menu.Run;
        Assert.True(run.IsShown(LevelProblemsPanel.Name));
        Assert.False(run.IsShown(LevelProblemsPanel.OpenButton));
        // Beside the page and below PRACTICE, not over its lower edge.
        var problems = ScreenLayoutCheck.Problems(run, run.Object(MenuSlides.LevelSelection));
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        PlayerSettings.UiScale = 200;
        run.Frames(2);
        Assert.False(run.IsShown(LevelProblemsPanel.Name));
        Assert.True(run.IsShown(LevelProblemsPanel.OpenButton));

        PlayerSettings.UiScale = 100;
        run.Frames(2);
        Assert.True(run.IsShown(LevelProblemsPanel.Name));
        Assert.False(run.IsShown(LevelProblemsPanel.OpenButton));
    }

    /// <summary>Mended while the dialog is up, the last broken file leaves nothing to show: dialog and button go.</summary>
    [Fact]
    public void The_dialog_closes_once_the_last_problem_is_mended()
    {
        using var folder = LevelFixtures.NewFolder();
        folder.Add("backyard.json", "{ not json");
        var menu = OnTheList(Large, folder.Path);
        menu.Go(LevelProblemsPanel.OpenButton);
        Assert.True(menu.Run.IsShown(LevelProblemsPanel.DialogName));
        Assert.StartsWith("backyard.json: not valid JSON", menu.Run.TextOf("LevelProblemsDialogLines"));

        folder.Add("backyard.json", File.ReadAllText(LevelFixtures.Good("backyard.json")));
        menu.Run.Seconds(1.5f);

        Assert.False(menu.Run.IsShown(LevelProblemsPanel.DialogName));
        Assert.False(menu.Run.IsShown(LevelProblemsPanel.OpenButton));
        Assert.True(menu.IsOnScreen(MenuSlides.LevelSelection));
    }
}
