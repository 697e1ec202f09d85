namespace Shardshot.Game.Ads;

/// <summary>On the pause panel: a banner and a full-screen ad while it is shown, the banner gone when it hides.</summary>
public sealed class Pause_Ads : PanelAdPlacement
{
    protected override void ShowFullScreen(AdsScript ads) => ads.ShowAdOnLevelCompleteOrPause();
}
