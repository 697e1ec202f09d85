using System.Collections;
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.Storage;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Progression;

namespace Shardshot.Game.Ads;

/// <summary>
/// A coin-reward button: a rewarded video watched to the end gives 500 coins; a failed one brings the prompt
/// back a moment later.
/// </summary>
public sealed class VideoAdsRewardedButton : Component
{
    public const int RewardCoins = 500;

    public SceneObject? watch_Video_text;

    /// <summary>The balance display refreshed after a reward.</summary>
    public SceneObject? CoinsText;

    public string zoneId = "rewardedVideo";

    public void AdVidShow()
    {
        Advertising.Video.Show(zoneId, HandleShowResult);
        Log.Info("Showing the rewarded video " + zoneId);
    }

    /// <summary>
    /// The video's outcome. A reward earned is always credited, even if the player left the scene while the
    /// video played; only the display updates need the button to still exist.
    /// </summary>
    public void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Finished:
                Log.Info("Video completed. User rewarded ");
                Prefs.SetInt(PrefKeys.UnlockLevel, Prefs.GetInt(PrefKeys.UnlockLevel, 0) + 1);
                TotalCurrency.Change(RewardCoins);
                if (IsDestroyed)
                    return;
                watch_Video_text?.SetActive(false);
                if (CoinsText?.GetComponent<Text>() is { } text)
                    text.Value = PrefKeys.Number(TotalCurrency.getCurrencyCount());
                Time.TimeScale = 1f;
                break;
            case ShowResult.Skipped:
                Log.Warning("Video was skipped.");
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
