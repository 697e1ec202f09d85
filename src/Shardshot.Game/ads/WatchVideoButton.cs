using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.Ads;

/// <summary>
/// Binds the continue panel's button to its video when the panel comes to life, so that every copy of the
/// in-game UI calls its own panel.
/// </summary>
public sealed class WatchVideoButton : Component
{
    public WatchVideoToContinueGame? Offer;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Watch);

    void Watch() => Offer?.AdVidShow();
}
