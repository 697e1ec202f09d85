using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Store;

/// <summary>The gun selection as built: its screen, the stand the guns turn on and the menu that shows them.</summary>
public sealed record GunSelectionScreen(SceneObject Screen, SceneObject Stage, PlayerSelectionMenu Menu);
