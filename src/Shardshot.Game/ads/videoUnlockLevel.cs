using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Progression;

namespace Shardshot.Game.Ads;

/// <summary>
/// The level-list popup that offers the next locked level for a video: its message names the level, and a
/// watched video opens that level with three stars and offers the one after it next time.
/// </summary>
#pragma warning disable CS8981 // the scene data names the component this way
public sealed class videoUnlockLevel : Koro
#pragma warning restore CS8981
{
    const string Placeholder = "#####";

    /// <summary>Preference key of the level offered ("Level_" and its number).</summary>
    public string nextLevel = string.Empty;

    public Text? infoText;
    public Text? buttonText;
    public SceneObject? LevelSelMenu;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (buttonText is not null)
            buttonText.Value = IsVideoAdAvailable ? "Watch Video " : "Not Available NOW";
        nextLevel = Prefs.GetString(PrefKeys.nextLevel, PrefKeys.NextLevelDefault);
        // Wins open levels too: the offer is always for a level still locked, never one the player has opened.
        if (LevelNumber.TryParse(nextLevel, out _, out int offered))
            nextLevel = PrefKeys.LevelStars(LevelRecords.FirstLockedFrom(offered));
        if (infoText is not null)
            infoText.Value = infoText.Value.Replace(Placeholder, nextLevel, StringComparison.Ordinal);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The placeholder comes back, so the next opening names the level once again.
        if (infoText is not null && nextLevel.Length > 0)
            infoText.Value = infoText.Value.Replace(nextLevel, Placeholder, StringComparison.Ordinal);
    }

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        string name = KoroEvent.TextOf(sender);
        if (name.Contains("watchVideo", StringComparison.Ordinal))
            ShowVideoReWard();
        if (name.Contains("backToLevelSelection", StringComparison.Ordinal))
            BackToLevels();
    }

    public void OnVideoWatched()
    {
        if (nextLevel.Length == 0)
            return;
        if (LevelNumber.TryParse(nextLevel, out _, out int number))
        {
            LevelRecords.RaiseStars(number, StarRating.Max);
            Prefs.SetString(PrefKeys.nextLevel, PrefKeys.LevelStars(number + 1));
        }
        else
        {
            Prefs.SetInt(nextLevel, StarRating.Max);
            Log.Error("The offered level \"" + nextLevel + "\" has no number after an underscore");
        }
        BackToLevels();
    }

    void BackToLevels()
    {
        LevelSelMenu?.SetActive(true);
        SceneObject.SetActive(false);
    }
}
