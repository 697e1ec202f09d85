using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Core;

/// <summary>
/// The state of the level being played, shared by the level controller, the gun, the bullets, the targets,
/// the HUD, the result screens and the rewarded continue. It lives for the whole run, in the run's
/// <see cref="GameState"/>; each owner resets its fields when a level starts, and the shot count and the
/// streak start again when its play begins.
/// </summary>
public partial class Koro
{
    /// <summary>Set by a restart button so the reloaded level skips the tips.</summary>
    public static bool GameRestart { get => GameState.Current.GameRestart; set => GameState.Current.GameRestart = value; }

    public static int MaxBullets { get => GameState.Current.MaxBullets; set => GameState.Current.MaxBullets = value; }
    public static int CurrentBullets { get => GameState.Current.CurrentBullets; set => GameState.Current.CurrentBullets = value; }
    public static int missedShots { get => GameState.Current.missedShots; set => GameState.Current.missedShots = value; }
    public static int TargetDestroyed { get => GameState.Current.TargetDestroyed; set => GameState.Current.TargetDestroyed = value; }
    public static int TotalTargets { get => GameState.Current.TotalTargets; set => GameState.Current.TotalTargets = value; }
    public static int GameScore { get => GameState.Current.GameScore; set => GameState.Current.GameScore = value; }
    public static bool ObjectDestroyed { get => GameState.Current.ObjectDestroyed; set => GameState.Current.ObjectDestroyed = value; }
    public static Transform? PlayerTrans { get => GameState.Current.PlayerTrans; set => GameState.Current.PlayerTrans = value; }

    /// <summary>Pauses the level clock while set.</summary>
    public static bool IsGameOver { get => GameState.Current.IsGameOver; set => GameState.Current.IsGameOver = value; }

    /// <summary>The point unit of all scoring.</summary>
    public static int MaxPointForBottleShoot { get => GameState.Current.MaxPointForBottleShoot; set => GameState.Current.MaxPointForBottleShoot = value; }

    public static float MaxGameTime { get => GameState.Current.MaxGameTime; set => GameState.Current.MaxGameTime = value; }

    /// <summary>Seconds left on the level clock.</summary>
    public static float gameTime { get => GameState.Current.gameTime; set => GameState.Current.gameTime = value; }

    /// <summary>Shots fired since play of this level (or endless run) began.</summary>
    public static int FiredShotCount { get => GameState.Current.FiredShotCount; set => GameState.Current.FiredShotCount = value; }

    /// <summary>Targets broken since the last missed shot or the start of play, whichever came later.</summary>
    public static int KillStreak { get => GameState.Current.KillStreak; set => GameState.Current.KillStreak = value; }

    public static bool GameWon { get => GameState.Current.GameWon; set => GameState.Current.GameWon = value; }

    /// <summary>Rewarded continues taken in the level being played; each gave the clock 20 more seconds.</summary>
    public static int ContinuesTaken { get => GameState.Current.ContinuesTaken; set => GameState.Current.ContinuesTaken = value; }

    /// <summary>Rewarded continues taken since the run started, over every level played.</summary>
    public static int ContinuesInRun { get => GameState.Current.ContinuesInRun; set => GameState.Current.ContinuesInRun = value; }
}
