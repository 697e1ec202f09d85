using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using Shardshot.Game.Progress;
using Shardshot.Game.UI;

namespace Shardshot.Game.Store;

/// <summary>
/// One upgrade row of the store: bought a step at a time with coins, its step stored under the row's own
/// object name. A full bar shows the completion text and hides the buy control; the price shown then stays
/// at the last step's.
/// </summary>
public sealed class StoreUpgradeHandler : Component
{
    /// <summary>Price of going from step s to s + 1, by step.</summary>
    public int[] purchaseCurrency = [];

    /// <summary>Bar fill by step; step 0 always shows empty.</summary>
    public float[] ProgressFillAmount = [];

    public Image? ProgressFill;
    public Text? CurrentUpgradeCurrency;

    /// <summary>A pressed button whose name contains this buys a step of this item.</summary>
    public string BuyButtonName = "Buy";

    public SceneObject? NoCurrenPopUp;
    public SceneObject? DeactivateMenu;
    public SceneObject? OnCompleteDisableObject;
    public Text? onCompleteStringText;
    public string stringToWriteOnComplete = string.Empty;

    // The bar's fill as the image holds it, kept also when the row has no bar.
    float fill;
    KoroEventHandler? handler;

    KoroEventHandler Handler => handler ??= OnButtonDown;

    /// <summary>Steps bought so far.</summary>
    public int Step => Prefs.GetInt(Name, 0);

    protected override void OnEnable()
    {
        KoroButton.buttonDown.Join(Handler);
        ShowProgress();
    }

    protected override void OnDisable() => KoroButton.buttonDown.Leave(Handler);

    public void ShowProgress()
    {
        int step = Step;
        float wanted = step <= 0 || ProgressFillAmount.Length == 0 ? 0f : ProgressFillAmount[Math.Min(step, ProgressFillAmount.Length - 1)];
        fill = Math.Clamp(wanted, 0f, 1f);
        if (ProgressFill is not null)
        {
            ProgressFill.FillAmount = wanted;
            fill = ProgressFill.FillAmount;
        }
        if (fill >= 1f)
        {
            OnCompleteDisableObject?.SetActive(false);
            if (onCompleteStringText is not null)
                onCompleteStringText.Value = stringToWriteOnComplete;
        }
        if (CurrentUpgradeCurrency is not null && purchaseCurrency.Length > 0)
            CurrentUpgradeCurrency.Value = PrefKeys.Number(purchaseCurrency[Math.Clamp(step, 0, purchaseCurrency.Length - 1)]);
    }

    /// <summary>
    /// Buys the next step when the pressed name names this item's buy button. The price is compared with the
    /// stored balance, not the wallet's display, so a stale display can never spend coins the player lacks.
    /// </summary>
    public void OnButtonDown(object? sender, EventArgs? args)
    {
        // An item without a button name would buy on every press anywhere in the menu.
        if (BuyButtonName.Length == 0 || !KoroEvent.TextOf(sender).Contains(BuyButtonName, StringComparison.Ordinal))
            return;
        int step = Step;
        if (fill >= 1f || step < 0 || step >= purchaseCurrency.Length)
            return;
        int price = purchaseCurrency[step];
        if (TotalCurrency.getCurrencyCount() >= price)
        {
            TotalCurrency.Spend(price);
            Prefs.SetInt(Name, step + 1);
            ShowProgress();
            return;
        }
        if (NoCurrenPopUp is { ActiveSelf: true })
            Hub.Toggle(MenuSlides.InsufficientPopUp);
        else
            NoCurrenPopUp?.SetActive(true);
        Hub.Toggle(MenuSlides.Store);
    }
}
