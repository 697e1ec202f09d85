using Shardshot.Game.App;

namespace Shardshot.Game.Core;

/// <summary>
/// The game's event hub: components that belong together but live on different objects announce and hear
/// game events here (sounds, menus, tweens, HUD refreshes, configured actions). It lives for the whole run
/// (in the run's <see cref="GameState"/>) and outlives scene loads; each component leaves what it joined.
/// </summary>
public static class KoroEvents
{
    /// <summary>Whether the expensive visual effects are on; the display-quality code decides it once per run.</summary>
    public static bool isEffectsEnabled { get => GameState.Current.isEffectsEnabled; set => GameState.Current.isEffectsEnabled = value; }

    public static KoroEvent OnGameStart => GameState.Current.OnGameStart;
    public static KoroEvent OnGameEnd => GameState.Current.OnGameEnd;
    public static KoroEvent KoroActionCall => GameState.Current.KoroActionCall;
    public static KoroEvent KoroTweenCall => GameState.Current.KoroTweenCall;
    public static KoroEvent PlayMenuTween => GameState.Current.PlayMenuTween;
    public static KoroEvent OnBackButtonPress => GameState.Current.OnBackButtonPress;
    public static KoroEvent OnPlayerRespawn => GameState.Current.OnPlayerRespawn;
    public static KoroEvent OnSwipeRight => GameState.Current.OnSwipeRight;
    public static KoroEvent OnSwipeLeft => GameState.Current.OnSwipeLeft;
    public static KoroEvent playSound => GameState.Current.playSound;
    public static KoroEvent MuteSound => GameState.Current.MuteSound;
    public static KoroEvent PlaySingleShotSound => GameState.Current.PlaySingleShotSound;
    public static KoroEvent PlayLoopSound => GameState.Current.PlayLoopSound;
    public static KoroEvent StopLoopSound => GameState.Current.StopLoopSound;
    public static KoroEvent showVideo => GameState.Current.showVideo;
    public static KoroEvent CheckIfVideoAvailable => GameState.Current.CheckIfVideoAvailable;

    /// <summary>Read by the rewarded-coins button; nothing sets it, so it stays false.</summary>
    public static bool isVideoAvailableToShow { get => GameState.Current.isVideoAvailableToShow; set => GameState.Current.isVideoAvailableToShow = value; }

    /// <summary>Every event of the hub, for checks that nothing is left joined.</summary>
    public static IReadOnlyList<KoroEvent> All => GameState.Current.HubEvents;
}
