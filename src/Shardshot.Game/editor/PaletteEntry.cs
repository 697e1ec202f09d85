using Shardshot.Game.Levels;

namespace Shardshot.Game.Editor;

/// <summary>What a click in the level places: a bottle (on a stand of a kind, or none), or a prop of a kind.</summary>
public readonly record struct PaletteEntry(ItemKind Kind, PropKind? PropKind)
{
    public static readonly PaletteEntry Bottle = new(ItemKind.Bottle, null);

    public string ButtonName => Kind == ItemKind.Bottle
        ? PropKind is { } stand ? $"{EditorButtons.PalettePrefix}Stand_{stand}" : $"{EditorButtons.PalettePrefix}Bottle"
        : $"{EditorButtons.PalettePrefix}Prop_{PropKind}";

    public string Caption => Kind == ItemKind.Bottle ? PropKind is { } stand ? $"on {stand}" : "Bottle" : $"{PropKind}";

    /// <summary>
    /// The palette of a scenery: the bottle alone, the bottle on each kind of stand, and the props the game's
    /// own levels of that scenery use (every kind for a scenery no level of the game's uses).
    /// </summary>
    public static IReadOnlyList<PaletteEntry> For(LevelEnvironment scenery)
    {
        var list = new List<PaletteEntry> { Bottle };
        foreach (var kind in Enum.GetValues<PropKind>())
            if (PropShapes.CanCarryBottle(kind))
                list.Add(new PaletteEntry(ItemKind.Bottle, kind));
        var used = LevelLibrary.Shipped.Levels.Where(l => l.Environment == scenery).SelectMany(l => l.Props).Select(p => p.Kind).ToHashSet();
        foreach (var kind in Enum.GetValues<PropKind>())
            if (used.Count == 0 || used.Contains(kind))
                list.Add(new PaletteEntry(ItemKind.Prop, kind));
        return list;
    }
}
