using Shardshot.Engine.Storage;
using Shardshot.Game.Core;

namespace Shardshot.Game.Progression;

/// <summary>
/// Which levels are open, as the level list shows them: every index up to "unlock_levels", and any level
/// with stars of its own (a level opened by video has three).
/// </summary>
public static class LevelLocks
{
    /// <summary>A player's own levels are always open: they were made to be played.</summary>
    public static bool IsOpen(int index) => Content.Levels.LevelLibrary.Active.IsPlayerLevel(index) ||
        index <= Prefs.GetInt(PrefKeys.unlock_levels, 0) || Prefs.GetInt(PrefKeys.LevelStars(index + 1), 0) != 0;

    /// <summary>The lowest locked level index among <paramref name="levelCount"/>, or -1 when every one is open.</summary>
    public static int FirstLocked(int levelCount)
    {
        for (int i = 0; i < levelCount; i++)
            if (!IsOpen(i))
                return i;
        return -1;
    }
}
