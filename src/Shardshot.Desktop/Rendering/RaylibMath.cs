using System.Numerics;
using EngineColor = Shardshot.Engine.Mathematics.Color;
using RlColor = Raylib_cs.Color;

namespace Shardshot.Desktop.Rendering;

/// <summary>Conversions between the engine's row-vector, left-handed maths and what raylib and OpenGL expect.</summary>
static class RaylibMath
{
    /// <summary>raylib keeps matrices for column vectors: the transpose of the engine's row-vector form.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>
    /// The engine's projection maps depth to 0..1; OpenGL clips depth at -1..1, so z becomes 2z - w, which
    /// keeps the near plane where the camera says it is.
    /// </summary>
    public static Matrix4x4 GlProjection(in Matrix4x4 projection)
    {
        var depthFix = Matrix4x4.Identity;
        depthFix.M33 = 2f;
        depthFix.M43 = -1f;
        return ToRaylib(projection * depthFix);
    }

    public static RlColor ToBytes(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static RlColor ToBytes(EngineColor c, float alphaScale) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alphaScale));

    public static Vector4 ToVector(EngineColor c) => new(c.R, c.G, c.B, c.A);

    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
