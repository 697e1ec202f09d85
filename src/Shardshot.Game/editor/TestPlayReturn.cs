using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Game.Core;
using Shardshot.Game.Play;

namespace Shardshot.Game.Editor;

/// <summary>
/// In the level scene while the editor's draft is played: Escape goes back to the editor. With the built-in
/// player it goes back by itself a moment after the level is decided, with the verdict for the editor to
/// show ("won by the built-in player: 7 of 7 bottles, 9 shots, 14 s").
/// </summary>
public sealed class TestPlayReturn : Component
{
    /// <summary>Seconds the end is shown before the editor comes back.</summary>
    public const float Linger = 1.5f;

    /// <summary>Seconds of play after which the built-in player's game counts as not decided.</summary>
    public const float GiveUpSeconds = 300f;

    public bool ByBuiltInPlayer;

    LevelOutcome? before;
    float decidedFor;
    float playedFor;
    bool leaving;

    protected override void Awake() => before = LevelOutcome.Last;

    protected override void Update()
    {
        if (leaving)
            return;
        if (PlayerInput.GetKeyDown(Key.Escape) || PlayerInput.GetKeyDown(Key.F5))
        {
            Leave(null);
            return;
        }
        if (!ByBuiltInPlayer)
            return;
        playedFor += Time.UnscaledDeltaTime;
        var outcome = LevelOutcome.Last;
        bool decided = outcome is not null && outcome != before && (outcome.Won || outcome.Lost);
        if (decided)
            decidedFor += Time.UnscaledDeltaTime;
        if (decided && decidedFor >= Linger)
            Leave(Verdict(outcome!));
        else if (!decided && playedFor >= GiveUpSeconds)
            Leave(outcome is null || outcome == before ? "not decided by the built-in player: the level never began" : Verdict(outcome));
    }

    /// <summary>As the score card would tell it, in the words of the level file check.</summary>
    public static string Verdict(LevelOutcome outcome)
    {
        string verdict = outcome.Won ? "won" : outcome.Lost ? "lost" : "not decided";
        return $"{verdict} by the built-in player: {outcome.TargetsBroken} of {Plural.Count(outcome.TargetsTotal, "bottle")}, {Plural.Count(outcome.ShotsFired, "shot")}, {outcome.Seconds} s";
    }

    void Leave(string? verdict)
    {
        leaving = true;
        EditorTestPlay.Back(verdict);
    }
}
