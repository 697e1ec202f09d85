using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Ads;

/// <summary>
/// Starts the ad controller once the player has agreed to the privacy terms: it sits under the splash loader,
/// which stays off until consent, so neither ads nor the controller's own switch to the menu come earlier.
/// </summary>
public sealed class AdControllerStarter : Component
{
    protected override void OnEnable() => AdsScript.EnsureExists();
}
