using Shardshot.Game.Progress;

namespace Shardshot.Game.Store;

/// <summary>How a gun handles before any upgrade, as the gun screen compares the guns.</summary>
/// <param name="FireInterval">Seconds between two shots.</param>
/// <param name="Sway">Sway amplitude in degrees per frame.</param>
/// <param name="TurnSpeed">Degrees of turn for a drag across the whole screen.</param>
/// <param name="HitWidth">Width of the hit sweep, as a factor on the bullet's own.</param>
public readonly record struct GunHandling(float FireInterval, float Sway, float TurnSpeed, float HitWidth = 1f)
{
    /// <summary>The same gun with the store's upgrades bought so far.</summary>
    public GunHandling Upgraded() => With(GunUpgrades.FireIntervalScale, GunUpgrades.SwayScale, GunUpgrades.SweepRadiusScale);

    /// <summary>The same gun with every step of every upgrade bought: the most the store can make of it.</summary>
    public GunHandling FullyUpgraded() =>
        With(1f - GunUpgrades.FireIntervalPerStep * GunUpgrades.MaxSteps, 1f - GunUpgrades.SwayPerStep * GunUpgrades.MaxSteps,
            1f + GunUpgrades.SweepPerStep * GunUpgrades.MaxSteps);

    GunHandling With(float interval, float sway, float sweep) =>
        new(FireInterval * interval, Sway * sway, TurnSpeed, HitWidth * sweep);
}
