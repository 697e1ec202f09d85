using Shardshot.Engine.Storage;
using Shardshot.Game.Core;

namespace Shardshot.Game.Progress;

/// <summary>
/// What the store's three upgrades do to every gun in play. Each item's steps are stored under the item's
/// object name; every step bought widens the bullet's hit sweep, shortens the wait between shots or steadies
/// the aim by a fixed share of the gun's own value.
/// </summary>
public static class GunUpgrades
{
    /// <summary>Heavier rounds: the bullet sweeps a wider sphere for bottles.</summary>
    public const string HeavierRounds = "PowerUpgrade";

    /// <summary>A faster hand: less time between two shots.</summary>
    public const string FasterHand = "ReloadUpgrade";

    /// <summary>A steady scope: less sway while aiming.</summary>
    public const string SteadyScope = "ScopeUpgrade";

    public const float SweepPerStep = 0.15f;
    public const float FireIntervalPerStep = 0.10f;
    public const float SwayPerStep = 0.20f;

    /// <summary>
    /// Price of each step of every item, from the first step to the last: what clean play earns puts the
    /// first steps within the first ten levels and the last ones in the airport's levels.
    /// </summary>
    public static readonly int[] StepPrices = [25_000, 75_000, 200_000, 350_000];

    public static int MaxSteps => StepPrices.Length;

    /// <summary>
    /// Steps bought of an item. The store never sells more than its last step, so an edited progress file
    /// cannot make a gun fire every frame or sway backwards.
    /// </summary>
    public static int Steps(string item) => Math.Clamp(Prefs.GetInt(item, 0), 0, MaxSteps);

    /// <summary>Factor on the bullet's sweep radius: +15 % a step of heavier rounds.</summary>
    public static float SweepRadiusScale => 1f + SweepPerStep * Steps(HeavierRounds);

    /// <summary>Factor on the gun's fire interval: −10 % a step of a faster hand.</summary>
    public static float FireIntervalScale => 1f - FireIntervalPerStep * Steps(FasterHand);

    /// <summary>Factor on the gun's sway: −20 % a step of a steady scope.</summary>
    public static float SwayScale => 1f - SwayPerStep * Steps(SteadyScope);

    /// <summary>
    /// What the steps bought of an item do, in the store's and the gun screen's words ("+30 % hit width",
    /// "20 % less wait", "60 % less sway"); empty while none is bought.
    /// </summary>
    public static string Effect(string item)
    {
        int steps = Steps(item);
        if (steps == 0)
            return string.Empty;
        return item switch
        {
            HeavierRounds => "+" + Percent(SweepPerStep * steps) + " hit width",
            FasterHand => Percent(FireIntervalPerStep * steps) + " less wait",
            SteadyScope => Percent(SwayPerStep * steps) + " less sway",
            _ => string.Empty,
        };
    }

    static string Percent(float share) => PrefKeys.Number((int)MathF.Round(share * 100f)) + " %";

    /// <summary>Whether any step of any item has been bought.</summary>
    public static bool AnyBought => Steps(HeavierRounds) + Steps(FasterHand) + Steps(SteadyScope) > 0;
}
