using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Ads;

/// <summary>
/// An ad placement on a panel: while the panel is shown, the "BottomRight" banner and a full-screen ad; when it
/// hides, the banner goes. The panels differ only in which full-screen ad they ask for.
/// </summary>
public abstract class PanelAdPlacement : Component
{
    protected override void OnEnable()
    {
        if (AdsScript.instance is not { } ads)
            return;
        ads.ShowBanner("BottomRight");
        ShowFullScreen(ads);
    }

    protected override void OnDisable() => AdsScript.instance?.RemoveBanner();

    protected abstract void ShowFullScreen(AdsScript ads);
}
