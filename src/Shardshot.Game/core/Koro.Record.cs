using Shardshot.Engine.Scenes;
using Shardshot.Game.Gameplay;

namespace Shardshot.Game.Core;

/// <summary>
/// The state of the level being played, by the names the level controller, the gun, the bullets, the
/// targets, the HUD, the result screens and the rewarded continue have always used. What the level's rules
/// decide (budget, clock, shots, breaks, misses, streak, continues, outcome) is the state of the
/// <see cref="LevelSession"/> in play, read and written through these names; the rest lasts the whole run.
/// </summary>
public partial class Koro
{
    static LevelSession Session => LevelSession.Current;

    /// <summary>Set by a restart button so the reloaded level skips the tips.</summary>
    public static bool GameRestart;

    public static int MaxBullets { get => Session.MaxBullets; set => Session.MaxBullets = value; }
    public static int CurrentBullets { get => Session.Bullets; set => Session.Bullets = value; }
    public static int missedShots { get => Session.Misses; set => Session.Misses = value; }
    public static int TargetDestroyed { get => Session.Broken; set => Session.Broken = value; }
    public static int TotalTargets { get => Session.Targets; set => Session.Targets = value; }
    public static int GameScore { get => Session.Score; set => Session.Score = value; }
    public static bool ObjectDestroyed;
    public static Transform? PlayerTrans;

    /// <summary>Pauses the level clock while set.</summary>
    public static bool IsGameOver { get => Session.IsOver; set => Session.IsOver = value; }

    /// <summary>The point unit of all scoring.</summary>
    public static int MaxPointForBottleShoot { get => Session.PointUnit; set => Session.PointUnit = value; }

    public static float MaxGameTime { get => Session.SecondsAllowed; set => Session.SecondsAllowed = value; }

    /// <summary>Seconds left on the level clock.</summary>
    public static float gameTime { get => Session.SecondsLeft; set => Session.SecondsLeft = value; }

    /// <summary>Shots fired since play of this level (or endless run) began.</summary>
    public static int FiredShotCount { get => Session.Shots; set => Session.Shots = value; }

    /// <summary>Targets broken since the last missed shot or the start of play, whichever came later.</summary>
    public static int KillStreak { get => Session.Streak; set => Session.Streak = value; }

    public static bool GameWon { get => Session.IsWon; set => Session.IsWon = value; }

    /// <summary>Rewarded continues taken in the level being played; each gave the clock 20 more seconds.</summary>
    public static int ContinuesTaken { get => Session.Continues; set => Session.Continues = value; }

    /// <summary>Rewarded continues taken since the run started, over every level played.</summary>
    public static int ContinuesInRun;

    /// <summary>Restores the values the record has when the program starts.</summary>
    internal static void ResetRecord()
    {
        GameRestart = false;
        ObjectDestroyed = false;
        PlayerTrans = null;
        ContinuesInRun = 0;
        LevelSession.Current.Restart();
    }
}
