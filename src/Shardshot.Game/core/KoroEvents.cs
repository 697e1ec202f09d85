namespace Shardshot.Game.Core;

/// <summary>
/// The game's event hub: components that belong together but live on different objects announce and hear
/// game events here (sounds, menus, tweens, HUD refreshes, configured actions). It lives for the whole run
/// and outlives scene loads; each component leaves what it joined.
/// </summary>
public static class KoroEvents
{
    /// <summary>Whether the expensive visual effects are on; the display-quality code decides it once per run.</summary>
    public static bool isEffectsEnabled = true;

    public static readonly KoroEvent OnGameStart = new();
    public static readonly KoroEvent OnGameEnd = new();
    public static readonly KoroEvent KoroActionCall = new();
    public static readonly KoroEvent KoroTweenCall = new();
    public static readonly KoroEvent PlayMenuTween = new();
    public static readonly KoroEvent OnBackButtonPress = new();
    public static readonly KoroEvent OnPlayerRespawn = new();
    public static readonly KoroEvent OnSwipeRight = new();
    public static readonly KoroEvent OnSwipeLeft = new();
    public static readonly KoroEvent playSound = new();
    public static readonly KoroEvent MuteSound = new();
    public static readonly KoroEvent PlaySingleShotSound = new();
    public static readonly KoroEvent PlayLoopSound = new();
    public static readonly KoroEvent StopLoopSound = new();
    public static readonly KoroEvent showVideo = new();
    public static readonly KoroEvent CheckIfVideoAvailable = new();

    /// <summary>Read by the rewarded-coins button; nothing sets it, so it stays false.</summary>
    public static bool isVideoAvailableToShow;

    static readonly KoroEvent[] all =
    [
        OnGameStart, OnGameEnd, KoroActionCall, KoroTweenCall, PlayMenuTween, OnBackButtonPress, OnPlayerRespawn,
        OnSwipeRight, OnSwipeLeft, playSound, MuteSound, PlaySingleShotSound, PlayLoopSound, StopLoopSound,
        showVideo, CheckIfVideoAvailable,
    ];

    /// <summary>Every event of the hub, for checks that nothing is left joined.</summary>
    public static IReadOnlyList<KoroEvent> All => all;

    /// <summary>Empties every event and restores the flags, so each run starts with a quiet hub.</summary>
    internal static void ResetHub()
    {
        foreach (var e in all)
            e.Clear();
        Toolkit.KoroButton.buttonDown.Clear();
        Toolkit.KoroButton.buttonUp.Clear();
        isEffectsEnabled = true;
        isVideoAvailableToShow = false;
    }
}
