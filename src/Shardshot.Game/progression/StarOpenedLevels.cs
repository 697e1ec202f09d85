using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;

namespace Shardshot.Game.Progression;

/// <summary>
/// A level with stars of its own is open whatever "unlock_levels" says (a level opened by video has three):
/// its button can be pressed, its lock goes and its stars show, at start and again after every unlock. The
/// offer to open a level by video goes once no level is left locked.
/// </summary>
public sealed class StarOpenedLevels : Component
{
    public Button[] Buttons = [];
    public SceneObject[] Locks = [];

    /// <summary>The offer to open a level by video: shown only while some level is still locked.</summary>
    public SceneObject? UnlockOffer;

    protected override void Start() => Refresh();

    public void Refresh()
    {
        for (int i = 0; i < Buttons.Length; i++)
        {
            if (LevelRecords.Stars(i + 1) == 0 && !Content.Levels.LevelLibrary.Active.IsPlayerLevel(i))
                continue;
            Buttons[i].Interactable = true;
            if (i < Locks.Length)
                Locks[i].SetActive(false);
            Buttons[i].GetComponent<LevelUnLocker>()?.ShowStars();
        }
        UnlockOffer?.SetActive(LevelLocks.FirstLocked(Buttons.Length) >= 0);
    }
}
