using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Progress;
using Shardshot.Game.Store;
using Shardshot.Game.UI;

namespace Shardshot.Game.Menu;

/// <summary>The wallet at the top left, the exit question and the loading screen into play.</summary>
public static class MenuDialogs
{
    /// <summary>The coin balance, with the pop-up counter that punches beside it.</summary>
    public static WalletPill BuildWallet(MenuParts parts)
    {
        var pill = UiKit.Panel(parts.Canvas, "Wallet", 0f, 1f, 28f, -28f, 230f, 60f, UiTheme.PanelSoft, false).SceneObject;
        MenuKit.Coin(pill, "CoinIcon", 0f, 0.5f, 14f, 0f, 36f);
        var text = UiKit.Label(pill, "TotalCurrency", "0", 0f, 0.5f, 62f, 0f, 156f, 44f, UiTheme.HeadingSize - 4f, UiTheme.Text,
            TextAnchor.MiddleLeft, bold: true);
        text.SceneObject.AddComponent<TotalCurrency>().TotalCurrencytext = text;

        var punch = UiKit.Label(pill, "CoinsUiPunch", " ", 1f, 0.5f, 96f, 0f, 90f, 44f, UiTheme.HeadingSize - 6f, UiTheme.Good,
            TextAnchor.MiddleLeft, bold: true);
        var tween = punch.SceneObject.AddComponent<KoroTweener>();
        tween.selectedType = TweenerType.Scale;
        tween.ScaleAmount = 1.5f;
        tween.PlayTweenOnStart = false;
        tween.timetoFinishTween = 0.3f;
        tween.ease = Ease.EaseOutBack;
        tween.ScriptName = "CoinsPunch";
        punch.SceneObject.AddComponent<CoinsUiPunch>().ui = punch;
        // The wallet grows with the screens it sits on, at most as far as the main menu can.
        UiRoom.Mark(pill, MainScreenPanel.CompactWidth, MainScreenPanel.CompactHeight);
        // The wallet stays in place: the back table names it on one way out of the level list only.
        parts.Slides.Still(MenuSlides.TotalCurrency);
        return new WalletPill(pill, text);
    }

    public static SceneObject BuildExit(MenuParts parts, WalletPill wallet)
    {
        var dialog = MenuKit.Dialog(parts.Canvas, MenuSlides.ExitMenu, 560f, 280f, blocking: true, out var box);
        dialog.SetActive(false);
        MenuKit.DialogRoom(dialog, 560f, 280f);
        UiKit.Label(box, "ExitTitle", "Quit Shardshot?", 0.5f, 1f, 0f, -30f, 500f, 54f, UiTheme.HeadingSize, UiTheme.Accent,
            bold: true);
        UiKit.Label(box, "ExitBody", "Your progress is saved.", 0.5f, 1f, 0f, -92f, 500f, 36f, UiTheme.BodySize, UiTheme.TextDim);
        var stay = MenuKit.QuietButton(box, MenuButtons.No, "STAY", 0.5f, 0f, -125f, 34f, 210f, 68f);
        UiKit.Button(box, MenuButtons.Yes, "QUIT", 0.5f, 0f, 125f, 34f, 210f, 68f, UiTheme.Bad, UiTheme.Text);
        parts.Presence(dialog, MenuSlides.ExitMenu);
        dialog.AddComponent<ExitScript>().TotalCoin = wallet.Pill;
        var focus = dialog.AddComponent<PanelFocus>();
        focus.Priority = 10;
        focus.Preferred = [stay.Button];
        parts.Slides.Slide(dialog, MenuSlides.ExitMenu, fromX: 0f, fromY: -1f);
        return dialog;
    }

    /// <summary>The loading screen: it covers the menu, waits a second and loads the level with its progress shown.</summary>
    public static SceneObject BuildLoading(MenuParts parts)
    {
        var screen = MenuKit.Screen(parts.Canvas, MenuSlides.Loading, active: false);
        // The menu dissolves into the loading screen rather than vanishing under it.
        SceneCurtain.FadeInOnShow(screen);
        UiKit.Paint(screen, MainMenuSceneBuilder.Background, radius: 0f, catchesPointer: true);
        var header = UiKit.Label(screen, "LoadingHeader", "Loading", 0.5f, 0.5f, 0f, 40f, 700f, 80f, 64f, UiTheme.Accent, bold: true);
        var fill = MenuKit.Bar(screen, "LoadingBar", 0.5f, 0.5f, 0f, -40f, 520f, 18f, UiTheme.Accent);
        var percent = UiKit.Label(screen, "LoadingPercent", "1%", 0.5f, 0.5f, 0f, -88f, 300f, 40f, UiTheme.BodySize, UiTheme.Text,
            bold: true);
        var tip = UiKit.Label(screen, "LoadingTip", "Tip: hit bottle after bottle without a miss for a streak bonus.", 0.5f, 0f, 0f, 60f,
            900f, 36f, UiTheme.BodySize - 2f, UiTheme.TextDim);
        // It covers the menus whole, so it grows by its own room: the bar with its words in the middle and the
        // tip, on two lines once grown, at the bottom.
        UiRoom.StandAlone(screen);
        UiRoom.Mark(screen, 760f, 440f).Compact(tip.SceneObject, UiRoomPlace.At(0.5f, 0f, 0f, 40f, 700f, 64f))
            .Compact(header.SceneObject, UiRoomPlace.At(0.5f, 0.5f, 0f, 40f, 320f, 80f));
        var loading = screen.AddComponent<Loading>();
        loading.progressBallImage = fill;
        loading.loadinTextCount = percent;
        loading.loadingHeader = header;
        loading.LoadLevelName = GameSetup.LevelScene;
        screen.AddComponent<PanelFocus>().Priority = 20;
        parts.Slides.Still(MenuSlides.Loading);
        return screen;
    }
}
