using Shardshot.Engine.Storage;
using Shardshot.Game.Core;
using Shardshot.Game.LevelList;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Progress;

/// <summary>
/// What each level keeps of the player's best: its stars under "Level_" + number and its best score under
/// "Level_" + number + "Score", numbers counted from 1; a player's level under "Custom_" + its id (and
/// "Score" after it), so that its records stay with it whatever else is added. Both only ever rise.
/// </summary>
public static class LevelRecords
{
    /// <summary>The level number of a level index of the level scene: the first level is number 1.</summary>
    public static int NumberOf(int levelIndex) => levelIndex + 1;

    /// <summary>The key of a level's stars: "Level_" + number, or "Custom_" + id for a player's level.</summary>
    public static string StarsKey(int levelNumber) => LevelLibrary.Active.RecordKeyOf(levelNumber - 1);

    public static string BestScoreKey(int levelNumber) => StarsKey(levelNumber) + PrefKeys.ScoreSuffix;

    public static int Stars(int levelNumber) => Prefs.GetInt(StarsKey(levelNumber), 0);

    public static int BestScore(int levelNumber) => Prefs.GetInt(BestScoreKey(levelNumber), 0);

    /// <summary>The key that is 1 while a level's best score came from a run with an assist on.</summary>
    public static string AssistedKey(int levelNumber) => BestScoreKey(levelNumber) + "Assisted";

    /// <summary>The level's best score came from a run with an assist on.</summary>
    public static bool BestWasAssisted(int levelNumber) => Prefs.GetInt(AssistedKey(levelNumber), 0) == 1;

    /// <summary>Keeps the higher of the stored and the earned stars; returns what is stored after.</summary>
    public static int RaiseStars(int levelNumber, int stars)
    {
        int stored = Stars(levelNumber);
        int earned = Math.Min(stars, StarRating.Max);
        if (earned <= stored)
            return stored;
        Prefs.SetInt(StarsKey(levelNumber), earned);
        return earned;
    }

    /// <summary>
    /// Stores a score that beats the level's own best (strictly: an equal score, and so a score of 0, never
    /// does) and returns whether it did. The level scene's shared key keeps the highest score of all levels,
    /// for the stored data that reads it. A run played with an assist (<paramref name="assisted"/>) sets a
    /// best only where there is none yet or where the best was itself assisted, and marks it so; it leaves
    /// the shared key alone.
    /// </summary>
    public static bool RecordScore(int levelNumber, int score, string sceneName, bool assisted = false)
    {
        string scene = PrefKeys.BestScore(sceneName);
        if (!assisted && score > Prefs.GetInt(scene, 0))
            Prefs.SetInt(scene, score);
        int best = BestScore(levelNumber);
        if (score <= best || assisted && best > 0 && !BestWasAssisted(levelNumber))
            return false;
        Prefs.SetInt(BestScoreKey(levelNumber), score);
        if (assisted)
            Prefs.SetInt(AssistedKey(levelNumber), 1);
        else if (Prefs.HasKey(AssistedKey(levelNumber)))
            Prefs.DeleteKey(AssistedKey(levelNumber));
        return true;
    }
}
