using System.Globalization;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Core;

/// <summary>
/// Every key the game keeps in the preference store, with the value a reader assumes when it is absent.
/// Keys are case-sensitive; formed keys put plain decimal numbers (no sign, zeros or grouping) or scene and
/// object names exactly as given. Each key is always written and read with one type (int or text).
/// </summary>
public static class PrefKeys
{
    /// <summary>Text, "Y" once the player accepted the privacy panel; only its presence matters.</summary>
    public const string Policy = "Policy";

    /// <summary>Int, default 0: the coin balance, never clamped.</summary>
    public const string TotalCurrency = "TotalCurrency";

    /// <summary>Prefix of the int ownership flag of a gun (1 = owned); see <see cref="PlayerPurchaseStatus"/>.</summary>
    public const string PlayerPurchaseStatusPrefix = "Player_Pucharse_status_of_";

    /// <summary>Int, default 0: the gun to play with.</summary>
    public const string PlayerIndex = "PlayerIndex";

    /// <summary>Int, default 0: index of the level to play within the level scene.</summary>
    public const string Selected_Level = "Selected_Level";

    /// <summary>Int, default 0: highest level index open for play; only ever raised.</summary>
    public const string unlock_levels = "unlock_levels";

    /// <summary>Int, default 0: 1 when a finished level hands over to the menu's level list.</summary>
    public const string IsNext = "IsNext";

    /// <summary>Int, default 0: the aim mode, 0 mouse aim, 1 drag aim; see <see cref="PlayerSettings"/>.</summary>
    public const string Controller = "Controller";

    /// <summary>Text: the environment button last pressed; recorded only.</summary>
    public const string LevelToload = "LevelToload";

    /// <summary>Int, default 0: count of level starts, restarts included; the tips show while below 5.</summary>
    public const string AlreadyShownCount = "AlreadyShownCount";

    /// <summary>The best score of an endless run.</summary>
    public const string EndlessBest = "EndlessBest";

    /// <summary>1 while the endless best came from a run with an assist on.</summary>
    public const string EndlessBestAssisted = EndlessBest + "Assisted";

    /// <summary>Suffix after the scene name of the int best score of a level scene.</summary>
    public const string ScoreSuffix = "Score";

    /// <summary>Suffix after the scene name of the int completion mark of a level scene.</summary>
    public const string UnlockSuffix = "Unlock";

    /// <summary>Prefix of the int star count (0 to 3) of a level; see <see cref="LevelStars"/>.</summary>
    public const string LevelPrefix = "Level_";

    /// <summary>Text, default <see cref="NextLevelDefault"/>: the key the next video unlock opens.</summary>
    public const string nextLevel = "nextLevel";

    public const string NextLevelDefault = "Level_2";

    /// <summary>Int: count of finished coins videos; recorded only.</summary>
    public const string UnlockLevel = "UnlockLevel";

    /// <summary>The key a configurable button writes when none is set up.</summary>
    public const string DefaultButtonKey = PlayerIndex;

    public const string PolicyAccepted = "Y";

    /// <summary>"Player_Pucharse_status_of_" + gun index.</summary>
    public static string PlayerPurchaseStatus(int gunIndex) => PlayerPurchaseStatusPrefix + Number(gunIndex);

    /// <summary>"Level_" + level number: the stars of that level.</summary>
    public static string LevelStars(int levelNumber) => LevelPrefix + Number(levelNumber);

    /// <summary>"Level_" + level number + "Score": the best score of that level.</summary>
    public static string LevelBestScore(int levelNumber) => LevelStars(levelNumber) + ScoreSuffix;

    /// <summary>Scene name + "Score": the highest score of every level played in a level scene.</summary>
    public static string BestScore(string sceneName) => sceneName + ScoreSuffix;

    /// <summary>Scene name + "Unlock": 1 once the scene has been completed.</summary>
    public static string SceneUnlock(string sceneName) => sceneName + UnlockSuffix;

    /// <summary>Plain decimal digits, as every formed key writes numbers.</summary>
    public static string Number(int value) =>
        (uint)value < CachedNumbers ? numbers[value] : value.ToString(CultureInfo.InvariantCulture);

    // The HUD writes its counters and the clock as numbers every frame; small ones are made once, up front.
    const int CachedNumbers = 1024;
    static readonly string[] numbers = Enumerable.Range(0, CachedNumbers).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
}
