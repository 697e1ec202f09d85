using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Game.Assets.Meshes;

public static partial class PropMeshes
{
    /// <summary>Where the pistol's barrel ends, for the muzzle object.</summary>
    public static readonly Vector3 PistolMuzzle = new(0f, 0.052f, 0.158f);

    public static readonly Vector3 RifleMuzzle = new(0f, 0.056f, 0.74f);

    public static readonly Vector3 HeavyMuzzle = new(0f, 0.06f, 0.86f);

    /// <summary>Where spent cases leave the pistol: the ejection port on the right of the slide.</summary>
    public static readonly Vector3 PistolEjectionPort = new(0.018f, 0.062f, 0.05f);

    public static readonly Vector3 RifleEjectionPort = new(0.025f, 0.06f, 0.06f);

    public static readonly Vector3 HeavyEjectionPort = new(0.04f, 0.07f, 0.05f);

    static readonly Color Gunmetal = new(0.27f, 0.29f, 0.32f);
    static readonly Color Polymer = new(0.11f, 0.11f, 0.12f);
    static readonly Color Bright = new(0.72f, 0.74f, 0.77f);
    static readonly Color SightDot = new(1f, 0.55f, 0.1f);
    static readonly Color Olive = new(0.3f, 0.33f, 0.22f);
    static readonly Color Lens = new(0.26f, 0.48f, 0.62f);

    /// <summary>
    /// A handgun held at the grip (origin), barrel along +Z ending at <see cref="PistolMuzzle"/>: a bevelled
    /// slide over a polymer frame, a raked grip with its magazine plate, a trigger in its guard and sights.
    /// </summary>
    public static Mesh GunPistol(Color? color = null)
    {
        var slide = color ?? Gunmetal;
        return MeshFactory.Combine("GunPistol",
            Side([new(-0.048f, 0.034f), new(0.15f, 0.034f), new(0.15f, 0.06f), new(0.138f, 0.07f), new(-0.042f, 0.07f),
                new(-0.048f, 0.064f)], 0.03f, slide),
            Box(new Vector3(0.004f, 0.012f, 0.034f), PistolEjectionPort + new Vector3(-0.002f, 0f, 0f), Bright),
            // Grip lines along the back of the slide.
            Box(new Vector3(0.031f, 0.022f, 0.003f), new Vector3(0f, 0.052f, -0.03f), DarkMetal),
            Box(new Vector3(0.031f, 0.022f, 0.003f), new Vector3(0f, 0.052f, -0.022f), DarkMetal),
            Box(new Vector3(0.031f, 0.022f, 0.003f), new Vector3(0f, 0.052f, -0.014f), DarkMetal),
            Side([new(-0.044f, 0.012f), new(0.142f, 0.012f), new(0.142f, 0.034f), new(-0.044f, 0.034f)], 0.027f, Polymer),
            Side([new(-0.05f, 0.014f), new(-0.004f, 0.014f), new(-0.03f, -0.09f), new(-0.074f, -0.09f), new(-0.07f, -0.01f)],
                0.031f, Polymer),
            Side([new(-0.032f, -0.09f), new(-0.077f, -0.09f), new(-0.078f, -0.1f), new(-0.031f, -0.1f)], 0.033f, DarkMetal),
            // Trigger guard: a loop in front of the grip, and the trigger inside it.
            Box(new Vector3(0.012f, 0.005f, 0.05f), new Vector3(0f, -0.016f, 0.026f), Polymer),
            Box(new Vector3(0.012f, 0.03f, 0.006f), new Vector3(0f, -0.002f, 0.05f), Polymer, new Vector3(-12f, 0f, 0f)),
            Box(new Vector3(0.005f, 0.022f, 0.006f), new Vector3(0f, 0.0f, 0.016f), Bright, new Vector3(-15f, 0f, 0f)),
            Box(new Vector3(0.005f, 0.008f, 0.008f), new Vector3(0f, 0.074f, 0.132f), DarkMetal),
            Box(new Vector3(0.004f, 0.004f, 0.002f), new Vector3(0f, 0.075f, 0.127f), SightDot),
            Box(new Vector3(0.008f, 0.008f, 0.008f), new Vector3(-0.0085f, 0.074f, -0.036f), DarkMetal),
            Box(new Vector3(0.008f, 0.008f, 0.008f), new Vector3(0.0085f, 0.074f, -0.036f), DarkMetal),
            Barrel(0.0075f, 0.012f, PistolMuzzle, Bright));
    }

    /// <summary>
    /// A rifle held at the grip (origin): a wooden stock and handguard around a steel receiver, a curved
    /// magazine, a scope on its rings and the long barrel along +Z to <see cref="RifleMuzzle"/>.
    /// </summary>
    public static Mesh GunRifle(Color? color = null)
    {
        var steel = color ?? Gunmetal;
        var scopeAt = new Vector3(0f, 0.106f, 0.19f);
        return MeshFactory.Combine("GunRifle",
            Side([new(-0.07f, 0.02f), new(0.2f, 0.02f), new(0.2f, 0.078f), new(-0.07f, 0.078f)], 0.042f, steel),
            Box(new Vector3(0.004f, 0.018f, 0.05f), RifleEjectionPort + new Vector3(-0.002f, 0f, 0f), Bright),
            Side([new(-0.07f, 0.07f), new(-0.07f, 0.018f), new(-0.36f, -0.045f), new(-0.4f, -0.045f), new(-0.4f, 0.07f)],
                0.04f, Wood),
            Side([new(-0.4f, -0.05f), new(-0.41f, -0.05f), new(-0.41f, 0.075f), new(-0.4f, 0.075f)], 0.044f, Rubber),
            Side([new(-0.02f, 0.022f), new(0.02f, 0.022f), new(-0.006f, -0.08f), new(-0.05f, -0.08f)], 0.032f, DarkWood),
            // Handguard: wood with a darker band where the hand sits.
            Side([new(0.2f, 0.022f), new(0.46f, 0.03f), new(0.46f, 0.068f), new(0.45f, 0.076f), new(0.2f, 0.076f)], 0.046f, Wood),
            Box(new Vector3(0.048f, 0.042f, 0.012f), new Vector3(0f, 0.05f, 0.3f), DarkWood),
            Box(new Vector3(0.048f, 0.042f, 0.012f), new Vector3(0f, 0.05f, 0.34f), DarkWood),
            Side([new(0.07f, 0.02f), new(0.12f, 0.02f), new(0.15f, -0.1f), new(0.105f, -0.11f)], 0.026f, DarkMetal),
            Box(new Vector3(0.012f, 0.005f, 0.06f), new Vector3(0f, -0.016f, 0.03f), DarkMetal),
            Box(new Vector3(0.005f, 0.024f, 0.006f), new Vector3(0f, 0.002f, 0.03f), Bright, new Vector3(-15f, 0f, 0f)),
            Box(new Vector3(0.012f, 0.022f, 0.016f), scopeAt + new Vector3(0f, -0.02f, -0.06f), DarkMetal),
            Box(new Vector3(0.012f, 0.022f, 0.016f), scopeAt + new Vector3(0f, -0.02f, 0.06f), DarkMetal),
            Barrel(0.012f, 0.18f, scopeAt + new Vector3(0f, 0f, 0.09f), DarkMetal),
            Barrel(0.016f, 0.04f, scopeAt + new Vector3(0f, 0f, 0.13f), Polymer),
            Barrel(0.015f, 0.04f, scopeAt + new Vector3(0f, 0f, -0.09f), Polymer),
            // The eyepiece's glass, catching the sky.
            Barrel(0.011f, 0.003f, scopeAt + new Vector3(0f, 0f, -0.128f), Lens),
            Barrel(0.0105f, 0.3f, RifleMuzzle - new Vector3(0f, 0f, 0.03f), steel),
            Barrel(0.014f, 0.03f, RifleMuzzle, DarkMetal),
            Box(new Vector3(0.006f, 0.026f, 0.012f), RifleMuzzle + new Vector3(0f, 0.02f, -0.05f), DarkMetal));
    }

    /// <summary>
    /// A heavy machine gun held at the grip (origin): a chunky receiver with a drum
    /// magazine on its left, a vented barrel shroud and a thick barrel with its brake to <see cref="HeavyMuzzle"/>.
    /// </summary>
    public static Mesh GunHeavy(Color? color = null)
    {
        var steel = color ?? Gunmetal;
        var parts = new List<(Mesh, Matrix4x4)>
        {
            Side([new(-0.1f, 0.015f), new(0.26f, 0.015f), new(0.26f, 0.09f), new(0.24f, 0.11f), new(-0.08f, 0.11f),
                new(-0.1f, 0.09f)], 0.07f, steel),
            Box(new Vector3(0.004f, 0.022f, 0.06f), HeavyEjectionPort + new Vector3(-0.002f, 0f, 0f), Bright),
            Side([new(-0.1f, 0.095f), new(-0.1f, 0.02f), new(-0.34f, -0.02f), new(-0.38f, -0.02f), new(-0.38f, 0.095f)],
                0.05f, Olive),
            Side([new(-0.025f, 0.02f), new(0.02f, 0.02f), new(-0.008f, -0.085f), new(-0.055f, -0.085f)], 0.036f, Polymer),
            Box(new Vector3(0.014f, 0.006f, 0.065f), new Vector3(0f, -0.016f, 0.03f), DarkMetal),
            Box(new Vector3(0.006f, 0.026f, 0.007f), new Vector3(0f, 0.002f, 0.03f), Bright, new Vector3(-15f, 0f, 0f)),
            // A drum magazine on the side that faces the shooter, with its winding hub.
            Drum(0.066f, 0.046f, new Vector3(-0.056f, 0.055f, 0.13f), Olive),
            Drum(0.05f, 0.05f, new Vector3(-0.056f, 0.055f, 0.13f), DarkMetal),
            Drum(0.016f, 0.056f, new Vector3(-0.056f, 0.055f, 0.13f), Bright),
            Box(new Vector3(0.02f, 0.012f, 0.2f), new Vector3(0f, 0.116f, 0.08f), DarkMetal),
            Barrel(0.04f, 0.36f, new Vector3(0f, HeavyMuzzle.Y, 0.62f), steel),
            Barrel(0.019f, 0.24f, HeavyMuzzle - new Vector3(0f, 0f, 0.05f), Bright),
            Barrel(0.027f, 0.05f, HeavyMuzzle, DarkMetal),
        };
        // Vent rings along the shroud, so it reads as a cooling jacket.
        for (int i = 0; i < 4; i++)
            parts.Add(Barrel(0.043f, 0.018f, new Vector3(0f, HeavyMuzzle.Y, 0.34f + i * 0.075f), DarkMetal));
        return MeshFactory.Combine("GunHeavy", parts.ToArray());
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

    /// <summary>
    /// A part cut to a side outline: the convex outline of (z, y) points, in order around it, extruded across
    /// X over <paramref name="width"/>, centred on x = 0.
    /// </summary>
    static (Mesh, Matrix4x4) Side(Vector2[] outline, float width, Color color)
    {
        var b = new MeshBuilder(color);
        float h = width * 0.5f;
        var middle = Vector2.Zero;
        foreach (var p in outline)
            middle += p;
        middle /= outline.Length;
        Vector3 At(Vector2 p, float x) => new(x, p.Y, p.X);
        for (int i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            var edgeMiddle = (p + q) * 0.5f - middle;
            b.AddFlatQuad(At(p, -h), At(q, -h), At(q, h), At(p, h), new Vector3(0f, edgeMiddle.Y, edgeMiddle.X));
        }
        for (int i = 1; i + 1 < outline.Length; i++)
        {
            b.AddFlatTriangle(At(outline[0], h), At(outline[i], h), At(outline[i + 1], h), Vector3.UnitX);
            b.AddFlatTriangle(At(outline[0], -h), At(outline[i], -h), At(outline[i + 1], -h), -Vector3.UnitX);
        }
        return (b.Build("GunPart", withColors: true), Matrix4x4.Identity);
    }

    /// <summary>A short cylinder whose axis runs along X, centred at <paramref name="centre"/>.</summary>
    static (Mesh, Matrix4x4) Drum(float radius, float width, Vector3 centre, Color color) =>
        (MeshFactory.Cylinder(radius, width, 14, MeshShading.Flat, color),
            Matrix4x4.CreateTranslation(0, -width * 0.5f, 0) * MeshFactory.At(centre, new Vector3(0, 0, 90)));

    /// <summary>A barrel along Z ending at <paramref name="muzzle"/>.</summary>
    static (Mesh, Matrix4x4) Barrel(float radius, float length, Vector3 muzzle, Color color) =>
        (MeshFactory.Cylinder(radius, length, 10, MeshShading.Smooth, color),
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
