using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Game.Core;
using Shardshot.Game.Endless;
using Shardshot.Game.History;

namespace Shardshot.Game.Play;

/// <summary>
/// Keeps <see cref="LevelOutcome.Last"/> up to date from the level record once play has begun, so that the
/// run's report says how the level went however the run ends: won, lost, or still in play. Its seconds are
/// the ones the game itself shows: a level's are the level clock's time taken (the score card's), an endless
/// run's are the seconds its coins are counted by. The log's line at each level's start and end is written here,
/// where the outcome is known.
/// </summary>
public sealed class LevelOutcomeRecorder : Koro
{
    int coinsAtStart;
    int level;
    EndlessWaves? waves;
    bool playing;
    bool lost;
    KoroEventHandler? startHandler;
    KoroEventHandler? endHandler;
    bool startLogged;
    bool endLogged;
    int continuesAtEnd;
    string? lossToLog;
    KoroEventHandler? brokenHandler;
    readonly RunTracker tracker = new();

    /// <summary>The level in play as the run history sees it: its breaks, best streak and record.</summary>
    public RunTracker Tracker => tracker;

    protected override void Awake()
    {
        coinsAtStart = Prefs.GetInt(PrefKeys.TotalCurrency);
        level = Prefs.GetInt(PrefKeys.Selected_Level);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        KoroEvents.OnGameStart.Join(startHandler ??= OnGameStarted);
        KoroEvents.OnGameEnd.Join(endHandler ??= OnGameEnded);
        Target.OnBroken.Join(brokenHandler ??= OnBottleBroken);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (startHandler is not null)
            KoroEvents.OnGameStart.Leave(startHandler);
        if (endHandler is not null)
            KoroEvents.OnGameEnd.Leave(endHandler);
        if (brokenHandler is not null)
            Target.OnBroken.Leave(brokenHandler);
        LogLeft();
    }

    /// <summary>Logs a level still in play (or offered a continue) as left: the scene was left or the game closed.</summary>
    public void LogLeft()
    {
        if (playing && !endLogged && LevelOutcome.Last is { } outcome)
            LogEnd(outcome, outcome.Won ? "won" : "left");
    }

    void OnGameStarted(object? sender, EventArgs? args)
    {
        playing = true;
        lost = false;
        waves = EndlessMode.IsOn ? SceneObject.FindObjectOfType<EndlessWaves>() : null;
        LevelOutcome.Last = new LevelOutcome { Level = level };
        startLogged = endLogged = false;
        lossToLog = null;
        tracker.Begin();
    }

    void OnBottleBroken(object? sender, EventArgs? args)
    {
        if (playing)
            tracker.Broke(KillStreak);
    }

    void OnGameEnded(object? sender, EventArgs? args)
    {
        lost = true;
        lossToLog = KoroEvent.TextOf(sender) == GameController.TimeUp ? "lost (time up)" : "lost (no bullets left)";
    }

    protected override void LateUpdate()
    {
        if (!playing || LevelOutcome.Last is not { } outcome)
            return;
        outcome.Won = GameWon;
        outcome.Lost = lost && !GameWon;
        outcome.Score = GameScore;
        outcome.Misses = missedShots;
        outcome.TargetsBroken = TargetDestroyed;
        outcome.TargetsTotal = TotalTargets;
        outcome.ShotsFired = FiredShotCount;
        outcome.Assisted = LevelSession.Current.Assists != 0;
        // The endless clock is topped up by every break, so only the run's own count tells its length.
        outcome.Seconds = EndlessMode.IsOn ? waves?.SecondsPlayed ?? 0 : GameController.TimeTaken;
        outcome.Coins = Prefs.GetInt(PrefKeys.TotalCurrency) - coinsAtStart;
        LogProgress(outcome);
    }

    // One line when play begins (the HUD has set the bullets and the time by now), one when the level ends:
    // won once the card has rated the stars, lost when the loss is declared. A continue plays on, so the
    // level may end a second time.
    void LogProgress(LevelOutcome outcome)
    {
        if (!startLogged)
        {
            startLogged = true;
            Log.Info(LevelLogLine.Started(level, EndlessMode.IsOn, MaxBullets, MaxGameTime));
        }
        if (endLogged && ContinuesTaken > continuesAtEnd)
            endLogged = false;
        if (endLogged)
            return;
        // A practice win earns no stars: it is logged once it is declared.
        if (outcome.Won && (outcome.Stars > 0 || LevelSession.Current.IsPractice))
            LogEnd(outcome, "won");
        else if (lossToLog is { } loss)
            LogEnd(outcome, loss);
    }

    void LogEnd(LevelOutcome outcome, string how)
    {
        endLogged = true;
        lossToLog = null;
        continuesAtEnd = ContinuesTaken;
        Log.Info(LevelLogLine.Ended(outcome, EndlessMode.IsOn, how));
        // The history keeps the run as the log tells it, from the same moment.
        tracker.Ended(outcome, how, EndlessMode.IsOn, waves?.Wave ?? 0, ContinuesTaken);
    }
}
