using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Game.Core;
using Shardshot.Game.Gameplay.Endless;

namespace Shardshot.Game.Gameplay;

/// <summary>
/// Keeps <see cref="LevelOutcome.Last"/> up to date from the level record once play has begun, so that the
/// run's report says how the level went however the run ends: won, lost, or still in play. Its seconds are
/// the ones the game itself shows: a level's are the level clock's time taken (the score card's), an endless
/// run's are the seconds its coins are counted by.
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
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (startHandler is not null)
            KoroEvents.OnGameStart.Leave(startHandler);
        if (endHandler is not null)
            KoroEvents.OnGameEnd.Leave(endHandler);
    }

    void OnGameStarted(object? sender, EventArgs? args)
    {
        playing = true;
        lost = false;
        waves = EndlessMode.IsOn ? SceneObject.FindObjectOfType<EndlessWaves>() : null;
        LevelOutcome.Last = new LevelOutcome { Level = level };
    }

    void OnGameEnded(object? sender, EventArgs? args) => lost = true;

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
        // The endless clock is topped up by every break, so only the run's own count tells its length.
        outcome.Seconds = EndlessMode.IsOn ? waves?.SecondsPlayed ?? 0 : GameController.TimeTaken;
        outcome.Coins = Prefs.GetInt(PrefKeys.TotalCurrency) - coinsAtStart;
    }
}
