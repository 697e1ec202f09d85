namespace Shardshot.Game.Editor;

/// <summary>One rule a draft breaks: the bottle or prop it concerns (none for the level as a whole), its field and the problem.</summary>
public sealed record DraftProblem(EditorItem? Item, string Field, string Text)
{
    /// <summary>As the level reader words it: "bottles[2].position: hidden from the spawn point behind props[0] (Crate)".</summary>
    public string Line => $"{Field}: {Text}";
}
