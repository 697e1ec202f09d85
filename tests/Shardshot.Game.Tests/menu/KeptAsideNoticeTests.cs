/*
 * Starts the game on a preferences file that cannot be parsed and checks the notice shown on the
 * menu. One test walks from the start scene to the menu, closes the notice, loads the menu again
 * and then starts a second run on the same folder; the other closes the notice in four ways and
 * looks at the menu beneath. The broken file must be written before the GameRun is built. xUnit
 * makes a new instance for each test case, so each has its own temporary folder until Dispose
 * deletes it.
 */
using Shardshot.Engine.Input;
using Shardshot.Game.App;
using Shardshot.Game.Menu;

namespace Shardshot.Game.Tests.Menu;

/// <summary>A progress file that could not be read, as the player meets it: told once, on the first menu.</summary>
public sealed class KeptAsideNoticeTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("shardshot-kept-aside-").FullName;

    string PrefsFile => Path.Combine(folder, "prefs.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_game_started_on_a_corrupt_file_says_so_on_its_first_menu_once_and_not_at_the_next_start()
    {
        // The text breaks off inside the ints object, so it is not complete JSON.
        File.WriteAllText(PrefsFile, """{"version":1,"ints":{"TotalCurrency":""");
        var first = new GameRun(GameSetup.StartScene, prefsFile: PrefsFile);
        // Checks that exactly one copy was kept and also yields its name, which the body text must
        // quote.
        string kept = Path.GetFileName(Assert.Single(Directory.GetFiles(folder, "prefs.json.corrupt-*")));
        Assert.False(first.IsShown(KeptAsideNoticeDialog.Name));

        first.Press(MenuButtons.Accept);
        Assert.True(first.Until(() => first.Scene.Name == GameSetup.MenuScene, 5f));
        first.Frames(2);
        Assert.True(first.IsShown(KeptAsideNoticeDialog.Name));
        Assert.Equal($"Your progress file could not be read and was kept aside as {kept}; a fresh one was started.",
            first.TextOf("KeptAsideBody"));
        first.Press(KeptAsideNoticeDialog.OkButton);
        first.Frames(2);
        Assert.False(first.IsShown(KeptAsideNoticeDialog.Name));

        // Back to the menu later in the same run: the player has been told.
        first.Runtime.Scenes.Load(GameSetup.MenuScene);
        first.Frames(3);
        Assert.Equal(GameSetup.MenuScene, first.Scene.Name);
        Assert.False(first.IsShown(KeptAsideNoticeDialog.Name));

        // Uses the folder as the first run left it; one corrupt copy at the end shows that this
        // start kept nothing further aside.
        var second = new GameRun(GameSetup.MenuScene, prefsFile: PrefsFile);
        second.Frames(3);
        Assert.False(second.IsShown(KeptAsideNoticeDialog.Name));
        Assert.Single(Directory.GetFiles(folder, "prefs.json.corrupt-*"));
    }

    public static TheoryData<string> Closings => ["click on OK", "Enter", "Escape", "click anywhere"];

    [Theory]
    [MemberData(nameof(Closings))]
    public void The_notice_closes_with_a_click_Enter_or_Escape_and_nothing_under_it_moves(string closing)
    {
        File.WriteAllText(PrefsFile, "not json");
        var run = new GameRun(GameSetup.MenuScene, prefsFile: PrefsFile);
        run.Frames(2);
        Assert.True(run.IsShown(KeptAsideNoticeDialog.Name));

        switch (closing)
        {
            case "click on OK":
                run.Press(KeptAsideNoticeDialog.OkButton);
                break;
            case "Enter":
                run.TapKey(Key.Enter);
                break;
            case "Escape":
                run.TapKey(Key.Escape);
                break;
            default:
                run.Tap();
                break;
        }
        run.Frames(3);

        Assert.False(run.IsShown(KeptAsideNoticeDialog.Name));
        // Escape on a bare main menu opens the exit question, so this fails if the closing key
        // also reaches the back navigation.
        Assert.False(run.IsShown(MenuSlides.ExitMenu));
        Assert.Equal(MenuStates.mainMenu, Shardshot.Game.Menu.Menus.currentMenu);
        Assert.Null(run.Prefs.KeptAsideAs);
    }
}
