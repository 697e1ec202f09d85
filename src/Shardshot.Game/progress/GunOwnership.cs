using Shardshot.Engine.Storage;
using Shardshot.Game.Core;

namespace Shardshot.Game.Progress;

/// <summary>Which guns the player owns, and the one to play with: the stored choice when it is owned, else gun 0.</summary>
public static class GunOwnership
{
    /// <summary>Gun 0 is everyone's from the start; the others once bought.</summary>
    public static bool IsOwned(int gun) => gun == 0 || Prefs.GetInt(PrefKeys.PlayerPurchaseStatus(gun), 0) == 1;

    /// <summary>
    /// The stored "PlayerIndex" when it names an owned gun among <paramref name="gunCount"/>, else gun 0: a
    /// save that names a gun never bought (or one that no longer exists) plays the pistol.
    /// </summary>
    public static int Selected(int gunCount)
    {
        int gun = Prefs.GetInt(PrefKeys.PlayerIndex, 0);
        return gun >= 0 && gun < gunCount && IsOwned(gun) ? gun : 0;
    }
}
