using System.Globalization;
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.LevelList;
using Shardshot.Game.Menu;
using Shardshot.Game.Progress;

namespace Shardshot.Game.Ads;

/// <summary>
/// The level-list popup that offers the first locked level for a video: its message names the level by the
/// number on its tile ("level 12", not its key "Level_12"), and a watched video opens that level with three stars.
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

    /// <summary>The offered level as the message names it.</summary>
    string shownLevel = string.Empty;

    /// <summary>How many levels the list holds: the offer is the first of them still locked.</summary>
    public int LevelCount;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (buttonText is not null)
        {
            bool ready = IsVideoAdAvailable;
            buttonText.Value = ready ? "Watch Video " : "Not Available NOW";
            // Without a video the watch button is shown as unavailable and cannot be pressed or selected.
            if (buttonText.SceneObject.GetComponentInParent<Selectable>() is { } watch)
                watch.Interactable = ready;
        }
        nextLevel = OfferedLevel();
        shownLevel = ShownName(nextLevel);
        if (infoText is not null)
            infoText.Value = infoText.Value.Replace(Placeholder, shownLevel, StringComparison.Ordinal);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The placeholder comes back, so the next opening names the level once again.
        if (infoText is not null && shownLevel.Length > 0)
            infoText.Value = infoText.Value.Replace(shownLevel, Placeholder, StringComparison.Ordinal);
    }

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        string name = KoroEvent.TextOf(sender);
        if (name.Contains(MenuButtons.WatchUnlockVideo, StringComparison.Ordinal))
            ShowVideoReWard();
        if (name.Contains(MenuButtons.BackToLevelSelection, StringComparison.Ordinal))
            BackToLevels();
    }

    public void OnVideoWatched()
    {
        if (nextLevel.Length == 0)
            return;
        // Stars only ever grow: a level the offer names already holding some keeps the higher count.
        if (LevelNumber.TryParse(nextLevel, out _, out int opened))
            LevelRecords.RaiseStars(opened, StarRating.Max);
        else
            Prefs.SetInt(nextLevel, StarRating.Max);
        if (LevelCount > 0)
        {
            // The level offered next time; with every level open there is none, and the offer is not shown.
            if (LevelLocks.FirstLocked(LevelCount) is var next and >= 0)
                Prefs.SetString(PrefKeys.nextLevel, PrefKeys.LevelStars(next + 1));
        }
        else if (LevelNumber.TryParse(nextLevel, out _, out int number))
        {
            Prefs.SetString(PrefKeys.nextLevel, PrefKeys.LevelStars(number + 1));
        }
        else
        {
            Log.Error("The offered level \"" + nextLevel + "\" has no number after an underscore");
        }
        BackToLevels();
    }

    /// <summary>
    /// The key of the level to offer: the first level the player has not opened, whatever "nextLevel" says
    /// (it may name a level already won, or one past the last). A popup that knows no level count offers the
    /// stored "nextLevel".
    /// </summary>
    string OfferedLevel()
    {
        if (LevelCount <= 0)
            return Prefs.GetString(PrefKeys.nextLevel, PrefKeys.NextLevelDefault);
        int first = LevelLocks.FirstLocked(LevelCount);
        return first >= 0 ? PrefKeys.LevelStars(first + 1) : string.Empty;
    }

    /// <summary>"level " and the number after the key's underscore; a key without a number is shown as it stands.</summary>
    static string ShownName(string key) =>
        LevelNumber.TryParse(key, out _, out int number) ? "level " + number.ToString(CultureInfo.InvariantCulture) : key;

    void BackToLevels()
    {
        LevelSelMenu?.SetActive(true);
        SceneObject.SetActive(false);
    }
}
