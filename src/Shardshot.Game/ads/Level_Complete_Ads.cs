using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Ads;

/// <summary>On the level-complete panel: a banner and a full-screen ad while it is shown, the banner gone when it hides.</summary>
public sealed class Level_Complete_Ads : Component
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
