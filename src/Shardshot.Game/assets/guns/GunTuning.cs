using System.Numerics;

namespace Shardshot.Game.Assets.Guns;

/// <summary>
/// How a gun handles, for its PlayerGunController: seconds between shots, degrees of turn for a drag across the
/// whole screen, sway in degrees per frame, and the turning limits in degrees (x = min, y = max) of yaw
/// (<see cref="XRotationLimits"/>) and pitch, positive down (<see cref="YRotationLimits"/>), and the width of
/// its hit sweep as a factor on the bullet's own (<see cref="HitWidth"/>): a heavy round breaks what it grazes.
/// </summary>
public sealed record GunTuning(
    float timeBetweenEachFiring,
    float MouseSensitivity,
    float RemapNoise,
    Vector2 XRotationLimits,
    Vector2 YRotationLimits,
    float HitWidth);
