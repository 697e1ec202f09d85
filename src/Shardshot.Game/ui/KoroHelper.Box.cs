using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Physics;

namespace Shardshot.Game.UI;

public static partial class KoroHelper
{
    /// <summary>
    /// A random point in the box, drawn x, then y, then z. The box is taken at its object's position and own
    /// scale; its rotation and the parents' scale are left out, as the spawn boxes are placed upright.
    /// </summary>
    public static Vector3 GetRandomPointInBoxCollider(BoxCollider box)
    {
        var t = box.Transform;
        var s = t.LocalScale;
        var c = t.Position + s * box.Center;
        var e = s * box.Size;
        float x = GameRandom.Range(c.X - e.X / 2, c.X + e.X / 2);
        float y = GameRandom.Range(c.Y - e.Y / 2, c.Y + e.Y / 2);
        float z = GameRandom.Range(c.Z - e.Z / 2, c.Z + e.Z / 2);
        return new Vector3(x, y, z);
    }
}
