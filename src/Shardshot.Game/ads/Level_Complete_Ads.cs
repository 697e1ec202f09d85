namespace Shardshot.Game.Ads;

/// <summary>On the level-complete panel: a banner and a full-screen ad while it is shown, the banner gone when it hides.</summary>
public sealed class Level_Complete_Ads : PanelAdPlacement
{
    protected override void ShowFullScreen(AdsScript ads) => ads.ShowAdOnLevelCompleteOrPause();
}
