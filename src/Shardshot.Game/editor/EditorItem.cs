namespace Shardshot.Game.Editor;

/// <summary>One bottle or prop of a draft, by its place in the draft's list (as the level file numbers it).</summary>
public readonly record struct EditorItem(ItemKind Kind, int Index)
{
    public static EditorItem Bottle(int index) => new(ItemKind.Bottle, index);

    public static EditorItem Prop(int index) => new(ItemKind.Prop, index);

    /// <summary>The item's field in a level file and in a problem line: "bottles[2]", "props[0]".</summary>
    public string Field => Kind == ItemKind.Bottle ? $"bottles[{Index}]" : $"props[{Index}]";

    public bool IsIn(LevelDraft draft) => Index >= 0 && Index < (Kind == ItemKind.Bottle ? draft.Bottles.Count : draft.Props.Count);
}
