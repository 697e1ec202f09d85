/*
 * Builds the three screens opened off the main menu (upgrade store, free coins, credits) and the
 * store's notice, all switched off at first. Each builder lays out its controls at full size,
 * gives many of them a second, compact place through a shared UiRoom, adds the components that run
 * the screen, and files a slide in the shared MenuParts. The slide calls must come before
 * MenuSlides.AttachTo, which copies the list of menus into the holder. The wallet must exist
 * before the free coins screen, which keeps its amount label.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Ads;
using Shardshot.Game.Progress;
using Shardshot.Game.Store;
using Shardshot.Game.UI;

namespace Shardshot.Game.Menu;

/// <summary>
/// The menus off the main menu: the upgrade store with its not-enough-coins notice, the free coins and the
/// credits.
/// </summary>
public static class MenuSidePanels
{
    /// <summary>
    /// One store row per entry, top to bottom in this order. Key names the row object and the
    /// upgrade its effect text reads; Button names both the buy button and the handler's
    /// BuyButtonName. Three rows span 2 x 134 + 118 = 386 of the list's 430, so a fourth needs new
    /// sizes, in the compact layout too.
    /// </summary>
    static readonly (string Key, string Button, string Title, string Words)[] Upgrades =
    [
        (GunUpgrades.HeavierRounds, "BuyPower", "STOPPING POWER", "Heavier rounds: +15 % hit width a step"),
        (GunUpgrades.FasterHand, "BuyReload", "QUICK HANDS", "A faster hand: 10 % less wait a step"),
        (GunUpgrades.SteadyScope, "BuyScope", "STEADY SCOPE", "A steadier aim: 20 % less sway a step"),
    ];

    /// <summary>
    /// The name of the screen object only as far as the slide goes: that is filed under
    /// MenuSlides.Store, "Store". Since a call must be contained in the filed name, calling
    /// "StoreMenu" would not move it.
    /// </summary>
    public const string StoreMenuName = "StoreMenu";

    /// <summary>The store's list once grown: right of the back button.</summary>
    const float CompactList = 640f;

    // The bar fills a share per step bought and is full at the last.
    static readonly float[] StepFills = Enumerable.Range(0, GunUpgrades.MaxSteps + 1).Select(s => (float)s / GunUpgrades.MaxSteps).ToArray();

    public static SceneObject BuildStore(MenuParts parts, SceneObject mainScreen)
    {
        var screen = MenuKit.Screen(parts.Canvas, StoreMenuName, active: false);
        var title = MenuKit.Title(screen, "UPGRADE STORE");
        MenuKit.Back(screen, MenuButtons.StoreBack);
        // Built ahead of the rows because each row's handler and the store's own script hold it.
        var popup = StoreNotice(parts);

        var list = UiKit.Panel(screen, "Upgrades", 0.5f, 0.5f, 0f, -40f, 880f, 430f).SceneObject;
        // Grown, the list is narrower and its rows lower, each price and bar shorter.
        var room = MenuKit.ScreenRoom(screen, title).Compact(list, MenuKit.CompactCard(CompactList, 360f));
        Button? first = null;
        for (int i = 0; i < Upgrades.Length; i++)
        {
            var buy = UpgradeRow(list, i, popup, room);
            // Keeps the top row's button, which becomes the preferred focus below; with an empty
            // Upgrades table it would stay null.
            first ??= buy;
        }
        var script = screen.AddComponent<StoreMenuScript>();
        script.Mainmenu = mainScreen;
        script.NoCurrenPopUp = popup;
        script.StoreObj = screen;
        screen.AddComponent<PanelFocus>().Preferred = [first];
        // Slide reads the screen's position as its home, so any placing has to be done before
        // this. With a home x of 0 the factor is (0 + 1 x 3200) / 100 = 32, and 32 x 100 starts
        // the screen 3200 to the right.
        parts.Slides.Slide(screen, MenuSlides.Store, fromX: 1f);
        return screen;
    }

    /// <summary>
    /// Builds the row for Upgrades[index] and returns its buy button for the focus. Price, status
    /// and effect start as empty labels and are handed to the row's components.
    /// </summary>
    static Button UpgradeRow(SceneObject list, int index, SceneObject popup, UiRoom room)
    {
        var u = Upgrades[index];
        var row = UiKit.Box(list, u.Key, 0.5f, 1f, 0f, -24f - index * 134f, 830f, 118f);
        UiKit.Paint(row, UiTheme.PanelInset, UiTheme.ButtonRadius);
        var title = UiKit.Label(row, "Title", u.Title, 0f, 1f, 24f, -14f, 360f, 38f, UiTheme.BodySize + 2f, UiTheme.Text,
            TextAnchor.MiddleLeft, bold: true);
        var words = UiKit.Label(row, "Words", u.Words, 0f, 1f, 24f, -50f, 500f, 28f, UiTheme.SmallSize, UiTheme.TextDim,
            TextAnchor.MiddleLeft);
        // Bar returns the fill, not the whole bar, which is why the compact place below goes to
        // its Parent.
        var bar = MenuKit.Bar(row, "Progress", 0f, 0f, 24f, 20f, 380f, 14f, UiTheme.Good);
        // Shares the right end of the row with the buy button, so it starts empty; the handler
        // gets both for the moment the last step is bought.
        var done = UiKit.Label(row, "Status", "", 1f, 0.5f, -30f, 0f, 200f, 40f, UiTheme.BodySize, UiTheme.Good, bold: true);
        var effect = row.AddComponent<UpgradeEffectText>();
        effect.Item = u.Key;
        effect.Effect = UiKit.Label(row, "Effect", "", 0f, 0f, 420f, 13f, 160f, 28f, UiTheme.SmallSize - 2f, UiTheme.Good,
            TextAnchor.MiddleLeft, bold: true);

        var buy = UiKit.PressableButton(row, u.Button, "", 1f, 0.5f, -24f, 0f, 220f, 70f);
        MenuKit.Coin(buy.Object, "Coin", 0f, 0.5f, 22f, 0f, 32f);
        var price = UiKit.Label(buy.Object, "Price", "", 0f, 0.5f, 64f, 0f, 140f, 44f, UiTheme.BodySize + 2f, UiTheme.TextDark,
            TextAnchor.MiddleLeft, bold: true);
        price.Shadow = false;
        // 640 - 28 = 612, which leaves 14 on either side of the centred row.
        float rowWidth = CompactList - 28f;
        room.Compact(row, UiRoomPlace.At(0.5f, 1f, 0f, -14f - index * 114f, rowWidth, 106f))
            .Compact(title.SceneObject, UiRoomPlace.At(0f, 1f, 18f, -10f, 340f, 34f)).Compact(title, UiTheme.BodySize)
            .Compact(words.SceneObject, UiRoomPlace.At(0f, 1f, 18f, -44f, 360f, 26f)).Compact(words, UiTheme.SmallSize - 2f)
            .Compact(bar.SceneObject.Parent!, UiRoomPlace.At(0f, 0f, 18f, 18f, 300f, 12f))
            .Compact(effect.Effect.SceneObject, UiRoomPlace.At(0f, 0f, 326f, 10f, 60f, 26f)).Compact(effect.Effect, UiTheme.SmallSize - 4f)
            .Compact(done.SceneObject, UiRoomPlace.At(1f, 0.5f, -20f, 0f, 180f, 40f))
            .Compact(buy.Object, UiRoomPlace.At(1f, 0.5f, -18f, 0f, 190f, 64f))
            .Compact(price.SceneObject, UiRoomPlace.At(0f, 0.5f, 60f, 0f, 124f, 44f)).Compact(price, UiTheme.BodySize);

        var item = row.AddComponent<StoreUpgradeHandler>();
        item.purchaseCurrency = GunUpgrades.StepPrices;
        // Holds MaxSteps + 1 shares, from 0 with nothing bought to 1 at the last step.
        item.ProgressFillAmount = StepFills;
        item.ProgressFill = bar;
        item.CurrentUpgradeCurrency = price;
        item.BuyButtonName = u.Button;
        item.NoCurrenPopUp = popup;
        item.OnCompleteDisableObject = buy.Object;
        item.onCompleteStringText = done;
        item.stringToWriteOnComplete = "MAXED";
        return buy.Button;
    }

    static SceneObject StoreNotice(MenuParts parts)
    {
        var popup = MenuKit.Dialog(parts.Canvas, MenuSlides.InsufficientPopUp, 600f, 280f, blocking: false, out var box);
        // Off before its presence is added, since MenuPresence counts a menu as in once it is
        // enabled.
        popup.SetActive(false);
        MenuKit.LowDialogRoom(popup, box, 600f, 280f);
        UiKit.Label(box, "PoorTitle", "Not enough coins", 0.5f, 1f, 0f, -28f, 540f, 50f, UiTheme.HeadingSize, UiTheme.Bad, bold: true);
        UiKit.Label(box, "PoorWords", "Win levels to earn the coins for this upgrade.", 0.5f, 1f, 0f, -90f, 540f, 60f,
            UiTheme.BodySize, UiTheme.Text);
        var ok = UiKit.PressableButton(box, MenuButtons.StoreOk, "OK", 0.5f, 0f, 0f, 30f, 260f, 68f);
        var focus = popup.AddComponent<PanelFocus>();
        focus.Priority = 5;
        focus.Preferred = [ok.Button];
        // Naming a close button also puts the notice in parts.PopUps, which the back key closes
        // first. The presence and the slide must use the same menu name: one call flips both, and
        // they would otherwise disagree on whether the notice is in.
        parts.Presence(popup, MenuSlides.InsufficientPopUp, MenuButtons.StoreOk);
        parts.Slides.Slide(popup, MenuSlides.InsufficientPopUp, fromX: 0f, fromY: -1f);
        return popup;
    }

    public static FreeCoinsScreen BuildFreeCoins(MenuParts parts, WalletPill wallet)
    {
        var screen = MenuKit.Screen(parts.Canvas, MenuSlides.FreeCurrency, active: false);
        var title = MenuKit.Title(screen, "FREE COINS");
        MenuKit.Back(screen, MenuButtons.WatchVideoBack);
        var card = UiKit.Panel(screen, "FreeCoinsCard", 0.5f, 0.5f, 0f, -30f, 700f, 400f).SceneObject;
        // Grown, the card is a little smaller, its halves closer to the line between them.
        var room = MenuKit.ScreenRoom(screen, title).Compact(card, MenuKit.CompactCard(620f, 360f));

        // The available and unavailable halves put their words and button on the same spots.
        // Neither is switched off here; both go to the WatchVideoToGetCoins component below.
        var available = UiKit.Fill(card, "VideoAvailable");
        var availableWords = UiKit.Label(available, "AvailableWords", "Watch a short video and get 1000 coins.", 0.5f, 1f, 0f, -34f, 620f, 60f,
            UiTheme.BodySize + 2f, UiTheme.Text);
        var watch = UiKit.PressableButton(available, MenuButtons.Watch, "WATCH", 0.5f, 1f, 0f, -110f, 300f, 70f);
        var unavailable = UiKit.Fill(card, "VideoUnavailable");
        var unavailableWords = UiKit.Label(unavailable, "UnavailableWords", "No video is ready right now. Try again in a moment.", 0.5f, 1f, 0f, -34f,
            620f, 60f, UiTheme.BodySize + 2f, UiTheme.TextDim);
        // Not kept in a variable: the compact layout finds it again by this name, and a mismatch
        // there would yield null.
        MenuKit.Quiet(unavailable, MenuButtons.NoAvailable, "BACK", 0.5f, 1f, 0f, -110f, 300f, 70f);

        var divider = UiKit.Box(card, "Divider", 0.5f, 0.5f, 0f, -10f, 620f, 2f);
        UiKit.Paint(divider, UiTheme.PanelInset with { A = 0.15f }, radius: 1f);
        var prompt = UiKit.Label(card, "WatchVideoText", "Or try the quick video for 500 coins", 0.5f, 0f, 0f, 128f, 620f, 40f,
            UiTheme.BodySize, UiTheme.Text);
        room.Compact(availableWords.SceneObject, UiRoomPlace.At(0.5f, 1f, 0f, -30f, 580f, 60f))
            .Compact(watch.Object, UiRoomPlace.At(0.5f, 1f, 0f, -100f, 300f, 68f))
            .Compact(unavailableWords.SceneObject, UiRoomPlace.At(0.5f, 1f, 0f, -30f, 580f, 60f))
            .Compact(unavailable.FindDescendant(MenuButtons.NoAvailable)!, UiRoomPlace.At(0.5f, 1f, 0f, -100f, 300f, 68f))
            .Compact(divider, UiRoomPlace.At(0.5f, 0.5f, 0f, -6f, 580f, 2f))
            .Compact(prompt.SceneObject, UiRoomPlace.At(0.5f, 0f, 0f, 116f, 580f, 40f));
        // Has no compact place, so it keeps its spot when the card shrinks. Its top is at 40 + 70
        // = 110, just under the prompt's compact 116.
        var quick = UiKit.PressableButton(card, MenuButtons.RewardedVideo, "+500 VIDEO", 0.5f, 0f, 0f, 40f, 300f, 70f, UiTheme.Good,
            UiTheme.TextDark);
        var reward = quick.Object.AddComponent<VideoAdsRewardedButton>();
        reward.watch_Video_text = prompt.SceneObject;
        reward.CoinsText = wallet.Amount.SceneObject;
        quick.Button.OnClick.AddListener(reward.AdVidShow);

        // With no close button named, the screen is tracked but stays out of PopUps.
        parts.Presence(screen, MenuSlides.FreeCurrency);
        var panel = screen.AddComponent<WatchVideoToGetCoins>();
        panel.VideoAvailable = available;
        panel.NoAvailable = unavailable;
        panel.AvailableWords = availableWords;
        panel.UnavailableWords = unavailableWords;
        // The quick video button sits on the card itself, outside both halves, so it is there
        // whichever half is on.
        screen.AddComponent<PanelFocus>().Preferred = [quick.Button, watch.Button];
        parts.Slides.Slide(screen, MenuSlides.FreeCurrency, fromX: 1f);
        return new FreeCoinsScreen(screen, panel);
    }

    public static SceneObject BuildCredits(MenuParts parts)
    {
        var screen = MenuKit.Screen(parts.Canvas, MenuSlides.CreditMenu, active: false);
        var title = MenuKit.Title(screen, "CREDITS");
        var back = MenuKit.BackButton(screen, MenuButtons.CreditsBack);
        var card = UiKit.Panel(screen, "CreditsCard", 0.5f, 0.5f, 0f, -30f, 640f, 380f).SceneObject;
        MenuKit.ScreenRoom(screen, title).Compact(card, MenuKit.CompactCard(620f, 360f));
        UiKit.Label(card, "GameName", "SHARDSHOT", 0.5f, 1f, 0f, -30f, 580f, 60f, UiTheme.TitleSize, UiTheme.Accent, bold: true);
        string[] lines =
        [
            "Design, code, sound and pictures: the Shardshot team",
            "Every sound is made by the game as it runs",
            "Built in C# with Raylib",
            "Thank you for playing!",
        ];
        // Lines start at 120, 172, 224 and 276 down, the last ending at 316. They have no compact
        // places, so they must also fit the compact card's 360: a fifth would end at 368.
        for (int i = 0; i < lines.Length; i++)
            UiKit.Label(card, "Line" + (i + 1), lines[i], 0.5f, 1f, 0f, -120f - i * 52f, 600f, 40f, UiTheme.BodySize,
                i == lines.Length - 1 ? UiTheme.Text : UiTheme.TextDim);
        screen.AddComponent<CreditScene>();
        screen.AddComponent<PanelFocus>().Preferred = [back.Button];
        parts.Slides.Slide(screen, MenuSlides.CreditMenu, fromX: 1f);
        return screen;
    }
}
