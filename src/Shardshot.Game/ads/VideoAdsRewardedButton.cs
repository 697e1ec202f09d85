using System.Collections;
using System.Globalization;
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.LevelList;
using Shardshot.Game.Progress;
using Shardshot.Game.Sponsors;
using Shardshot.Game.Store;

namespace Shardshot.Game.Ads;

/// <summary>
/// A coin-reward button: a short rewarded video watched to the end gives 500 coins. Its prompt always says
/// where the video stands: ready, ready in a few seconds while the next one loads, not there at all, or, after
/// a skip, that only a video watched to the end pays.
/// </summary>
public sealed class VideoAdsRewardedButton : Component
{
    public const int RewardCoins = 500;

    /// <summary>The quick video is shorter than the free-coins panel's, as its reward is smaller.</summary>
    public const float VideoSeconds = 3f;

    /// <summary>How long, in real seconds, the prompt says why a skipped video paid nothing.</summary>
    public const float NoticeSeconds = 3f;

    public const string NotReadyWords = "No quick video right now";

    public SceneObject? watch_Video_text;

    /// <summary>The balance display refreshed after a reward.</summary>
    public SceneObject? CoinsText;

    public string zoneId = "rewardedVideo";

    string? readyWords;
    float noticeLeft;
    int shownWait = -1;
    string waitWords = "";

    Text? Prompt => watch_Video_text?.GetComponent<Text>();

    protected override void Awake() => readyWords = Prompt?.Value;

    protected override void Update()
    {
        noticeLeft = MathF.Max(0f, noticeLeft - Time.UnscaledDeltaTime);
        Refresh();
    }

    void Refresh()
    {
        if (Prompt is { } prompt)
            prompt.Value = Words();
    }

    string Words()
    {
        if (noticeLeft > 0f)
            return WatchVideoToGetCoins.SkipWords;
        if (Advertising.Video.SecondsUntilReady(zoneId) is not { } wait)
            return NotReadyWords;
        if (wait <= 0f)
            return readyWords ?? "";
        int seconds = Math.Max(1, (int)MathF.Ceiling(wait));
        if (seconds != shownWait)
        {
            shownWait = seconds;
            waitWords = "Ready in " + seconds.ToString(CultureInfo.InvariantCulture) + " s";
        }
        return waitWords;
    }

    public void AdVidShow()
    {
        Advertising.Video.Show(zoneId, HandleShowResult, VideoSeconds);
        Log.Info("Showing the rewarded video " + zoneId);
    }

    /// <summary>
    /// The video's outcome. A reward earned is always credited, even if the player left the scene while the
    /// video played; only the display updates need the button to still exist.
    /// </summary>
    public void HandleShowResult(ShowResult result)
    {
        HandleResult(result);
        // The video ends between frames: the prompt says what follows before the screen is drawn again.
        if (!IsDestroyed)
            Refresh();
    }

    void HandleResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Finished:
                Log.Info("Video completed. User rewarded ");
                Prefs.SetInt(PrefKeys.UnlockLevel, Prefs.GetInt(PrefKeys.UnlockLevel, 0) + 1);
                TotalCurrency.Change(RewardCoins);
                if (IsDestroyed)
                    return;
                noticeLeft = 0f;
                if (CoinsText?.GetComponent<Text>() is { } text)
                    text.Value = PrefKeys.Number(TotalCurrency.getCurrencyCount());
                Time.TimeScale = 1f;
                break;
            case ShowResult.Skipped:
                Log.Warning("Video was skipped.");
                noticeLeft = NoticeSeconds;
                break;
            case ShowResult.Failed:
                if (!IsDestroyed && SceneObject.ActiveInHierarchy)
                    StartRoutine(ShowPromptAgain());
                Log.Error("Video failed! No Internet Connection");
                break;
        }
    }

    IEnumerator ShowPromptAgain()
    {
        yield return new WaitForSeconds(0.1f);
        watch_Video_text?.SetActive(true);
    }
}
