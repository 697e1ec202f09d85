using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.UI;

namespace Shardshot.Game.LevelList;

/// <summary>
/// The level selection as built: its screen, the list that pages it, every level's button and lock by level
/// index (the game's own levels), the offer to open a level by video, and the pages of a player's levels.
/// </summary>
public sealed record LevelSelectionScreen(SceneObject Screen, LevelSelection Pages, Button[] Buttons, SceneObject[] Locks,
    UiButton UnlockOffer, PlayerLevelPages PlayerPages);
