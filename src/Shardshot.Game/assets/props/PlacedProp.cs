using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Assets.Props;

/// <summary>A prop as <see cref="PropFactory.PlaceProp"/> puts it down: its root and the renderer showing its mesh.</summary>
public sealed record PlacedProp(SceneObject Root, MeshRenderer Renderer);
