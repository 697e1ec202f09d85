using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Progress;

namespace Shardshot.Game.Store;

/// <summary>
/// The coin wallet of a menu scene. The balance lives in the preference store alone; this component shows it
/// and adds and spends through it. The shops and the coin rewards reach the wallet of the scene through
/// <see cref="Static"/>. Spending never refuses: callers that sell something check the balance first.
/// </summary>
public sealed class TotalCurrency : Component
{
    /// <summary>Coins the developer key P adds.</summary>
    public const int DeveloperGrant = 100000;

    /// <summary>The wallet that started last in the current scene.</summary>
    public static TotalCurrency? Static { get => GameState.Current.Wallet; set => GameState.Current.Wallet = value; }

    public Text? TotalCurrencytext;

    /// <summary>The balance as last read from the store, for display.</summary>
    public int totalCurrency;

    protected override void Start()
    {
        UpdateCurrency();
        Static = this;
        // A menu reached from a paused level runs at normal speed.
        Time.TimeScale = 1f;
    }

    // Developer keys, read from a hardware keyboard: P grants coins, Q wipes every stored value. They act
    // only in developer mode (--dev); a player's key press never touches the save.
    protected override void Update()
    {
        if (!GameSetup.Options.Dev)
            return;
        if (PlayerInput.GetKeyDown(Key.P))
            AddCurrency(DeveloperGrant);
        if (PlayerInput.GetKeyDown(Key.Q))
            Prefs.DeleteAll();
    }

    protected override void OnDestroy()
    {
        if (Static == this)
            Static = null;
    }

    public void UpdateCurrency()
    {
        totalCurrency = getCurrencyCount();
        if (TotalCurrencytext is not null)
            TotalCurrencytext.Value = PrefKeys.Number(totalCurrency);
    }

    public void AddCurrency(int AddingCurrency)
    {
        Change(AddingCurrency);
        UpdateCurrency();
    }

    /// <summary>Takes coins without a check; the balance may go below zero if the caller did not look first.</summary>
    public void SubtractCurrency(int SubtractingCurrency)
    {
        Change(-(long)SubtractingCurrency);
        UpdateCurrency();
    }

    public static int getCurrencyCount() => Prefs.GetInt(PrefKeys.TotalCurrency, 0);

    /// <summary>Wipes every stored value, not only the coins.</summary>
    public void ClearCurrency() => Prefs.DeleteAll();

    /// <summary>
    /// Adds to the stored balance. Huge grants stop at the integer limits instead of wrapping round, so
    /// repeated rewards can never turn a rich player's balance negative.
    /// </summary>
    internal static void Change(long amount) =>
        Prefs.SetInt(PrefKeys.TotalCurrency, Coins.Add(getCurrencyCount(), amount));

    /// <summary>Spends through the scene's wallet, or straight from the store when the scene has none.</summary>
    internal static void Spend(int price)
    {
        if (Static is { IsDestroyed: false } wallet)
            wallet.SubtractCurrency(price);
        else
            Change(-(long)price);
    }

    /// <summary>Adds through the scene's wallet, or straight to the store when the scene has none.</summary>
    internal static void Grant(int amount)
    {
        if (Static is { IsDestroyed: false } wallet)
            wallet.AddCurrency(amount);
        else
            Change(amount);
    }
}
