/*
 * Builds scenery meshes in code, with proportions that follow from the size arguments. Trees,
 * bush, log and fence are primitives paired with transforms and merged into one mesh, while the
 * rock is rebuilt triangle by triangle from a sphere. Bush and rock finish in OnGround, since
 * their lowest point isn't placed at y = 0 by their own numbers. Nothing is cached, so a call
 * builds a new mesh.
 */
using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Game.Assets.Meshes;

public static partial class PropMeshes
{
    /// <summary>A pine: a trunk under three stacked cones, <paramref name="height"/> metres tall.</summary>
    public static Mesh Tree(float height = 4f)
    {
        float trunk = height * 0.3f;
        // The top cone ends at 0.18 * height + 2.25 * layer, so the 2.2 here makes the whole tree
        // come out at about 1.02 * height.
        float layer = (height - trunk * 0.6f) / 2.2f;
        float r = height * 0.22f;
        // The cones start below the trunk's top and overlap each other, hiding the joins. Turning
        // them by 20 and 40 degrees keeps their eight-sided edges from lining up.
        return MeshFactory.Combine("Tree",
            Part(MeshFactory.Cylinder(height * 0.035f, trunk, 7, MeshShading.Flat, Bark), Vector3.Zero),
            Part(MeshFactory.Cone(r, layer * 1.2f, 8, MeshShading.Flat, Pine), new Vector3(0, trunk * 0.6f, 0)),
            Part(MeshFactory.Cone(r * 0.78f, layer * 1.1f, 8, MeshShading.Flat, Shade(Pine, 1.1f)), new Vector3(0, trunk * 0.6f + layer * 0.65f, 0), new Vector3(0, 20, 0)),
            Part(MeshFactory.Cone(r * 0.55f, layer, 8, MeshShading.Flat, Shade(Pine, 1.2f)), new Vector3(0, trunk * 0.6f + layer * 1.25f, 0), new Vector3(0, 40, 0)));
    }

    /// <summary>A round broadleaf tree: a trunk under a cluster of leafy lumps.</summary>
    public static Mesh BroadleafTree(float height = 4.5f)
    {
        float trunk = height * 0.45f;
        float crown = height * 0.28f;
        // The trunk runs half a crown radius past its nominal top, so it ends inside the main
        // lump.
        return MeshFactory.Combine("BroadleafTree",
            Part(MeshFactory.Cylinder(height * 0.045f, trunk + crown * 0.5f, 7, MeshShading.Flat, Bark), Vector3.Zero),
            Part(Lump(crown, Leaf), new Vector3(0, trunk + crown * 0.7f, 0)),
            Part(Lump(crown * 0.7f, Shade(Leaf, 0.9f)), new Vector3(crown * 0.6f, trunk + crown * 0.4f, crown * 0.2f)),
            Part(Lump(crown * 0.65f, Shade(Leaf, 1.1f)), new Vector3(-crown * 0.5f, trunk + crown * 0.5f, -crown * 0.3f)));
    }

    /// <summary>A low bush of three squashed lumps.</summary>
    public static Mesh Bush(float size = 1f)
    {
        var squash = new Vector3(1f, 0.75f, 1f);
        // The squashed lumps reach slightly below y = 0, about 0.035 * size at the deepest, and
        // OnGround lifts the bush by that much.
        return OnGround("Bush",
            Part(Lump(size * 0.5f, Shade(Leaf, 0.85f)), new Vector3(0, size * 0.35f, 0), default, squash),
            Part(Lump(size * 0.38f, Leaf), new Vector3(size * 0.4f, size * 0.25f, size * 0.1f), default, squash),
            Part(Lump(size * 0.35f, Shade(Leaf, 0.95f)), new Vector3(-size * 0.35f, size * 0.25f, -size * 0.15f), default, squash));
    }

    /// <summary>A lumpy boulder about <paramref name="size"/> metres across; the seed picks its shape.</summary>
    public static Mesh Rock(float size = 1f, int seed = 3)
    {
        var sphere = MeshFactory.Sphere(size * 0.5f, 8, 6, MeshShading.Smooth);
        var b = new MeshBuilder(Stone);
        var v = sphere.Vertices;
        var idx = sphere.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var a = Jitter(v[idx[t]], seed);
            var c = Jitter(v[idx[t + 1]], seed);
            var d = Jitter(v[idx[t + 2]], seed);
            // The sphere is centred on the origin, so the triangle's centroid points outwards and
            // serves as the direction its face should look.
            b.AddFlatTriangle(a, c, d, (a + c + d) / 3f);
        }
        var rock = b.Build("Rock", withColors: true);
        return OnGround("Rock", (rock, Matrix4x4.CreateScale(1f, 0.7f, 1f)));
    }

    /// <summary>A fallen log lying along X.</summary>
    public static Mesh Log(float length = 2f, float radius = 0.18f) =>
        MeshFactory.Combine("Log", (MeshFactory.Cylinder(radius, length, 8, MeshShading.Flat, Bark),
            Matrix4x4.CreateTranslation(0, -length * 0.5f, 0) * MeshFactory.At(new Vector3(0, radius, 0), new Vector3(0, 0, 90))));

    /// <summary>A wooden fence: two posts and two rails, <paramref name="length"/> metres along X.</summary>
    public static Mesh FenceSection(float length = 2f, float height = 1f)
    {
        // Insets each post by half its 0.1 width, so its outer face is flush with the rail ends:
        // length 2 gives x = 0.95.
        float x = length * 0.5f - 0.05f;
        return MeshFactory.Combine("FenceSection",
            Box(new Vector3(0.1f, height, 0.1f), new Vector3(-x, height * 0.5f, 0), DarkWood),
            Box(new Vector3(0.1f, height, 0.1f), new Vector3(x, height * 0.5f, 0), DarkWood),
            Box(new Vector3(length, 0.1f, 0.04f), new Vector3(0, height * 0.75f, 0.06f), Wood),
            Box(new Vector3(length, 0.1f, 0.04f), new Vector3(0, height * 0.35f, 0.06f), Wood));
    }

    static Mesh Lump(float radius, Color color) => MeshFactory.Sphere(radius, 7, 5, MeshShading.Flat, color);

    /// <summary>Moves a point in or out by an amount fixed by where it is, so shared corners move together.</summary>
    static Vector3 Jitter(Vector3 p, int seed)
    {
        // Rounding to millimetres gives corners that differ only by float error the same hash
        // input, so the surface doesn't crack along shared edges.
        int hx = (int)MathF.Round(p.X * 1000f), hy = (int)MathF.Round(p.Y * 1000f), hz = (int)MathF.Round(p.Z * 1000f);
        // With a hash of 0 to 1, k runs from 0.8 to 1.2.
        float k = 0.8f + 0.4f * Hash(hx + hz * 7919, hy, seed);
        return p * k;
    }
}
