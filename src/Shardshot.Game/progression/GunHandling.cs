namespace Shardshot.Game.Progression;

/// <summary>How a gun handles before any upgrade, as the gun screen compares the guns.</summary>
/// <param name="FireInterval">Seconds between two shots.</param>
/// <param name="Sway">Sway amplitude in degrees per frame.</param>
/// <param name="TurnSpeed">Degrees of turn for a drag across the whole screen.</param>
public readonly record struct GunHandling(float FireInterval, float Sway, float TurnSpeed)
{
    /// <summary>The same gun with the store's upgrades bought so far.</summary>
    public GunHandling Upgraded() =>
        new(FireInterval * GunUpgrades.FireIntervalScale, Sway * GunUpgrades.SwayScale, TurnSpeed);
}
