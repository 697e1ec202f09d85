using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Ads;

/// <summary>On the pause panel: a banner and a full-screen ad while it is shown, the banner gone when it hides.</summary>
public sealed class Pause_Ads : Component
{
    protected override void OnEnable()
    {
        if (AdsScript.instance is not { } ads)
            return;
        ads.ShowBanner("BottomRight");
        ads.ShowAdOnLevelCompleteOrPause();
    }

    protected override void OnDisable() => AdsScript.instance?.RemoveBanner();
}
