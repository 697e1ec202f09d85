using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.LevelList;
using Shardshot.Game.Menu;
using Shardshot.Game.Progress;
using MenuRecord = Shardshot.Game.Menu.Menus;

namespace Shardshot.Game.Store;

/// <summary>
/// The gun menu: one gun at a time with its price, texts and stat bars; next and previous wrap round. The
/// main button reads "select" for an owned gun (on to the levels) and "buy" for the others (a confirmation
/// when the coins cover the price, the insufficient-coins pop-up when they do not). Gun 0 is always owned;
/// an owned gun shown becomes the one to play with, and the menu opens on it.
/// </summary>
public sealed class PlayerSelectionMenu : Koro
{
    public players[] AllPlayers = [];
    public int playerIndex;
    public Text? priceText;
    public Text? popUpPriceText;
    public Text?[] infoTexts = [];
    public SceneObject? MainMenu;
    public SceneObject? Guns;
    public Image?[] FillImages = [];
    public Text? selectButtonText;
    public SceneObject? SelectionMenu;
    public SceneObject? PurchacePopUp;
    public SceneObject? InsufficientFundPopUp;
    public SceneObject? LevelSelect;
    public SceneObject? WatchVideoObj;

    Dictionary<string, Action>? buttons;

    protected override void OnEnable()
    {
        base.OnEnable();
        Prefs.SetInt(PrefKeys.PlayerPurchaseStatus(0), 1);
        ShowSelectedGun();
        PurchacePopUp?.SetActive(false);
        InsufficientFundPopUp?.SetActive(false);
        SelectionMenu?.SetActive(true);
    }

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        buttons ??= new Dictionary<string, Action>(StringComparer.Ordinal)
        {
            [MenuButtons.Select] = OnSelectPress,
            [MenuButtons.Next] = () => Step(+1),
            [MenuButtons.Previous] = () => Step(-1),
            [MenuButtons.BackToGuns] = () => CloseTo(MenuSlides.PlayerSelection, MenuSlides.PlayerSelectInfficient),
            [MenuButtons.BuyYes] = () =>
            {
                OnPlayerConfirmation();
                CloseTo(MenuSlides.PlayerSelectBuy, MenuSlides.PlayerSelection);
            },
            [MenuButtons.BuyNo] = () => CloseTo(MenuSlides.PlayerSelectBuy, MenuSlides.PlayerSelection),
            [MenuButtons.FreeCoin] = OpenFreeCoins,
        };
        if (buttons.TryGetValue(KoroEvent.TextOf(sender), out var action))
            action();
    }

    /// <summary>Shows the gun the player plays with, as the menu does each time it opens.</summary>
    public void ShowSelectedGun()
    {
        playerIndex = GunOwnership.Selected(AllPlayers.Length);
        updateInfo();
    }

    public void OnNext()
    {
        playerIndex++;
        updateInfo();
    }

    public void OnPrevious()
    {
        playerIndex--;
        updateInfo();
    }

    public void limitBoundsForIndex()
    {
        if (playerIndex > AllPlayers.Length - 1)
            playerIndex = 0;
        else if (playerIndex < 0)
            playerIndex = AllPlayers.Length - 1;
        foreach (var gun in AllPlayers)
            gun?.playerObject?.SetActive(false);
    }

    public void updateInfo()
    {
        limitBoundsForIndex();
        if (AllPlayers.Length == 0 || AllPlayers[playerIndex] is not { } gun)
            return;
        string price = PrefKeys.Number(gun.price);
        SetText(priceText, price);
        SetText(popUpPriceText, "Do you want to purchace this for " + price + "?");
        for (int i = 0; i < infoTexts.Length && i < gun.info.Length; i++)
            SetText(infoTexts[i], gun.info[i]);
        for (int i = 0; i < FillImages.Length && i < gun.percentage.Length; i++)
            if (FillImages[i] is { } bar)
                bar.FillAmount = gun.percentage[i];
        if (IsOwned(playerIndex))
        {
            SetText(selectButtonText, "select");
            SetText(priceText, "Purchased");
        }
        else
        {
            SetText(selectButtonText, "buy");
        }
        gun.playerObject?.SetActive(true);
        // Only a gun the player owns becomes the one to play with; browsing past the others changes nothing.
        if (IsOwned(playerIndex))
            Prefs.SetInt(PrefKeys.PlayerIndex, playerIndex);
    }

    public void OnSelectPress()
    {
        string label = selectButtonText?.Value ?? string.Empty;
        if (label.Contains("select", StringComparison.Ordinal))
        {
            Hub.Toggle(MenuSlides.LevelSelection);
            Hub.Toggle(MenuSlides.PlayerSelection);
            MenuRecord.currentMenu = MenuStates.LevelSelection;
            MenuRecord.previousMenu = MenuStates.PlaySelections;
            LevelSelect?.SetActive(true);
        }
        if (label.Contains("buy", StringComparison.Ordinal) && ShownGun() is { } gun)
        {
            if (gun.price > TotalCurrency.getCurrencyCount())
                ShowPopUp(InsufficientFundPopUp, "PlayerSelectInfficient");
            else
                ShowPopUp(PurchacePopUp, "PlayerSelectBuy");
        }
    }

    /// <summary>
    /// Buys the shown gun. The balance is checked again here: it may have changed since the pop-up opened,
    /// and a gun already owned is never paid for twice.
    /// </summary>
    public void OnPlayerConfirmation()
    {
        if (ShownGun() is not { } gun)
            return;
        if (IsOwned(playerIndex))
        {
            updateInfo();
            return;
        }
        if (gun.price > TotalCurrency.getCurrencyCount())
        {
            Log.Info("Not enough coins for gun " + PrefKeys.Number(playerIndex) + "; nothing bought");
            return;
        }
        Prefs.SetInt(PrefKeys.PlayerPurchaseStatus(playerIndex), 1);
        TotalCurrency.Spend(gun.price);
        updateInfo();
    }

    void Step(int direction)
    {
        Hub.Send(KoroEvents.KoroTweenCall, "PricePopUp");
        Hub.Send(KoroEvents.KoroTweenCall, "SelectPoPUp");
        playerIndex += direction;
        updateInfo();
    }

    void CloseTo(string first, string second)
    {
        Hub.Toggle(first);
        Hub.Toggle(second);
        Guns?.SetActive(true);
    }

    void OpenFreeCoins()
    {
        MenuRecord.currentMenu = MenuStates.FreeCoinsScene;
        MenuRecord.previousMenu = MenuStates.PlaySelections;
        Hub.Toggle(MenuSlides.PlayerSelection);
        if (WatchVideoObj is { ActiveSelf: true })
            Hub.Toggle(MenuSlides.FreeCurrency);
        else
            WatchVideoObj?.SetActive(true);
    }

    static void ShowPopUp(SceneObject? popUp, string menuName)
    {
        if (popUp is { ActiveSelf: true })
            Hub.Toggle(menuName);
        else
            popUp?.SetActive(true);
        Hub.Toggle(MenuSlides.PlayerSelection);
    }

    players? ShownGun() => playerIndex >= 0 && playerIndex < AllPlayers.Length ? AllPlayers[playerIndex] : null;

    static bool IsOwned(int gunIndex) => GunOwnership.IsOwned(gunIndex);

    static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
