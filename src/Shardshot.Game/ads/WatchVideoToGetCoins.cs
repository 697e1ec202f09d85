using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using Shardshot.Game.Progress;
using Shardshot.Game.Sound;
using Shardshot.Game.Sponsors;
using Shardshot.Game.Store;

namespace Shardshot.Game.Ads;

/// <summary>
/// The free-coins panel: shows its watch content when a video can be watched and its not-available content
/// otherwise, asking again each time it comes in, after every video and every half second while it is in. A
/// watched video grants
/// <see cref="FreeCoinAmount"/> coins through the wallet; a skipped one grants nothing, and the panel says why.
/// </summary>
public sealed class WatchVideoToGetCoins : Koro
{
    public int FreeCoinAmount = 1000;
    public SceneObject? VideoAvailable;
    public SceneObject? NoAvailable;

    /// <summary>What a skipped coin video makes the panel say for a moment, in place of its offer.</summary>
    public const string SkipWords = "Watch to the end to earn coins";

    /// <summary>The words of the watch content and of the not-available content, which the skip notice takes over.</summary>
    public Text? AvailableWords;
    public Text? UnavailableWords;

    string? availableWords;
    string? unavailableWords;
    float noticeLeft;

    /// <summary>How often, in seconds of real time, an open panel asks again whether a video is ready.</summary>
    public const float RecheckSeconds = 0.5f;

    MenuPresence? presence;
    float sinceCheck;

    protected override void OnEnable()
    {
        base.OnEnable();
        CheckAvailability();
        // The panel slides away and back rather than switching off, so each coming back asks again.
        presence ??= GetComponent<MenuPresence>();
        if (presence is not null)
            presence.Changed += CheckWhenShown;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (presence is not null)
            presence.Changed -= CheckWhenShown;
    }

    // A video loads while the player looks at the panel (the next one only some seconds after the last
    // ended), so an open panel keeps asking.
    protected override void Update()
    {
        if (noticeLeft > 0f)
        {
            noticeLeft -= Time.UnscaledDeltaTime;
            if (noticeLeft <= 0f)
                SetWords(availableWords, unavailableWords);
        }
        if (presence is { IsShown: false })
            return;
        sinceCheck += Time.UnscaledDeltaTime;
        if (sinceCheck >= RecheckSeconds)
            CheckAvailability();
    }

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        if (KoroEvent.TextOf(sender) == MenuButtons.Watch)
            ShowVideo();
    }

    public void ShowVideo()
    {
        Raise(KoroEvents.PlaySingleShotSound, SingleShotSounds.Click);
        Raise(KoroEvents.showVideo, null);
        CheckAvailability();
    }

    public void afterWatchedVideo() => TotalCurrency.Grant(FreeCoinAmount);

    /// <summary>
    /// A video of this panel has ended: the panel asks again whether the next is ready, and after a skip says
    /// for a moment, whichever content shows, why no coins came.
    /// </summary>
    public void VideoEnded(ShowResult result)
    {
        if (result == ShowResult.Skipped)
        {
            availableWords ??= AvailableWords?.Value;
            unavailableWords ??= UnavailableWords?.Value;
            noticeLeft = VideoAdsRewardedButton.NoticeSeconds;
            SetWords(SkipWords, SkipWords);
        }
        else if (noticeLeft > 0f)
        {
            noticeLeft = 0f;
            SetWords(availableWords, unavailableWords);
        }
        CheckAvailability();
    }

    void SetWords(string? available, string? unavailable)
    {
        if (AvailableWords is not null && available is not null)
            AvailableWords.Value = available;
        if (UnavailableWords is not null && unavailable is not null)
            UnavailableWords.Value = unavailable;
    }

    /// <summary>Asks whether a video is ready and shows the watch content or the not-available content.</summary>
    public void CheckAvailability()
    {
        sinceCheck = 0f;
        Raise(KoroEvents.CheckIfVideoAvailable, null);
        bool available = KoroEvents.isVideoAvailableToShow;
        VideoAvailable?.SetActive(available);
        NoAvailable?.SetActive(!available);
    }

    void CheckWhenShown(bool shown)
    {
        if (shown)
            CheckAvailability();
    }

    static void Raise(KoroEvent e, object? sender)
    {
        if (!e.IsEmpty)
            e.Raise(sender, null);
    }
}
