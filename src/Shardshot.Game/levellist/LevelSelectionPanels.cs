using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Ads;
using Shardshot.Game.Levels;
using Shardshot.Game.Menu;
using Shardshot.Game.Motion;
using Shardshot.Game.Replay;
using Shardshot.Game.UI;

namespace Shardshot.Game.LevelList;

/// <summary>
/// The level selection: one page of ten numbered levels per environment, then pages of a player's levels,
/// paged with the arrows or the page's name; each level shows its number, its lock and its stars. A level goes on to the
/// control-mode choice, and from there to the loading screen. The video offer to open a level sits below.
/// </summary>
public static class LevelSelectionPanels
{
    /// <summary>The aim question's card once grown: its two choices closer together.</summary>
    const float ControlCompactWidth = 540f;

    /// <summary>
    /// The grown list's rows from the middle: the pages' names 106 under the top and the offers 10 over the
    /// bottom at 150 % in a 16:9 window, about the page in a window with more room.
    /// </summary>
    const float CompactNames = MenuKit.CompactHeight / 2f - 106f - 26f;
    const float CompactOffers = 10f + 21f - MenuKit.CompactHeight / 2f;

    public static LevelSelectionScreen Build(MenuParts parts)
    {
        var screen = MenuKit.Screen(parts.Canvas, MenuSlides.LevelSelection, active: false);
        var title = MenuKit.Title(screen, "CHOOSE A LEVEL");
        MenuKit.Back(screen, MenuButtons.LevelSelectionBack);
        // Grown, the pages' names come up under the heading clear of the back button, PRACTICE at their right,
        // each page with less margin, and the video offer and WATCH BEST share the bottom row.
        var room = MenuKit.ScreenRoom(screen, title);

        var previous = UiKit.Button(screen, MenuButtons.LevelPrevious, "<", 0.5f, 0.5f, -250f, 180f, 64f, 64f, UiTheme.Neutral, UiTheme.Text,
            UiTheme.HeadingSize);
        var type = UiKit.PressableButton(screen, MenuButtons.LevelType, "FOREST", 0.5f, 0.5f, 0f, 180f, 340f, 64f, UiTheme.PanelSoft,
            UiTheme.Text, UiTheme.HeadingSize - 4f);
        var next = UiKit.Button(screen, MenuButtons.LevelNext, ">", 0.5f, 0.5f, 250f, 180f, 64f, 64f, UiTheme.Neutral, UiTheme.Text,
            UiTheme.HeadingSize);

        // Beside the pages' names: chosen first, then a level, for a run with no clock and no bullet limit.
        var practice = MenuKit.QuietButton(screen, PracticeToggle.ButtonName, "PRACTICE: OFF", 0.5f, 0.5f, 440f, 180f, 230f, 64f,
            UiTheme.SmallSize + 2f);
        room.Compact(previous, UiRoomPlace.At(0.5f, 0.5f, -196f, CompactNames, 52f, 52f))
            .Compact(type.Object, UiRoomPlace.At(0.5f, 0.5f, 0f, CompactNames, 300f, 52f)).Compact(type.CaptionText, UiTheme.HeadingSize - 8f)
            .Compact(next, UiRoomPlace.At(0.5f, 0.5f, 196f, CompactNames, 52f, 52f))
            .Compact(practice.Object, UiRoomPlace.At(0.5f, 0.5f, MenuKit.CompactWidth / 2f - 20f - 85f, CompactNames, 170f, 52f)).Compact(practice.CaptionText, UiTheme.SmallSize - 2f);
        screen.AddComponent<PracticeToggle>().Caption = practice.CaptionText;

        // The game's own levels are built once; a player's pages are built, and rebuilt, by the page list.
        var library = LevelLibrary.Active;
        var buttons = new Button[library.ShippedCount];
        var locks = new SceneObject[library.ShippedCount];
        var shippedPages = new Dictionary<string, SceneObject>();
        foreach (var entry in library.Pages.Where(p => p.Levels.All(l => !library.IsPlayerLevel(l))))
            shippedPages[entry.Title] = LevelPageBuilder.Build(screen, entry, library, (level, button, shut) =>
            {
                buttons[level] = button;
                locks[level] = shut;
            });

        var unlockOffer = MenuKit.QuietButton(screen, MenuButtons.UnlockByVideo, "OPEN THE NEXT LEVEL WITH A VIDEO", 0.5f, 0f,
            0f, 40f, 520f, 54f, UiTheme.SmallSize + 2f);

        var watch = MenuKit.QuietButton(screen, MenuButtons.WatchBest, "WATCH BEST", 0.5f, 0f, 0f, 100f, 300f, 42f, UiTheme.SmallSize + 2f);
        var watchNotice = UiKit.Label(screen, MenuButtons.WatchBestNotice, "", 0.5f, 0f, 0f, 100f, 760f, 42f, UiTheme.SmallSize + 2f,
            UiTheme.Bad, bold: true);
        room.Compact(unlockOffer.Object, UiRoomPlace.At(0.5f, 0.5f, -135f, CompactOffers, 400f, 42f)).Compact(unlockOffer.CaptionText, UiTheme.SmallSize - 2f)
            .Compact(watch.Object, UiRoomPlace.At(0.5f, 0.5f, 215f, CompactOffers, 240f, 42f)).Compact(watch.CaptionText, UiTheme.SmallSize - 2f)
            .Compact(watchNotice.SceneObject, UiRoomPlace.At(0.5f, 0.5f, 215f, CompactOffers, 280f, 42f)).Compact(watchNotice, UiTheme.SmallSize - 4f);
        WatchBest.Wire(screen, watch.Object, watch.CaptionText, watchNotice);

        var list = screen.AddComponent<LevelSelection>();
        list.LevelTypeText = type.CaptionText;
        var playerPages = screen.AddComponent<PlayerLevelPages>();
        playerPages.List = list;
        playerPages.ShippedPages = shippedPages;
        playerPages.Problems = LevelProblemsPanel.Build(screen);
        playerPages.Show(library);

        // A drag or a swipe across the list turns its pages as the arrows do.
        screen.AddComponent<InputController>();
        var swipe = screen.AddComponent<LevelPageSwipe>();
        swipe.NextButton = MenuButtons.LevelNext;
        swipe.PreviousButton = MenuButtons.LevelPrevious;
        screen.AddComponent<PanelFocus>().Preferred = buttons;
        parts.Slides.Slide(screen, MenuSlides.LevelSelection, fromX: 1f);
        return new LevelSelectionScreen(screen, list, buttons, locks, unlockOffer, playerPages);
    }

    /// <summary>The control-mode choice: tilt or touch, kept for next time, then the loading screen.</summary>
    public static SceneObject BuildControlChoice(MenuParts parts)
    {
        var dialog = MenuKit.Dialog(parts.Canvas, MenuSlides.ControllerSelection, 700f, 360f, blocking: true, out var box);
        // Below the large banner the level choice puts up at the top of the window.
        box.GetComponent<RectTransform>()!.AnchoredPosition = new System.Numerics.Vector2(0f, -90f);
        dialog.SetActive(false);
        var title = UiKit.Label(box, "ControlTitle", "How do you want to aim?", 0.5f, 1f, 0f, -30f, 460f, 50f, UiTheme.HeadingSize,
            UiTheme.Accent, bold: true);
        var words = UiKit.Label(box, "ControlWords", "Kept for next time; the settings change it too.", 0.5f, 1f, 0f, -82f,
            620f, 36f, UiTheme.BodySize - 4f, UiTheme.TextDim);
        // Mouse aim, the desktop's own way, is the one a fresh install plays with: it wears the bright face.
        var mouse = UiKit.PressableButton(box, MenuButtons.TiltMode, "MOUSE", 0.5f, 0f, -160f, 104f, 280f, 84f,
            captionSize: UiTheme.HeadingSize - 4f);
        var mouseWords = UiKit.Label(box, "MouseWords", "The mouse turns the gun; click to fire", 0.5f, 0f, -160f, 34f, 300f, 60f,
            UiTheme.SmallSize, UiTheme.Text);
        var drag = MenuKit.Quiet(box, MenuButtons.TouchMode, "DRAG", 0.5f, 0f, 160f, 104f, 280f, 84f, UiTheme.HeadingSize - 4f);
        var dragWords = UiKit.Label(box, "DragWords", "Drag to turn the gun; right click fires", 0.5f, 0f, 160f, 34f, 300f, 60f,
            UiTheme.SmallSize, UiTheme.Text);
        // Grown, the card narrows and keeps to the left of the window, clear of that banner in the top right corner.
        MenuKit.DialogRoom(dialog, ControlCompactWidth, 360f)
            .Compact(box, UiRoomPlace.At(0f, 0.5f, MenuKit.DialogMargin, 0f, ControlCompactWidth, 360f))
            .Compact(box.FindDescendant("Rule")!, UiRoomPlace.At(0.5f, 1f, 0f, -12f, ControlCompactWidth - 4f * UiTheme.Radius, 4f))
            .Compact(title.SceneObject, UiRoomPlace.At(0f, 1f, 16f, -30f, 400f, 50f)).Compact(title, UiTheme.HeadingSize - 4f)
            .Compact(words.SceneObject, UiRoomPlace.At(0.5f, 1f, 0f, -82f, ControlCompactWidth - 40f, 36f))
            .Compact(mouse.Object, UiRoomPlace.At(0.5f, 0f, -128f, 104f, 236f, 84f))
            .Compact(mouseWords.SceneObject, UiRoomPlace.At(0.5f, 0f, -128f, 34f, 244f, 60f))
            .Compact(drag, UiRoomPlace.At(0.5f, 0f, 128f, 104f, 236f, 84f))
            .Compact(dragWords.SceneObject, UiRoomPlace.At(0.5f, 0f, 128f, 34f, 244f, 60f));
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
        MenuKit.DialogRoom(dialog, 640f, 320f);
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
        offer.LevelCount = LevelCatalog.ShippedCount;
        var focus = dialog.AddComponent<PanelFocus>();
        focus.Priority = 10;
        focus.Preferred = [watch.Button];
        dialog.AddComponent<ModalGuard>();
        parts.Slides.Slide(dialog, "UnlockPopup", fromX: 0f, fromY: -1f);
        return new UnlockOfferDialog(dialog, offer);
    }

    /// <summary>
    /// Wires the list to the panel menu, the lock list and the dialogs it opens; the list's locks are returned
    /// for the video rewards to refresh after an unlock.
    /// </summary>
    public static Level_Unlock Wire(SceneObject canvas, MenuScreens screens, My_Main_Menu_Script panelMenu)
    {
        var levels = screens.Levels;
        for (int level = 0; level < levels.Buttons.Length; level++)
        {
            int chosen = level;
            levels.Buttons[level].OnClick.AddListener(() => panelMenu.Select_Level(chosen));
        }
        levels.Pages.LoadingScene = screens.ControlChoice;
        levels.PlayerPages.Choose = panelMenu.Select_Level;
        var unlock = canvas.AddComponent<Level_Unlock>();
        unlock.Lock = levels.Locks;
        unlock.Buttons = levels.Buttons;
        unlock.UnlockOffer = levels.UnlockOffer.Object;
        unlock.Pages = levels.PlayerPages;
        levels.Pages.PageShown += unlock.ShowOffer;
        var offer = levels.UnlockOffer.Dispatcher;
        offer.SelectedButtonType = ButtonType.TargetActiveOnly;
        offer.ObjectToActivate = screens.Unlock.Dialog;
        screens.ControlChoice.AddComponent<ControllerSelection>().LoadingScreen = screens.LoadingScreen;
        return unlock;
    }
}
