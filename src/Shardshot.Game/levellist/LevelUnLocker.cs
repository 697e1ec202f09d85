using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;
using Shardshot.Game.Progress;

namespace Shardshot.Game.LevelList;

/// <summary>
/// One numbered level button: shows its number, its lock, its stars and its best score. Whether it is open
/// is the game's one rule (<see cref="LevelLocks"/>), so the button, the list and the video offer agree.
/// </summary>
public sealed class LevelUnLocker : Component
{
    public SceneObject? lockButton;
    public Text? levelCount;
    public Image? buttonImage;
    public SceneObject?[] Stars = [];
    public int awardedStars;

    /// <summary>The level's own best score; empty until the level has one.</summary>
    public Text? bestScore;

    public string BestScoreCaption = "BEST ";

    /// <summary>Shown instead of the level's number when set: a player's level shows its place on its page.</summary>
    public string? Caption;

    // Shown a little after activation, once the grid has given the copies their numbered names.
    protected override void OnEnable() => Invoke(nameof(ShowStars), 0.2f);

    public void ShowStars()
    {
        string name = SceneObject.Name;
        if (!LevelNumber.TryParse(name, out _, out int number))
        {
            Log.Error("The level button \"" + name + "\" has no number after an underscore");
            return;
        }
        if (levelCount is not null)
        {
            levelCount.Value = Caption ?? PrefKeys.Number(number);
            levelCount.RaycastTarget = false;
        }
        if (buttonImage is not null)
            buttonImage.SceneObject.Name = name;
        bool open = LevelLocks.Show(number - 1, GetComponent<Selectable>(), lockButton);
        if (buttonImage is not null)
            buttonImage.RaycastTarget = open;
        ShowBest(number);
        // A player's own level keeps its stars under its id rather than its number.
        awardedStars = LevelLibrary.Active.IsPlayerLevel(number - 1) ? LevelRecords.Stars(number) : Prefs.GetInt(name, 0);
        for (int i = 0; i < Stars.Length; i++)
            Stars[i]?.SetActive(i < awardedStars);
    }

    void ShowBest(int number)
    {
        if (bestScore is null)
            return;
        int best = LevelRecords.BestScore(number);
        bestScore.Value = best > 0 ? BestScoreCaption + PrefKeys.Number(best) : string.Empty;
    }
}
