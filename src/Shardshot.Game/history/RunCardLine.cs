using Shardshot.Engine;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Play;

namespace Shardshot.Game.History;

/// <summary>
/// Fills the score card's history line as the card shows its statistics, from the run just kept and the
/// level's best run before it. Without a history the line still gives the run's own figures.
/// </summary>
public sealed class RunCardLine : Koro
{
    protected override void OnEnable()
    {
        base.OnEnable();
        if (GetComponent<Text>() is not { } text || SceneObject.FindObjectOfType<LevelOutcomeRecorder>()?.Tracker.Recorded is not { } run)
            return;
        var best = run.Id != 0 && RunHistoryService.Of(Runtime.CurrentOrNull) is { } history
            ? history.BestOf(run.Mode, run.LevelId, exceptId: run.Id)
            : null;
        text.Value = RunCardText.For(run, best);
    }
}
