using Shardshot.Engine.Scenes;
using Shardshot.Game.Audio;
using Shardshot.Game.Core;
using Shardshot.Game.Progression;

namespace Shardshot.Game.Ads;

/// <summary>
/// The free-coins panel: shows its watch content when a video can be watched and its not-available content
/// otherwise, asking again on every opening and after every "Watch". A watched video grants
/// <see cref="FreeCoinAmount"/> coins through the wallet.
/// </summary>
public sealed class WatchVideoToGetCoins : Koro
{
    public int FreeCoinAmount = 1000;
    public SceneObject? VideoAvailable;
    public SceneObject? NoAvailable;

    protected override void OnEnable()
    {
        base.OnEnable();
        CheckAvailability();
    }

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        if (KoroEvent.TextOf(sender) == "Watch")
            ShowVideo();
    }

    public void ShowVideo()
    {
        Raise(KoroEvents.PlaySingleShotSound, SingleShotSounds.Click);
        Raise(KoroEvents.showVideo, null);
        CheckAvailability();
    }

    public void afterWatchedVideo() => TotalCurrency.Grant(FreeCoinAmount);

    void CheckAvailability()
    {
        Raise(KoroEvents.CheckIfVideoAvailable, null);
        bool available = KoroEvents.isVideoAvailableToShow;
        VideoAvailable?.SetActive(available);
        NoAvailable?.SetActive(!available);
    }

    static void Raise(KoroEvent e, object? sender)
    {
        if (!e.IsEmpty)
            e.Raise(sender, null);
    }
}
