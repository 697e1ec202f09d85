using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Core;

/// <summary>
/// The state of the level being played, shared by the level controller, the gun, the bullets, the targets,
/// the HUD, the result screens and the rewarded continue. It lives for the whole run; each owner resets its
/// fields when a level starts, and the shot count and the streak start again when its play begins.
/// </summary>
public partial class Koro
{
    /// <summary>Set by a restart button so the reloaded level skips the tips.</summary>
    public static bool GameRestart;

    public static int MaxBullets = 6;
    public static int CurrentBullets;
    public static int missedShots;
    public static int TargetDestroyed;
    public static int TotalTargets;
    public static int GameScore;
    public static bool ObjectDestroyed;
    public static Transform? PlayerTrans;

    /// <summary>Pauses the level clock while set.</summary>
    public static bool IsGameOver;

    /// <summary>The point unit of all scoring.</summary>
    public static int MaxPointForBottleShoot = 100;

    public static float MaxGameTime = 60f;

    /// <summary>Seconds left on the level clock.</summary>
    public static float gameTime = 60f;

    /// <summary>Shots fired since play of this level (or endless run) began.</summary>
    public static int FiredShotCount;

    /// <summary>Targets broken since the last missed shot or the start of play, whichever came later.</summary>
    public static int KillStreak;

    public static bool GameWon;

    /// <summary>Rewarded continues taken in the level being played; each gave the clock 20 more seconds.</summary>
    public static int ContinuesTaken;

    /// <summary>Rewarded continues taken since the run started, over every level played.</summary>
    public static int ContinuesInRun;

    /// <summary>Restores the values the record has when the program starts.</summary>
    internal static void ResetRecord()
    {
        GameRestart = false;
        MaxBullets = 6;
        CurrentBullets = 0;
        missedShots = 0;
        TargetDestroyed = 0;
        TotalTargets = 0;
        GameScore = 0;
        ObjectDestroyed = false;
        PlayerTrans = null;
        IsGameOver = false;
        MaxPointForBottleShoot = 100;
        MaxGameTime = 60f;
        gameTime = 60f;
        FiredShotCount = 0;
        KillStreak = 0;
        GameWon = false;
        ContinuesTaken = 0;
        ContinuesInRun = 0;
    }
}
