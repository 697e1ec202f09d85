using Shardshot.Game.Core;
using Shardshot.Game.Start;
using Shardshot.Game.Store;

namespace Shardshot.Game.Menu;

/// <summary>
/// The scene-object names of the menu scene's buttons. The menu components tell presses apart by these
/// names, so each is written exactly as its component compares it.
/// </summary>
public static class MenuButtons
{
    // Main menu.
    public const string Play = "Play";
    public const string Store = StoreOpener.ButtonName;
    public const string FreeCoins = "FreeCoins";
    public const string Credit = "Credit";
    public const string Exit = "Exit";

    // Gun selection.
    public const string Select = "Select";
    public const string Next = "Next";
    public const string Previous = "Previous";
    public const string FreeCoin = "FreeCoin";
    public const string PlayerSelectionBack = "PlayerSelectionBack";
    public const string BuyYes = "PYes";
    public const string BuyNo = "PNo";
    public const string BackToGuns = "backToplayerMenu";

    // Level selection.
    public const string LevelNext = "LNext";
    public const string LevelPrevious = "LPrevious";
    public const string LevelType = "LevelType";
    public const string LevelSelectionBack = "LevelSelectionBack";
    public const string UnlockByVideo = "UnlockByVideo";
    public const string WatchBest = "WatchBest";
    public const string WatchBestNotice = "WatchBestNotice";
    public const string WatchEndlessBest = "WatchEndlessBest";
    public const string WatchUnlockVideo = "watchVideo";
    public const string BackToLevelSelection = "backToLevelSelection";

    // An environment page's own back button: the menu's back still answers to these names, though the level
    // list now pages through the environments with one back button.
    public const string AirportBack = "AirportBack";
    public const string StreetBack = "StreetBack";
    public const string ForestBack = "ForestBack";

    // Control-mode choice.
    public const string TiltMode = "TiltMode";
    public const string TouchMode = "TouchMode";
    public const string ControlSelectionBack = "ControlSelectionBack";

    // Free coins.
    public const string Watch = "Watch";
    public const string NoAvailable = "NoAvailable";
    public const string WatchVideoBack = "WatchVideoBack";
    public const string RewardedVideo = "RewardedVideo";

    // Store.
    public const string StoreBack = "StoreBack";
    public const string StoreOk = "ok";

    // Credits and exit.
    public const string CreditsBack = "CreditsBack";
    public const string Yes = "Yes";
    public const string No = "No";

    // Start scene.
    public const string Accept = "AcceptPolicy";
    public const string PrivacyPolicy = "PrivacyPolicy";

    /// <summary>A numbered level button: "Level_" and the level's number, counted from 1 (index + 1).</summary>
    public static string Level(int index) => PrefKeys.LevelStars(index + 1);
}
