using Shardshot.Engine.Scenes;
using Shardshot.Game.App;
using Shardshot.Game.Play;

namespace Shardshot.Game.Core;

/// <summary>
/// The state of the level being played, by the names the level controller, the gun, the bullets, the
/// targets, the HUD, the result screens and the rewarded continue have always used. What the level's rules
/// decide (budget, clock, shots, breaks, misses, streak, continues, outcome) is the state of the run's
/// <see cref="LevelSession"/>, read and written through these names; the rest lasts the whole run, in the
/// run's <see cref="GameState"/>.
/// </summary>
public partial class Koro
{
    static LevelSession Session => LevelSession.Current;

    /// <summary>Set by a restart button so the reloaded level skips the tips.</summary>
    public static bool GameRestart { get => GameState.Current.GameRestart; set => GameState.Current.GameRestart = value; }

    public static int MaxBullets { get => Session.MaxBullets; set => Session.MaxBullets = value; }
    public static int CurrentBullets { get => Session.Bullets; set => Session.Bullets = value; }
    public static int missedShots { get => Session.Misses; set => Session.Misses = value; }
    public static int TargetDestroyed { get => Session.Broken; set => Session.Broken = value; }
    public static int TotalTargets { get => Session.Targets; set => Session.Targets = value; }
    public static int GameScore { get => Session.Score; set => Session.Score = value; }
    public static bool ObjectDestroyed { get => GameState.Current.ObjectDestroyed; set => GameState.Current.ObjectDestroyed = value; }
    public static Transform? PlayerTrans { get => GameState.Current.PlayerTrans; set => GameState.Current.PlayerTrans = value; }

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
    public static int ContinuesInRun { get => GameState.Current.ContinuesInRun; set => GameState.Current.ContinuesInRun = value; }
}
