using System.Numerics;

namespace Shardshot.Desktop.Tests.Rendering;

/// <summary>
/// How a colour looks to other eyes: in greyscale, and with no red, green or blue cones (the full-severity
/// simulations of Machado, Oliveira and Fernandes, 2009, applied to linear RGB). Colours are sRGB bytes in,
/// relative luminance out, so contrast can be compared as a viewer with that vision would see it.
/// </summary>
static class ColourVision
{
    public enum Eye { Typical, Greyscale, Protanopia, Deuteranopia, Tritanopia }

    public static readonly Eye[] All = Enum.GetValues<Eye>();

    static readonly Matrix4x4 protanopia = Rows(
        0.152286f, 1.052583f, -0.204868f,
        0.114503f, 0.786281f, 0.099216f,
        -0.003882f, -0.048116f, 1.051998f);

    static readonly Matrix4x4 deuteranopia = Rows(
        0.367322f, 0.860646f, -0.227968f,
        0.280085f, 0.672501f, 0.047413f,
        -0.011820f, 0.042940f, 0.968881f);

    static readonly Matrix4x4 tritanopia = Rows(
        1.255528f, -0.076749f, -0.178779f,
        -0.078411f, 0.930809f, 0.147602f,
        0.004733f, 0.691367f, 0.303900f);

    /// <summary>Relative luminance (0..1) of an sRGB colour as <paramref name="eye"/> sees it.</summary>
    public static float Luminance(Eye eye, byte r, byte g, byte b)
    {
        if (eye == Eye.Greyscale)
        {
            // A greyscale picture as an image editor makes one: the weighted mean of the encoded values.
            float grey = (0.299f * r + 0.587f * g + 0.114f * b) / 255f;
            return Linear(grey);
        }
        var c = new Vector3(Linear(r / 255f), Linear(g / 255f), Linear(b / 255f));
        var m = eye switch
        {
            Eye.Protanopia => protanopia,
            Eye.Deuteranopia => deuteranopia,
            Eye.Tritanopia => tritanopia,
            _ => Matrix4x4.Identity,
        };
        var seen = Vector3.Clamp(new Vector3(
            m.M11 * c.X + m.M12 * c.Y + m.M13 * c.Z,
            m.M21 * c.X + m.M22 * c.Y + m.M23 * c.Z,
            m.M31 * c.X + m.M32 * c.Y + m.M33 * c.Z), Vector3.Zero, Vector3.One);
        return 0.2126f * seen.X + 0.7152f * seen.Y + 0.0722f * seen.Z;
    }

    /// <summary>The contrast ratio of two luminances, 1 (none) to 21 (black on white).</summary>
    public static float Contrast(float a, float b) => (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);

    static float Linear(float encoded) =>
        encoded <= 0.04045f ? encoded / 12.92f : MathF.Pow((encoded + 0.055f) / 1.055f, 2.4f);

    static Matrix4x4 Rows(float a, float b, float c, float d, float e, float f, float g, float h, float i) =>
        new(a, b, c, 0f, d, e, f, 0f, g, h, i, 0f, 0f, 0f, 0f, 1f);
}
