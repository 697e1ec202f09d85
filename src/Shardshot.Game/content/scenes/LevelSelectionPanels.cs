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

    public static LevelSelectionScreen Build(MenuParts parts)
    {
        var screen = MenuKit.Screen(parts.Canvas, MenuSlides.LevelSelection, active: false);
        MenuKit.Title(screen, "CHOOSE A LEVEL");
        MenuKit.Back(screen, MenuButtons.LevelSelectionBack);

        UiKit.Button(screen, MenuButtons.LevelPrevious, "<", 0.5f, 0.5f, -250f, 180f, 64f, 64f, UiTheme.Neutral, UiTheme.Text,
            UiTheme.HeadingSize);
        var type = UiKit.PressableButton(screen, MenuButtons.LevelType, "FOREST", 0.5f, 0.5f, 0f, 180f, 340f, 64f, UiTheme.PanelSoft,
            UiTheme.Text, UiTheme.HeadingSize - 4f);
        UiKit.Button(screen, MenuButtons.LevelNext, ">", 0.5f, 0.5f, 250f, 180f, 64f, 64f, UiTheme.Neutral, UiTheme.Text,
            UiTheme.HeadingSize);

        int count = LevelCatalog.LevelCount;
        var buttons = new Button[count];
        var locks = new SceneObject[count];
        var pages = new SceneObject?[LevelCatalog.Environments.Count];
        for (int e = 0; e < pages.Length; e++)
            pages[e] = Page(screen, e, buttons, locks);

        var unlockOffer = MenuKit.QuietButton(screen, MenuButtons.UnlockByVideo, "OPEN THE NEXT LEVEL WITH A VIDEO", 0.5f, 0f,
            0f, 40f, 520f, 54f, UiTheme.SmallSize + 2f);

        var list = screen.AddComponent<LevelSelection>();
        list.Levels = pages;
        list.LevelNames = LevelCatalog.Environments.Select(e => e.ToUpperInvariant()).ToArray();
        list.LevelTypeText = type.CaptionText;

        // A drag or a swipe across the list turns its pages as the arrows do.
        screen.AddComponent<SceneMotion.InputController>();
        var swipe = screen.AddComponent<LevelPageSwipe>();
        swipe.NextButton = MenuButtons.LevelNext;
        swipe.PreviousButton = MenuButtons.LevelPrevious;
        screen.AddComponent<PanelFocus>().Preferred = buttons;
        parts.Slides.Slide(screen, MenuSlides.LevelSelection, fromX: 1f);
        return new LevelSelectionScreen(screen, list, buttons, locks, unlockOffer);
    }

    static SceneObject Page(SceneObject screen, int environment, Button[] buttons, SceneObject[] locks)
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
            LevelButton(page, level, x, y, buttons, locks);
        }
        return page;
    }

    static void LevelButton(SceneObject page, int level, float x, float y, Button[] buttons, SceneObject[] locks)
    {
        var obj = UiKit.Box(page, MenuButtons.Level(level), 0.5f, 0.5f, x, y, Cell, Cell);
        var button = UiKit.MakeButton(obj, FaceOf(level));
        button.Interactable = false;
        var number = UiKit.Label(UiKit.Inset(obj, "Number", 0f, 0f, 0f, 42f), PrefKeyNumber(level), UiTheme.NumberSize,
            UiTheme.TextDark, bold: true);
        number.Shadow = false;
        var best = UiKit.Label(obj, "Best", "", 0.5f, 0f, 0f, 29f, Cell - 8f, 16f, UiTheme.SmallSize - 5f, UiTheme.TextDark,
            bold: true);
        best.Shadow = false;

        // The level's stars, earned ones in gold over the empty ones.
        var stars = UiKit.Box(obj, "Stars", 0.5f, 0f, 0f, 5f, 84f, 24f);
        var starObjects = new SceneObject?[Progression.StarRating.Max];
        for (int s = 0; s < starObjects.Length; s++)
            starObjects[s] = StarIcon.Build(stars, "Star" + (s + 1), 0.5f, 0.5f, (s - 1) * 28f, 0f, 26f);

        var shut = UiKit.Fill(obj, "Lock");
        UiKit.Paint(shut, UiTheme.Locked, UiTheme.ButtonRadius);
        MenuKit.Padlock(shut, "Padlock", 40f, UiTheme.TextDim);

        var unlocker = obj.AddComponent<LevelUnLocker>();
        unlocker.levelCount = number;
        unlocker.Stars = starObjects;
        unlocker.bestScore = best;
        buttons[level] = button;
        locks[level] = shut;
    }

    static string PrefKeyNumber(int level) => Core.PrefKeys.Number(level + 1);

    static Color FaceOf(int level) => LevelCatalog.EnvironmentOf(level) switch
    {
        "Forest" => UiTheme.Good,
        "Street" => UiTheme.Accent,
        _ => UiTheme.Info,
    };

    /// <summary>The control-mode choice: tilt or touch, kept for next time, then the loading screen.</summary>
    public static SceneObject BuildControlChoice(MenuParts parts)
    {
        var dialog = MenuKit.Dialog(parts.Canvas, MenuSlides.ControllerSelection, 700f, 360f, blocking: true, out var box);
        // Below the large banner the level choice puts up at the top of the window.
        box.GetComponent<RectTransform>()!.AnchoredPosition = new System.Numerics.Vector2(0f, -90f);
        dialog.SetActive(false);
        UiKit.Label(box, "ControlTitle", "How do you want to aim?", 0.5f, 1f, 0f, -30f, 460f, 50f, UiTheme.HeadingSize,
            UiTheme.Accent, bold: true);
        UiKit.Label(box, "ControlWords", "Kept for next time; the settings change it too.", 0.5f, 1f, 0f, -82f,
            620f, 36f, UiTheme.BodySize - 4f, UiTheme.TextDim);
        // Mouse aim, the desktop's own way, is the one a fresh install plays with: it wears the bright face.
        var mouse = UiKit.PressableButton(box, MenuButtons.TiltMode, "MOUSE", 0.5f, 0f, -160f, 104f, 280f, 84f,
            captionSize: UiTheme.HeadingSize - 4f);
        UiKit.Label(box, "MouseWords", "The mouse turns the gun; click to fire", 0.5f, 0f, -160f, 34f, 300f, 60f,
            UiTheme.SmallSize, UiTheme.Text);
        MenuKit.Quiet(box, MenuButtons.TouchMode, "DRAG", 0.5f, 0f, 160f, 104f, 280f, 84f, UiTheme.HeadingSize - 4f);
        UiKit.Label(box, "DragWords", "Drag to turn the gun; right click fires", 0.5f, 0f, 160f, 34f, 300f, 60f,
            UiTheme.SmallSize, UiTheme.Text);
        // In the corner, clear of the line between the two choices, so the arrow keys go straight across.
        MenuKit.Quiet(box, MenuButtons.ControlSelectionBack, "BACK", 1f, 1f, -18f, -20f, 100f, 40f, UiTheme.SmallSize);
        var focus = dialog.AddComponent<PanelFocus>();
        focus.Priority = 10;
        focus.Preferred = [mouse.Button];
        dialog.AddComponent<ModalGuard>().BackButtonName = MenuButtons.ControlSelectionBack;
        parts.Slides.Slide(dialog, MenuSlides.ControllerSelection, fromX: 0f, fromY: -1f);
        return dialog;
    }

    /// <summary>The offer to open the next locked level for a video; it names the level it offers.</summary>
    public static UnlockOfferDialog BuildUnlockPopup(MenuParts parts, SceneObject levelScreen)
    {
        var dialog = MenuKit.Dialog(parts.Canvas, "UnlockPopup", 640f, 320f, blocking: true, out var box);
        dialog.SetActive(false);
        UiKit.Label(box, "UnlockTitle", "Open a level", 0.5f, 1f, 0f, -28f, 580f, 50f, UiTheme.HeadingSize, UiTheme.Accent,
            bold: true);
        var info = UiKit.Label(box, "UnlockWords", "Watch a short video to open ##### with three stars.", 0.5f, 1f, 0f, -96f,
            580f, 70f, UiTheme.BodySize, UiTheme.Text);
        MenuKit.Quiet(box, MenuButtons.BackToLevelSelection, "BACK", 0.5f, 0f, -150f, 32f, 240f, 68f);
        var watch = UiKit.PressableButton(box, MenuButtons.WatchUnlockVideo, "Watch Video ", 0.5f, 0f, 150f, 32f, 280f, 68f,
            captionSize: UiTheme.SmallSize + 2f);
        var offer = dialog.AddComponent<videoUnlockLevel>();
        offer.infoText = info;
        offer.buttonText = watch.CaptionText;
        offer.LevelSelMenu = levelScreen;
        offer.LevelCount = LevelCatalog.LevelCount;
        var focus = dialog.AddComponent<PanelFocus>();
        focus.Priority = 10;
        focus.Preferred = [watch.Button];
        dialog.AddComponent<ModalGuard>();
        parts.Slides.Slide(dialog, "UnlockPopup", fromX: 0f, fromY: -1f);
        return new UnlockOfferDialog(dialog, offer);
    }

    /// <summary>
    /// Wires the list to the panel menu, the lock list and the dialogs it opens; the levels opened by stars
    /// are returned for the video rewards to refresh.
    /// </summary>
    public static StarOpenedLevels Wire(SceneObject canvas, MenuScreens screens, My_Main_Menu_Script panelMenu)
    {
        var levels = screens.Levels;
        for (int level = 0; level < levels.Buttons.Length; level++)
        {
            int chosen = level;
            levels.Buttons[level].OnClick.AddListener(() => panelMenu.Select_Level(chosen));
        }
        levels.Pages.LoadingScene = screens.ControlChoice;
        var unlock = canvas.AddComponent<Level_Unlock>();
        unlock.Lock = levels.Locks;
        unlock.Buttons = levels.Buttons;
        var starred = canvas.AddComponent<StarOpenedLevels>();
        starred.Buttons = levels.Buttons;
        starred.Locks = levels.Locks;
        starred.UnlockOffer = levels.UnlockOffer.Object;
        var offer = levels.UnlockOffer.Dispatcher;
        offer.SelectedButtonType = ButtonType.TargetActiveOnly;
        offer.ObjectToActivate = screens.Unlock.Dialog;
        screens.ControlChoice.AddComponent<ControllerSelection>().LoadingScreen = screens.LoadingScreen;
        return starred;
    }
}
