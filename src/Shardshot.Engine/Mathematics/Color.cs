/*
 * Holds an immutable colour value with blending, scaling and conversions from bytes, hex text and
 * HSV. Operations return new values, and only Lerp limits its input; the arithmetic itself can
 * leave 0..1. Hex parsing goes through FromBytes, so both scale channels the same way.
 */
namespace Shardshot.Engine.Mathematics;

/// <summary>A linear RGBA colour with channels in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Mathf.Clamp01(t);
        return LerpUnclamped(a, b, t);
    }

    /// <summary>
    /// A t outside 0..1 extrapolates past a or b.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha is scaled along with the colour channels.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    /// <summary>Builds a colour from 0..255 channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8))
            throw new FormatException($"colour \"{hex}\" is not #RRGGBB or #RRGGBBAA");
        // Reads two hex digits at i; a character that is not a hex digit makes Convert throw a
        // FormatException.
        byte Part(int i) => Convert.ToByte(s.Substring(i, 2), 16);
        return FromBytes(Part(0), Part(2), Part(4), s.Length == 8 ? Part(6) : (byte)255);
    }

    /// <summary>Hue, saturation and value in 0..1 to RGB.</summary>
    public static Color FromHsv(float h, float s, float v, float a = 1f)
    {
        // Wraps any finite hue into one turn, negatives included, then spreads it over six
        // sectors: -0.75 becomes 0.25, then 1.5, which is sector 1 with f = 0.5.
        h = (h % 1f + 1f) % 1f * 6f;
        int sector = (int)MathF.Floor(h);
        float f = h - sector;
        // p is the lowest channel, q falls and t rises across a sector. For hue 0.25 with s = v =
        // 1, p = 0 and q = 0.5, giving (0.5, 1, 0).
        float p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return sector switch
        {
            0 => new Color(v, t, p, a),
            1 => new Color(q, v, p, a),
            2 => new Color(p, v, t, a),
            3 => new Color(p, q, v, a),
            4 => new Color(t, p, v, a),
            _ => new Color(v, p, q, a),
        };
    }
}
