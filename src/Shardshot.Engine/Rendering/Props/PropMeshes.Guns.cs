using System.Numerics;
using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.Rendering.Props;

public static partial class PropMeshes
{
    /// <summary>Where the pistol's barrel ends, for the muzzle object.</summary>
    public static readonly Vector3 PistolMuzzle = new(0f, 0.075f, 0.2f);

    public static readonly Vector3 RifleMuzzle = new(0f, 0.06f, 0.78f);

    public static readonly Vector3 HeavyMuzzle = new(0f, 0.07f, 0.95f);

    /// <summary>A handgun held at the grip (origin), barrel along +Z ending at <see cref="PistolMuzzle"/>.</summary>
    public static Mesh GunPistol(Color? color = null)
    {
        var steel = color ?? DarkMetal;
        return MeshFactory.Combine("GunPistol",
            Box(new Vector3(0.035f, 0.11f, 0.05f), new Vector3(0, -0.02f, -0.01f), Rubber, new Vector3(-15, 0, 0)),
            Box(new Vector3(0.038f, 0.04f, 0.22f), new Vector3(0, 0.06f, 0.07f), steel),
            Box(new Vector3(0.03f, 0.012f, 0.05f), new Vector3(0, 0.022f, 0.04f), steel),
            Barrel(0.009f, 0.03f, PistolMuzzle, Metal));
    }

    /// <summary>A rifle held at the grip (origin): stock behind, long barrel along +Z to <see cref="RifleMuzzle"/>.</summary>
    public static Mesh GunRifle(Color? color = null)
    {
        var steel = color ?? DarkMetal;
        return MeshFactory.Combine("GunRifle",
            Box(new Vector3(0.04f, 0.1f, 0.3f), new Vector3(0, 0.01f, -0.22f), Wood),
            Box(new Vector3(0.03f, 0.09f, 0.04f), new Vector3(0, -0.04f, 0f), Wood, new Vector3(-15, 0, 0)),
            Box(new Vector3(0.045f, 0.07f, 0.32f), new Vector3(0, 0.05f, 0.14f), steel),
            Box(new Vector3(0.03f, 0.12f, 0.05f), new Vector3(0, -0.03f, 0.14f), steel, new Vector3(10, 0, 0)),
            Box(new Vector3(0.025f, 0.04f, 0.14f), new Vector3(0, 0.105f, 0.12f), Rubber),
            Barrel(0.01f, 0.5f, RifleMuzzle, Metal));
    }

    /// <summary>A heavy machine gun with a drum magazine and a thick barrel to <see cref="HeavyMuzzle"/>.</summary>
    public static Mesh GunHeavy(Color? color = null)
    {
        var steel = color ?? DarkMetal;
        return MeshFactory.Combine("GunHeavy",
            Box(new Vector3(0.05f, 0.1f, 0.26f), new Vector3(0, 0.02f, -0.22f), Rubber),
            Box(new Vector3(0.035f, 0.1f, 0.045f), new Vector3(0, -0.04f, 0f), Rubber, new Vector3(-15, 0, 0)),
            Box(new Vector3(0.07f, 0.09f, 0.42f), new Vector3(0, 0.06f, 0.18f), steel),
            Part(MeshFactory.Cylinder(0.07f, 0.05f, 12, MeshShading.Smooth, Metal), new Vector3(0.025f, -0.02f, 0.18f), new Vector3(0, 0, 90)),
            Barrel(0.02f, 0.6f, HeavyMuzzle, Metal),
            Barrel(0.028f, 0.12f, HeavyMuzzle + new Vector3(0, 0, -0.3f), steel));
    }

    /// <summary>
    /// A muzzle flash to draw additive and double-sided at the muzzle: a star facing the shooter (in the
    /// XY plane) and a crossed pair of flames along +Z; white-hot in the middle, orange at the tips.
    /// </summary>
    public static Mesh MuzzleFlashQuad(float size = 0.25f)
    {
        var hot = new Color(1f, 0.95f, 0.75f);
        var tip = new Color(1f, 0.55f, 0.1f, 0.8f);
        var b = new MeshBuilder(hot);
        int points = 8;
        int centre = b.AddVertex(Vector3.Zero, -Vector3.UnitZ, new Vector2(0.5f, 0.5f));
        b.Color = tip;
        for (int i = 0; i < points * 2; i++)
        {
            float a = MathF.Tau * i / (points * 2);
            float r = size * (i % 2 == 0 ? 0.5f : 0.2f);
            b.AddVertex(new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f), -Vector3.UnitZ, new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
        }
        for (int i = 0; i < points * 2; i++)
            b.AddTriangle(centre, centre + 1 + i, centre + 1 + (i + 1) % (points * 2));
        AddFlame(b, hot, tip, size, Vector3.UnitX);
        AddFlame(b, hot, tip, size, Vector3.UnitY);
        return b.Build("MuzzleFlash", withColors: true);
    }

    /// <summary>A spent brass case, 2 cm long, standing on its base.</summary>
    public static Mesh ShellCasing() => Named(MeshFactory.Lathe(
        [new(0f, 0f), new(0.0055f, 0f), new(0.0055f, 0.016f), new(0.0045f, 0.02f), new(0f, 0.02f)],
        8, MeshShading.Smooth, Brass), "ShellCasing");

    /// <summary>A barrel along Z ending at <paramref name="muzzle"/>.</summary>
    static (Mesh, Matrix4x4) Barrel(float radius, float length, Vector3 muzzle, Color color) =>
        (MeshFactory.Cylinder(radius, length, 8, MeshShading.Smooth, color),
            MeshFactory.At(muzzle - new Vector3(0, 0, length), new Vector3(90, 0, 0)));

    /// <summary>A diamond of flame along +Z in the plane spanned by Z and <paramref name="side"/>.</summary>
    static void AddFlame(MeshBuilder b, Color hot, Color tip, float size, Vector3 side)
    {
        var normal = Vector3.Cross(side, Vector3.UnitZ);
        b.Color = hot;
        int root = b.AddVertex(Vector3.Zero, normal, new Vector2(0.5f, 0f));
        b.Color = tip;
        int left = b.AddVertex(side * size * 0.15f + Vector3.UnitZ * size * 0.3f, normal, new Vector2(0f, 0.4f));
        int end = b.AddVertex(Vector3.UnitZ * size * 1.1f, normal, new Vector2(0.5f, 1f));
        int right = b.AddVertex(-side * size * 0.15f + Vector3.UnitZ * size * 0.3f, normal, new Vector2(1f, 0.4f));
        b.AddTriangle(root, left, end);
        b.AddTriangle(root, end, right);
    }
}
