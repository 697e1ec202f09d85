using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.Assets.Guns;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Sound;
using Shardshot.Game.Sponsors;
using Shardshot.Game.UI;

namespace Shardshot.Game.Ads;

/// <summary>
/// The continue-by-video panel of a lost level: a ten-second countdown offers a rewarded video; watched to
/// the end it gives 20 more seconds and 3 more bullets and play goes on, otherwise the failure panel follows.
/// </summary>
public class WatchVideoToContinueGame : Koro
{
    public const float ExtraSeconds = LevelSession.ContinueSeconds;

    /// <summary>The control that turns the offer down.</summary>
    public const string DeclineButton = "NoThanks";
    public const int ExtraBullets = LevelSession.ContinueBullets;
    /// <summary>How long the offer stands, in seconds of game time.</summary>
    public const float OfferSeconds = 10f;
    const float FillPerSecond = 1f / OfferSeconds;
    // The fill is summed frame by frame, so a whole second may land a hair short; this keeps it whole.
    const float SecondSlack = 1e-3f;
    static IReadOnlyList<string> GunRigNames => GunCatalog.RigInstanceNames;

    public string zoneId = "rewardedVideo";
    public Image? fillmage;
    public Text? counter;
    public SceneObject? gameEnd;
    public SceneObject? Watchvediomenu;
    public SceneObject? HUD;
    public SceneObject? Heading;
    public SceneObject? CrossHair;

    float fill;
    string? title;
    bool videoAsked;

    protected override void OnEnable()
    {
        var ads = AdsScript.instance;
        Advertising.Video.Initialize(ads?.Video_AD_ID ?? AdSettings.Current.VideoGameId, ads?.TestAD ?? AdSettings.Current.TestAd);
        base.OnEnable();
        SetFill(0f);
        videoAsked = false;
        // Each offer starts with its own title: a video that failed at an earlier loss may be ready now.
        if (HeadingText is { } heading)
            heading.Value = title ??= heading.Value;
    }

    protected override void Update()
    {
        // A press in time wins: while the asked-for video is on its way the countdown holds.
        if (videoAsked)
            return;
        if (PlayerInput.GetKeyDown(Key.Escape))
        {
            Decline();
            return;
        }
        SetFill(fill + Time.DeltaTime * FillPerSecond);
        if (fill == 1f)
            Decline();
    }

    /// <summary>The offer is turned down or has run out: the failure panel takes its place.</summary>
    public void Decline()
    {
        if (videoAsked)
            return;
        gameEnd?.SetActive(true);
        Watchvediomenu?.SetActive(false);
    }

    /// <summary>The whole seconds the offer still stands, as the ring's number reads them: 10 at the start, 0 when it runs out.</summary>
    public int SecondsLeft => Math.Max(0, (int)MathF.Ceiling((1f - fill) * OfferSeconds - SecondSlack));

    Text? HeadingText => Heading?.GetComponentInChildren<Text>(includeInactive: true);

    void SetFill(float value)
    {
        fill = Mathf.Clamp01(value);
        if (fillmage is not null)
            fillmage.FillAmount = fill;
        if (counter is not null)
            counter.Value = PrefKeys.Number(SecondsLeft);
    }

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        switch (KoroEvent.TextOf(sender))
        {
            case ContinuePanel.WatchButton:
                ForContinueGame();
                break;
            case DeclineButton:
                Decline();
                break;
        }
    }

    public void ForContinueGame()
    {
        if (!KoroEvents.PlaySingleShotSound.IsEmpty)
            KoroEvents.PlaySingleShotSound.Raise(SingleShotSounds.Click, null);
        if (!KoroEvents.showVideo.IsEmpty)
            KoroEvents.showVideo.Raise(null, null);
    }

    public void AdVidShow()
    {
        // Once the offer has run out, the failure panel stands; a press in the same frame comes too late.
        if (!IsActiveAndEnabled || fill >= 1f || videoAsked)
            return;
        videoAsked = true;
        Advertising.Video.Show(zoneId, HandleShowResult);
        Log.Info("Showing the rewarded video to continue the level");
    }

    public void HandleShowResult(ShowResult result)
    {
        videoAsked = false;
        switch (result)
        {
            case ShowResult.Finished:
                Log.Info("Video completed. User rewarded ");
                afterWatchedVideo();
                break;
            case ShowResult.Skipped:
                Log.Warning("Video was skipped.");
                break;
            case ShowResult.Failed:
                Log.Error("Video failed! No Internet Connection");
                if (SceneObject.ActiveInHierarchy)
                    StartRoutine(KoroHelper.waitThenCallback(0.1f, ShowNotAvailable));
                break;
        }
    }

    void ShowNotAvailable()
    {
        if (HeadingText is { } heading)
            heading.Value = "Video is not Available";
    }

    /// <summary>The continue: more time and bullets, the gun back in hand, and the level may end again.</summary>
    public void afterWatchedVideo()
    {
        if (!KoroEvents.OnPlayerRespawn.IsEmpty)
            KoroEvents.OnPlayerRespawn.Raise(null, null);
        LevelSession.Current.Continue();
        ContinuesInRun++;
        Watchvediomenu?.SetActive(false);
        // The level plays on: the failure panel never stands over it.
        gameEnd?.SetActive(false);
        bool found = false;
        foreach (var name in GunRigNames)
        {
            if (SceneObject.Find(name)?.GetComponent<PlayerGunController>() is { } gun)
            {
                gun.Enabled = true;
                found = true;
            }
        }
        if (!found && GameController.currentPlayer?.GetComponent<PlayerGunController>() is { } rigGun)
            rigGun.Enabled = true;
        CrossHair?.SetActive(true);
        HUD?.SetActive(true);
        // The HUD shows the restored bullets and time at once, not after the next shot.
        if (!KoroEvents.KoroActionCall.IsEmpty)
            KoroEvents.KoroActionCall.Raise("UpdateUi", null);
    }
}
