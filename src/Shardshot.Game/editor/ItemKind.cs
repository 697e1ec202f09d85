namespace Shardshot.Game.Editor;

/// <summary>The two things a level places: bottles (each with its stand) and props.</summary>
public enum ItemKind
{
    Bottle,
    Prop,
}
