using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Ads;

/// <summary>A marker some scenes carry; the ad controller does the work.</summary>
public sealed class AdManager : Component
{
}
