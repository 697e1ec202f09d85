using System.Numerics;

namespace Shardshot.Game.Levels;

/// <summary>An oriented box that hides what lies behind it: a prop, a stand, a wall of the scenery.</summary>
public readonly record struct SightBlocker(string Name, Vector3 Center, Vector3 HalfSize, Quaternion Rotation)
{
    /// <summary>Whether the segment from <paramref name="from"/> to <paramref name="to"/> passes through the box.</summary>
    public bool Blocks(Vector3 from, Vector3 to)
    {
        var inverse = Quaternion.Inverse(Rotation);
        var a = Vector3.Transform(from - Center, inverse);
        var d = Vector3.Transform(to - Center, inverse) - a;
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float origin = a[axis], step = d[axis], half = HalfSize[axis];
            if (MathF.Abs(step) < 1e-7f)
            {
                if (origin < -half || origin > half)
                    return false;
                continue;
            }
            float t1 = (-half - origin) / step, t2 = (half - origin) / step;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            leave = MathF.Min(leave, t2);
            if (enter > leave)
                return false;
        }
        return true;
    }

    /// <summary>The boxes of a prop placed in a layout, in layout space.</summary>
    public static void AddProp(List<SightBlocker> into, string name, PropPlacement prop)
    {
        var rotation = LevelGeometry.PropRotation(prop);
        foreach (var box in PropShapes.Boxes(prop.Kind))
        {
            var center = prop.Position + Vector3.Transform(box.Center * prop.Scale, rotation);
            into.Add(new SightBlocker(name, center, box.Size * prop.Scale * 0.5f, rotation));
        }
    }
}
