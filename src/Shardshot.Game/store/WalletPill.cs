using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.Store;

/// <summary>The coin balance at the top left as built: the pill and the text that states the balance.</summary>
public sealed record WalletPill(SceneObject Pill, Text Amount);
