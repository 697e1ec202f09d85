/*
 * Computes noise by hashing the four corners of the grid cell around a point through a shuffled
 * table, then blending the corner gradients with eased weights. The table is built once from a
 * fixed seed and only read afterwards.
 */
namespace Shardshot.Engine.Mathematics;

/// <summary>Smooth 2-D gradient noise with values in 0..1, repeatable for the same input.</summary>
public static class Noise
{
    static readonly byte[] permutation = BuildPermutation();

    public static float Perlin(float x, float y)
    {
        // Floor keeps cells continuous below zero; the mask makes the pattern repeat every 256
        // units.
        int xi = (int)MathF.Floor(x) & 255, yi = (int)MathF.Floor(y) & 255;
        float xf = x - MathF.Floor(x), yf = y - MathF.Floor(y);
        float u = Fade(xf), v = Fade(yf);
        int aa = permutation[permutation[xi] + yi], ab = permutation[permutation[xi] + yi + 1];
        int ba = permutation[permutation[xi + 1] + yi], bb = permutation[permutation[xi + 1] + yi + 1];
        float x1 = Mathf.LerpUnclamped(Gradient(aa, xf, yf), Gradient(ba, xf - 1, yf), u);
        float x2 = Mathf.LerpUnclamped(Gradient(ab, xf, yf - 1), Gradient(bb, xf - 1, yf - 1), u);
        float n = Mathf.LerpUnclamped(x1, x2, v); // about -1..1
        // At whole-number coordinates the offsets and weights are 0, so n is 0 and the result is
        // 0.5.
        return Mathf.Clamp01((n + 1f) * 0.5f);
    }

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    static float Gradient(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    } * 0.7071f;

    static byte[] BuildPermutation()
    {
        var rng = new Random(1337);
        var p = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();
        for (int i = 255; i > 0; i--)
        {
            int j = rng.Next(i + 1);
            (p[i], p[j]) = (p[j], p[i]);
        }
        // Doubling lets the corner lookups run past 255 without another mask: the largest index is
        // 255 + 255 + 1 = 511.
        var doubled = new byte[512];
        for (int i = 0; i < 512; i++) doubled[i] = p[i & 255];
        return doubled;
    }
}
