using Shardshot.Engine.Input;
using Shardshot.Game.App;
using Shardshot.Game.Editor;
using Shardshot.Game.Levels;
using Shardshot.Game.Menu;
using Shardshot.Game.Settings;
using Shardshot.Game.Start;
using Shardshot.Game.Tests.Editor;
using Shardshot.Game.Tests.Levels;
using Shardshot.Game.Tests.Play;
using static Shardshot.Game.Tests.UI.UiScaleWalkTests;

namespace Shardshot.Game.Tests.UI;

/// <summary>
/// The privacy consent a new player meets first, and the level editor's panels, at 200 % in 800 x 450, a 16:9
/// window whose fitted layout spans the whole 1280 x 720 reference: each fits and grows as far as its room allows.
/// </summary>
public sealed class UiScaleFirstScreenAndEditorWalkTests
{
    /// <summary>
    /// The consent panel needs 800 x 450 once laid out again: 1280 / 800 = 1.6. The policy keeps its 800 wide
    /// card, 420 tall with eight lines: with 20 all round, 1280 / 840 = 1.52 (its height allows 720 / 460 = 1.57).
    /// The quit question's 560 x 280 fits twice over (2.13, 2.25), so it grows the whole 200 %.
    /// </summary>
    public static TheoryData<string, string?, string, float, float> StartScreens => new()
    {
        { "consent", null, StartSceneBuilder.ConsentPanelName, 1.59f, 1.61f },
        { "policy", MenuButtons.PrivacyPolicy, ConsentDialogs.PolicyName, 1.51f, 1.53f },
        { "quit question", "", ConsentDialogs.ExitName, 1.99f, 2f },
    };

    [Theory]
    [MemberData(nameof(StartScreens))]
    public void The_first_screen_grows_as_far_as_it_fits_at_200_percent(string why, string? button, string root, float least, float most)
    {
        var run = new GameRun(GameSetup.StartScene, prefs: p => p.SetInt(PlayerSettings.UiScaleSetting.Key, 200));
        Small(run);
        if (button == "")
            run.TapKey(Key.Escape);
        else if (button is not null)
            run.Press(button);
        run.Frames(2);
        Assert.True(run.IsShown(root), why + " is not shown");
        Check(run, root, why);
        Assert.InRange(Grown(run.Object(root)), least, most);
    }

    [Fact]
    public void Grown_the_policy_shows_eight_lines_at_a_time_and_still_reads_to_its_last_line()
    {
        var run = new GameRun(GameSetup.StartScene, prefs: p => p.SetInt(PlayerSettings.UiScaleSetting.Key, 200));
        Small(run);
        run.Press(MenuButtons.PrivacyPolicy);
        run.Frames(2);
        Assert.Equal(PrivacyPolicy.Lines[7], run.TextOf("PolicyLine8"));
        Assert.Equal("", run.TextOf("PolicyLine9"));
        run.Runtime.Input.AddWheel(-100f);
        run.Frames();
        Assert.Equal(PrivacyPolicy.Lines[^1], run.TextOf("PolicyLine8"));
        Assert.Equal("", run.TextOf("PolicyLine13"));
    }

    /// <summary>
    /// The editor's panels, each with 20 all round once grown: the start panel 800 x 428, 1280 / 840 = 1.52 (its height
    /// allows 720 / 468 = 1.54);
    /// the recovery offer 700 x 240, 1280 / 740 = 1.73; the leave question 760 x 220, 1280 / 800 = 1.6; the help's
    /// 700 x 360 card with the toolbar's 56 above it and 20 below, 720 / 436 = 1.65, which keeps it clear of the
    /// toolbar: (720 - 360 x 1.65) / 2 = 63 down. The working screen under them keeps its size, 1.
    /// </summary>
    public static TheoryData<string, string, float, float> EditorScreens => new()
    {
        { "start panel", EditorDialogs.StartName, 1.51f, 1.53f },
        { "recovery offer", EditorDialogs.RecoveryName, 1.72f, 1.74f },
        { "leave question", EditorDialogs.LeaveName, 1.59f, 1.61f },
        { "help", EditorDialogs.HelpName, 1.64f, 1.66f },
        { "working screen", "EditorScreen", 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(EditorScreens))]
    public void The_editor_s_panels_grow_as_far_as_they_fit_at_200_percent(string why, string root, float least, float most)
    {
        using var data = LevelFixtures.NewFolder();
        string levels = Path.Combine(data.Path, "levels");
        Directory.CreateDirectory(levels);
        // As many of the player's levels as the start panel lists, each name longer than a button shows whole.
        for (int i = 0; i < EditorDialogs.MaxOpenable; i++)
            File.WriteAllText(Path.Combine(levels, $"mine-{i:00}.json"), File.ReadAllText(LevelFixtures.Good("forest-extra.json"))
                .Replace("forest-clearing", $"mine-{i}").Replace("Quiet Clearing", $"A rather long level name {i}"));
        if (root == EditorDialogs.RecoveryName)
            DraftRecovery.Write(LevelDrafts.New(LevelPage.Custom, LevelEnvironment.Forest, new HashSet<string>(), new HashSet<string>()),
                Path.Combine(data.Path, EditorFolder.RecoveryFileName));
        using var editor = new EditorRun(data, start: root != EditorDialogs.StartName && root != EditorDialogs.RecoveryName);
        PlayerSettings.UiScale = 200;
        Small(editor.Run);
        if (root == EditorDialogs.HelpName)
            editor.Press(EditorButtons.Help);
        if (root == EditorDialogs.LeaveName)
        {
            editor.Place(PaletteEntry.Bottle.ButtonName, (0f, 10f));
            editor.Press(EditorButtons.Leave);
        }
        editor.Run.Frames(2);
        Assert.True(editor.Run.IsShown(root), why + " is not shown");
        Check(editor.Run, root, why);
        Assert.InRange(Grown(editor.Run.Object(root)), least, most);
        if (root == EditorDialogs.HelpName)
            Assert.True(Box(editor.Run, EditorDialogs.HelpName + "Box").YMin > Box(editor.Run, "EditorToolbar").YMax, "the help covers the toolbar");
    }

    static Engine.UI.Rect Box(GameRun run, string name) => run.Object(name).GetComponent<Engine.UI.RectTransform>()!.GetScreenRect();
}
