using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Progress;

namespace Shardshot.Game.LevelList;

/// <summary>
/// Shows the numbered level buttons open or locked as <see cref="LevelLocks"/> has it (the first level and
/// every one up to "unlock_levels", any level with stars of its own), at start and again after every unlock,
/// with each button's stars. The offer to open a level by video shows only while some level is locked, and
/// not on a player's pages.
/// </summary>
public sealed class Level_Unlock : Component
{
    /// <summary>Lock overlay of each numbered level button, by level index.</summary>
    public SceneObject?[] Lock = [];

    /// <summary>The numbered level buttons, by level index.</summary>
    public Button?[] Buttons = [];

    /// <summary>The "unlock_levels" value read at start.</summary>
    public int Iteration;

    /// <summary>The offer to open a level by video, when the list has one.</summary>
    public SceneObject? UnlockOffer;

    /// <summary>The list's pages; the offer stays off a player's page, where every level is open.</summary>
    public PlayerLevelPages? Pages;

    protected override void Start()
    {
        Iteration = Prefs.GetInt(PrefKeys.unlock_levels, 0);
        Refresh();
    }

    public void Refresh()
    {
        int count = Math.Max(Lock.Length, Buttons.Length);
        for (int i = 0; i < count; i++)
        {
            var button = i < Buttons.Length ? Buttons[i] : null;
            LevelLocks.Show(i, button, i < Lock.Length ? Lock[i] : null);
            button?.GetComponent<LevelUnLocker>()?.ShowStars();
        }
        ShowOffer();
    }

    /// <summary>Shows the video offer on a page of the game's own levels while one of them is locked.</summary>
    public void ShowOffer() =>
        UnlockOffer?.SetActive(Pages is not { ShowsPlayerPage: true } && LevelLocks.FirstLocked(Math.Max(Lock.Length, Buttons.Length)) >= 0);
}
