using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Progress;

/// <summary>
/// The game's one rule for which levels are open; the level list's tiles, the video offer ("the first locked
/// level") and the level choice all read it. A level is open when it is a player's own level (made to be
/// played), when its index is within "unlock_levels" (wins raise it, so the first level is open from the
/// start and each win opens the next), or when it holds stars of its own (earned by a win, or three from a
/// video). Stars of the level before do not open a level: a video opens the one level it names.
/// </summary>
public static class LevelLocks
{
    public static bool IsOpen(int index) => LevelLibrary.Active.IsPlayerLevel(index) ||
        index <= Prefs.GetInt(PrefKeys.unlock_levels, 0) || LevelRecords.Stars(LevelRecords.NumberOf(index)) != 0;

    /// <summary>The lowest locked level index among <paramref name="levelCount"/>, or -1 when every one is open.</summary>
    public static int FirstLocked(int levelCount)
    {
        for (int i = 0; i < levelCount; i++)
            if (!IsOpen(i))
                return i;
        return -1;
    }

    /// <summary>
    /// Shows a level's control as the rule has it: pressable and selectable without its lock when open,
    /// under its lock and out of reach when not. Returns whether it is open.
    /// </summary>
    public static bool Show(int index, Selectable? control, SceneObject? lockOverlay)
    {
        bool open = IsOpen(index);
        if (control is not null)
            control.Interactable = open;
        lockOverlay?.SetActive(!open);
        return open;
    }
}
