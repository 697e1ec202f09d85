using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.LevelList;
using Shardshot.Game.Sponsors;

namespace Shardshot.Game.Ads;

/// <summary>
/// Answers the menu's video requests with the video-ad service: whether a video is ready, and, for the free
/// coins panel (which asks without naming itself) and the level unlock offer (which names its object), a
/// rewarded video whose finish grants that panel's reward. A skipped or failed video grants nothing, and the
/// free coins panel hears how it ended so that it can say so.
/// </summary>
public sealed class MenuVideoRewards : Component
{
    public const string Placement = "rewardedVideo";

    public WatchVideoToGetCoins? FreeCoins;
    public videoUnlockLevel? Unlock;
    public Level_Unlock? Levels;

    KoroEventHandler? check;
    KoroEventHandler? show;

    KoroEventHandler CheckHandler => check ??= OnCheck;

    KoroEventHandler ShowHandler => show ??= OnShow;

    protected override void OnEnable()
    {
        KoroEvents.CheckIfVideoAvailable.Join(CheckHandler);
        KoroEvents.showVideo.Join(ShowHandler);
    }

    protected override void OnDisable()
    {
        KoroEvents.CheckIfVideoAvailable.Leave(CheckHandler);
        KoroEvents.showVideo.Leave(ShowHandler);
    }

    void OnCheck(object? sender, EventArgs? args)
    {
        bool ready = Advertising.Video.IsReady(Placement);
        KoroEvents.isVideoAvailableToShow = ready;
        if (sender is Koro asker)
            asker.IsVideoAdAvailable = ready;
    }

    void OnShow(object? sender, EventArgs? args)
    {
        string name = KoroEvent.TextOf(sender);
        if (Unlock is { } unlock && name.Length > 0 && name == unlock.SceneObject.Name)
            Play(() =>
            {
                unlock.OnVideoWatched();
                Levels?.Refresh();
            });
        else if (name.Length == 0 && FreeCoins is { SceneObject.ActiveInHierarchy: true } coins)
            Play(coins.afterWatchedVideo, coins.VideoEnded);
    }

    static void Play(Action grant, Action<ShowResult>? afterwards = null) =>
        Advertising.Video.Show(Placement, result =>
        {
            if (result == ShowResult.Finished)
                grant();
            else
                Log.Info("No reward: the video ended as " + result);
            afterwards?.Invoke(result);
        });
}
