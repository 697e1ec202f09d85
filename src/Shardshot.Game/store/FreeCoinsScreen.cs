using Shardshot.Engine.Scenes;
using Shardshot.Game.Ads;

namespace Shardshot.Game.Store;

/// <summary>The free coins menu as built: its screen and the panel that offers its videos.</summary>
public sealed record FreeCoinsScreen(SceneObject Screen, WatchVideoToGetCoins Videos);
