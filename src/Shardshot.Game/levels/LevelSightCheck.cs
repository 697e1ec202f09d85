using System.Numerics;

namespace Shardshot.Game.Levels;

/// <summary>
/// Whether the spawn point sees each bottle's centre past the layout's props, the other bottles' stands and
/// any extra boxes (the scenery's walls and trees).
/// </summary>
public static class LevelSightCheck
{
    /// <summary>The blockers of a layout: its props and every bottle's stand, each labelled for messages.</summary>
    public static List<SightBlocker> Blockers(LevelLayout layout)
    {
        var list = new List<SightBlocker>();
        for (int i = 0; i < layout.Props.Count; i++)
            SightBlocker.AddProp(list, $"props[{i}] ({layout.Props[i].Kind})", layout.Props[i]);
        for (int i = 0; i < layout.Bottles.Count; i++)
            if (LevelGeometry.StandPlacement(layout.Bottles[i]) is { } stand)
                SightBlocker.AddProp(list, StandName(i), stand);
        return list;
    }

    public static string StandName(int bottle) => $"bottles[{bottle}].stand";

    /// <summary>The first blocker between the eye and <paramref name="point"/>, ignoring the bottle's own stand.</summary>
    public static SightBlocker? FirstBlocker(IReadOnlyList<SightBlocker> blockers, Vector3 point, int bottleIndex)
    {
        string own = StandName(bottleIndex);
        foreach (var blocker in blockers)
            if (blocker.Name != own && blocker.Blocks(Vector3.Zero, point))
                return blocker;
        return null;
    }
}
