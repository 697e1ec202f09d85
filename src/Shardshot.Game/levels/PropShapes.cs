namespace Shardshot.Game.Levels;

/// <summary>
/// The solid boxes of every prop kind at scale 1. The same boxes give the props their colliders (bullets stop
/// on them), fit the prop meshes, and decide what hides a bottle from the spawn point.
/// </summary>
public static class PropShapes
{
    static readonly PropBox[][] boxes = Build();

    public static IReadOnlyList<PropBox> Boxes(PropKind kind) => boxes[(int)kind];

    /// <summary>Height of the prop's top at scale 1: where a bottle set on it stands.</summary>
    public static float Height(PropKind kind)
    {
        float top = 0f;
        foreach (var box in boxes[(int)kind])
            top = MathF.Max(top, box.Center.Y + box.Size.Y * 0.5f);
        return top;
    }

    /// <summary>Kinds a bottle can stand on; they are stretched upright to meet the bottle's base.</summary>
    public static bool CanCarryBottle(PropKind kind) => kind is PropKind.Crate or PropKind.Barrel or PropKind.Table
        or PropKind.Stand or PropKind.Bin or PropKind.Rock or PropKind.Log or PropKind.Bench or PropKind.Pallet
        or PropKind.LuggageCart or PropKind.Suitcase;

    /// <summary>How far a stand of this kind may be stretched from its own height.</summary>
    public static (float Min, float Max) StretchRange(PropKind kind) =>
        kind == PropKind.Stand ? (0.2f, 3.5f) : (0.6f, 1.8f);

    static PropBox[][] Build()
    {
        var all = new PropBox[Enum.GetValues<PropKind>().Length][];
        all[(int)PropKind.Crate] = [PropBox.Standing(0.8f, 0.8f, 0.8f)];
        all[(int)PropKind.Barrel] = [PropBox.Standing(0.6f, 0.9f, 0.6f)];
        all[(int)PropKind.Log] = [PropBox.Standing(2.4f, 0.45f, 0.45f)];
        all[(int)PropKind.Rock] = [PropBox.Standing(1.0f, 0.6f, 0.9f)];
        all[(int)PropKind.Bush] = [PropBox.Standing(1.2f, 0.8f, 1.2f)];
        all[(int)PropKind.Tree] = [PropBox.Standing(0.45f, 3.2f, 0.45f), PropBox.Standing(2.6f, 3.6f, 2.6f, y: 2.8f)];
        all[(int)PropKind.Fence] = [PropBox.Standing(2.0f, 1.0f, 0.12f)];
        all[(int)PropKind.Table] = [PropBox.Standing(1.2f, 0.75f, 0.7f)];
        all[(int)PropKind.Stand] = [PropBox.Standing(0.3f, 1.0f, 0.3f)];
        all[(int)PropKind.Beam] =
        [
            PropBox.Standing(0.12f, 2.6f, 0.12f, x: -1.1f),
            PropBox.Standing(0.12f, 2.6f, 0.12f, x: 1.1f),
            PropBox.Standing(2.4f, 0.12f, 0.12f, y: 2.48f),
        ];
        all[(int)PropKind.Pallet] = [PropBox.Standing(1.2f, 0.15f, 1.0f)];
        all[(int)PropKind.Car] = [PropBox.Standing(1.8f, 0.9f, 4.2f), PropBox.Standing(1.6f, 0.55f, 2.2f, y: 0.9f, z: -0.2f)];
        all[(int)PropKind.Bin] = [PropBox.Standing(0.6f, 1.0f, 0.6f)];
        all[(int)PropKind.StreetLamp] = [PropBox.Standing(0.16f, 5.0f, 0.16f)];
        all[(int)PropKind.TrafficCone] = [PropBox.Standing(0.4f, 0.7f, 0.4f)];
        all[(int)PropKind.Bench] = [PropBox.Standing(1.6f, 0.85f, 0.5f)];
        all[(int)PropKind.LuggageCart] = [PropBox.Standing(1.4f, 1.1f, 2.2f)];
        all[(int)PropKind.Suitcase] = [PropBox.Standing(0.5f, 0.7f, 0.25f)];
        return all;
    }
}
