namespace Shardshot.Game.Editor;

/// <summary>
/// The edits made to a draft, each a step from one draft to the next, so every edit can be undone and redone.
/// The oldest steps are let go past <see cref="Capacity"/>. An edit made after an undo drops the steps undone.
/// </summary>
public sealed class DraftHistory(LevelDraft start)
{
    public const int Capacity = 256;

    readonly LinkedList<DraftStep> done = new();
    readonly Stack<DraftStep> undone = new();
    LevelDraft? saved = start;

    public LevelDraft Current { get; private set; } = start;

    public int UndoCount => done.Count;

    public int RedoCount => undone.Count;

    /// <summary>What the next undo takes back ("Move bottle 2"), or null when there is nothing to undo.</summary>
    public string? NextUndo => done.Last?.Value.Label;

    public string? NextRedo => undone.Count > 0 ? undone.Peek().Label : null;

    /// <summary>Whether the draft differs from the one last saved (or opened).</summary>
    public bool HasUnsavedChanges => !Current.Equals(saved);

    /// <summary>Makes <paramref name="after"/> the current draft as one step; nothing happens when it changes nothing.</summary>
    public bool Do(string label, LevelDraft after)
    {
        if (after.Equals(Current))
            return false;
        done.AddLast(new DraftStep(label, Current, after));
        if (done.Count > Capacity)
            done.RemoveFirst();
        undone.Clear();
        Current = after;
        return true;
    }

    public bool Undo()
    {
        if (done.Last is not { } last)
            return false;
        done.RemoveLast();
        undone.Push(last.Value);
        Current = last.Value.Before;
        return true;
    }

    public bool Redo()
    {
        if (!undone.TryPop(out var step))
            return false;
        done.AddLast(step);
        Current = step.After;
        return true;
    }

    /// <summary>The current draft is what the file now holds.</summary>
    public void MarkSaved() => saved = Current;

    /// <summary>No draft is on disk yet (a recovered draft, say), so leaving asks about it.</summary>
    public void MarkUnsaved() => saved = null;
}
