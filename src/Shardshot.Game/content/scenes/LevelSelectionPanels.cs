using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Ads;
using Shardshot.Game.Content.Levels;
using Shardshot.Game.Content.UI;
using Shardshot.Game.Menus;
using Shardshot.Game.Progression;
using Shardshot.Game.Toolkit;

namespace Shardshot.Game.Content.Scenes;

/// <summary>
/// The level selection: one page of ten numbered levels per environment, paged with the arrows or the
/// environment's name; each level shows its number, its lock and its stars. A level goes on to the
/// control-mode choice, and from there to the loading screen. The video offer to open a level sits below.
/// </summary>
public static class LevelSelectionPanels
{
    const int Columns = 5;
    const float Cell = 112f;
    const float Gap = 22f;

    public static void Build(MenuParts parts)
    {
        var screen = MenuKit.Screen(parts.Canvas, MenuSlides.LevelSelection, active: false);
        parts.LevelPanel = screen;
        MenuKit.Title(screen, "CHOOSE A LEVEL");
        MenuKit.Back(screen, MenuButtons.LevelSelectionBack);

        UiKit.Button(screen, MenuButtons.LevelPrevious, "<", 0.5f, 0.5f, -250f, 180f, 64f, 64f, UiTheme.Neutral, UiTheme.Text,
            UiTheme.HeadingSize);
        var type = UiKit.Button(screen, MenuButtons.LevelType, "FOREST", 0.5f, 0.5f, 0f, 180f, 340f, 64f, UiTheme.PanelSoft,
            UiTheme.Text, UiTheme.HeadingSize - 4f);
        UiKit.Button(screen, MenuButtons.LevelNext, ">", 0.5f, 0.5f, 250f, 180f, 64f, 64f, UiTheme.Neutral, UiTheme.Text,
            UiTheme.HeadingSize);

        int count = LevelCatalog.LevelCount;
        parts.LevelButtons = new Button[count];
        parts.LevelLocks = new SceneObject[count];
        var pages = new SceneObject?[LevelCatalog.Environments.Count];
        for (int e = 0; e < pages.Length; e++)
            pages[e] = Page(parts, screen, e);

        MenuKit.Quiet(screen, MenuButtons.UnlockByVideo, "OPEN THE NEXT LEVEL WITH A VIDEO", 0.5f, 0f, 0f, 40f, 520f, 54f,
            UiTheme.SmallSize + 2f);

        var list = screen.AddComponent<LevelSelection>();
        parts.LevelPages = list;
        list.Levels = pages;
        list.LevelNames = LevelCatalog.Environments.Select(e => e.ToUpperInvariant()).ToArray();
        list.LevelTypeText = MenuKit.CaptionOf(type);

        screen.AddComponent<PanelFocus>().Preferred = parts.LevelButtons;
        parts.Slides.Slide(screen, MenuSlides.LevelSelection, fromX: 1f);
    }

    static SceneObject Page(MenuParts parts, SceneObject screen, int environment)
    {
        string name = LevelCatalog.Environments[environment];
        var page = UiKit.Panel(screen, name + "Page", 0.5f, 0.5f, 0f, -40f, 760f, 320f, UiTheme.Panel, catchesPointer: false)
            .SceneObject;
        page.SetActive(false);
        float width = Columns * Cell + (Columns - 1) * Gap;
        for (int k = 0; k < LevelCatalog.LevelsPerEnvironment; k++)
        {
            int level = environment * LevelCatalog.LevelsPerEnvironment + k;
            float x = -width / 2f + Cell / 2f + (k % Columns) * (Cell + Gap);
            float y = (Cell + Gap) / 2f - (k / Columns) * (Cell + Gap);
            LevelButton(parts, page, level, x, y);
        }
        return page;
    }

    static void LevelButton(MenuParts parts, SceneObject page, int level, float x, float y)
    {
        var obj = UiKit.Box(page, MenuButtons.Level(level), 0.5f, 0.5f, x, y, Cell, Cell);
        var button = UiKit.MakeButton(obj, FaceOf(level));
        button.Interactable = false;
        var number = UiKit.Label(UiKit.Inset(obj, "Number", 0f, 0f, 0f, 26f), PrefKeyNumber(level), UiTheme.NumberSize,
            UiTheme.TextDark, bold: true);
        number.Shadow = false;

        var stars = UiKit.Box(obj, "Stars", 0.5f, 0f, 0f, 12f, 72f, 16f);
        var starObjects = new SceneObject?[3];
        for (int s = 0; s < 3; s++)
        {
            var star = UiKit.Box(stars, "Star" + (s + 1), 0.5f, 0.5f, (s - 1) * 24f, 0f, 16f, 16f);
            UiKit.Paint(star, UiTheme.TextDark, radius: 8f);
            UiKit.Paint(UiKit.Inset(star, "Gold", 3f, 3f, 3f, 3f), UiTheme.Accent, radius: 5f);
            star.SetActive(false);
            starObjects[s] = star;
        }

        var shut = UiKit.Fill(obj, "Lock");
        UiKit.Paint(shut, UiTheme.Locked, UiTheme.ButtonRadius);
        MenuKit.Padlock(shut, "Padlock", 40f, UiTheme.TextDim);

        var unlocker = obj.AddComponent<LevelUnLocker>();
        unlocker.levelCount = number;
        unlocker.Stars = starObjects;
        button.OnClick.AddListener(() => parts.PanelMenu.Select_Level(level));
        parts.LevelButtons[level] = button;
        parts.LevelLocks[level] = shut;
    }

    static string PrefKeyNumber(int level) => Core.PrefKeys.Number(level + 1);

    static Color FaceOf(int level) => LevelCatalog.EnvironmentOf(level) switch
    {
        "Forest" => UiTheme.Good,
        "Street" => UiTheme.Accent,
        _ => UiTheme.Info,
    };

    /// <summary>The control-mode choice: tilt or touch, kept for next time, then the loading screen.</summary>
    public static void BuildControlChoice(MenuParts parts)
    {
        var dialog = MenuKit.Dialog(parts.Canvas, MenuSlides.ControllerSelection, 660f, 340f, blocking: true, out var box);
        // Below the large banner the level choice puts up at the top of the window.
        box.GetComponent<RectTransform>()!.AnchoredPosition = new System.Numerics.Vector2(0f, -90f);
        dialog.SetActive(false);
        parts.ControlChoice = dialog;
        UiKit.Label(box, "ControlTitle", "How do you want to aim?", 0.5f, 1f, 0f, -30f, 440f, 50f, UiTheme.HeadingSize,
            UiTheme.Accent, bold: true);
        UiKit.Label(box, "ControlWords", "You drag to aim either way; the choice is kept for next time.", 0.5f, 1f, 0f, -90f,
            600f, 60f, UiTheme.BodySize - 2f, UiTheme.TextDim);
        MenuKit.Quiet(box, MenuButtons.TiltMode, "TILT", 0.5f, 0f, -150f, 40f, 260f, 84f, UiTheme.HeadingSize - 4f);
        var touch = UiKit.Button(box, MenuButtons.TouchMode, "TOUCH", 0.5f, 0f, 150f, 40f, 260f, 84f,
            captionSize: UiTheme.HeadingSize - 4f);
        // In the corner, clear of the line between the two choices, so the arrow keys go straight across.
        MenuKit.Quiet(box, MenuButtons.ControlSelectionBack, "BACK", 1f, 1f, -18f, -20f, 100f, 40f, UiTheme.SmallSize);
        var focus = dialog.AddComponent<PanelFocus>();
        focus.Priority = 10;
        focus.Preferred = [touch.GetComponent<Button>()];
        dialog.AddComponent<ModalGuard>().BackButtonName = MenuButtons.ControlSelectionBack;
        parts.Slides.Slide(dialog, MenuSlides.ControllerSelection, fromX: 0f, fromY: -1f);
    }

    /// <summary>The offer to open the next locked level for a video; it names the level it offers.</summary>
    public static void BuildUnlockPopup(MenuParts parts)
    {
        var dialog = MenuKit.Dialog(parts.Canvas, "UnlockPopup", 640f, 320f, blocking: true, out var box);
        dialog.SetActive(false);
        parts.UnlockPopup = dialog;
        UiKit.Label(box, "UnlockTitle", "Open a level", 0.5f, 1f, 0f, -28f, 580f, 50f, UiTheme.HeadingSize, UiTheme.Accent,
            bold: true);
        var info = UiKit.Label(box, "UnlockWords", "Watch a short video to open ##### with three stars.", 0.5f, 1f, 0f, -96f,
            580f, 70f, UiTheme.BodySize, UiTheme.Text);
        MenuKit.Quiet(box, MenuButtons.BackToLevelSelection, "BACK", 0.5f, 0f, -150f, 32f, 240f, 68f);
        var watch = UiKit.Button(box, MenuButtons.WatchUnlockVideo, "Watch Video ", 0.5f, 0f, 150f, 32f, 280f, 68f,
            captionSize: UiTheme.SmallSize + 2f);
        var offer = dialog.AddComponent<videoUnlockLevel>();
        offer.infoText = info;
        offer.buttonText = MenuKit.CaptionOf(watch);
        offer.LevelSelMenu = parts.LevelPanel;
        offer.LevelCount = LevelCatalog.LevelCount;
        var focus = dialog.AddComponent<PanelFocus>();
        focus.Priority = 10;
        focus.Preferred = [watch.GetComponent<Button>()];
        dialog.AddComponent<ModalGuard>();
        parts.Slides.Slide(dialog, "UnlockPopup", fromX: 0f, fromY: -1f);
    }

    /// <summary>Wires the list to the panel menu, the lock list and the dialogs it opens.</summary>
    public static void Wire(MenuParts parts)
    {
        parts.LevelPages.LoadingScene = parts.ControlChoice;
        var unlock = parts.Canvas.AddComponent<Level_Unlock>();
        unlock.Lock = parts.LevelLocks;
        unlock.Buttons = parts.LevelButtons;
        var starred = parts.Canvas.AddComponent<StarOpenedLevels>();
        starred.Buttons = parts.LevelButtons;
        starred.Locks = parts.LevelLocks;
        starred.UnlockOffer = parts.LevelPanel.FindDescendant(MenuButtons.UnlockByVideo);
        var offer = starred.UnlockOffer!.GetComponent<KoroButton>()!;
        offer.SelectedButtonType = ButtonType.TargetActiveOnly;
        offer.ObjectToActivate = parts.UnlockPopup;
        parts.ControlChoice.AddComponent<ControllerSelection>().LoadingScreen = parts.LoadingScreen;
    }
}
