using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Game.Assets.Scenery;

/// <summary>A square of ground in flat-coloured cells, the colour of each drawn between two shades by smooth noise.</summary>
public static class GroundMesh
{
    public static Mesh Build(string name, float size, int cells, Color a, Color b, float noiseScale, float height = 0f)
    {
        int quads = cells * cells;
        var vertices = new Vector3[quads * 4];
        var colors = new Color[quads * 4];
        var indices = new int[quads * 6];
        float step = size / cells, start = -size * 0.5f;
        int v = 0, i = 0;
        for (int x = 0; x < cells; x++)
            for (int z = 0; z < cells; z++)
            {
                float n = Noise.Perlin(x * noiseScale + 0.37f, z * noiseScale + 0.71f);
                var color = Color.Lerp(a, b, Mathf.Clamp01(n * 1.2f - 0.22f + Speckle(x, z) * 0.25f));
                float x0 = start + x * step, z0 = start + z * step;
                vertices[v] = new Vector3(x0, height, z0);
                vertices[v + 1] = new Vector3(x0 + step, height, z0);
                vertices[v + 2] = new Vector3(x0 + step, height, z0 + step);
                vertices[v + 3] = new Vector3(x0, height, z0 + step);
                for (int k = 0; k < 4; k++)
                    colors[v + k] = color;
                // Clockwise seen from above: the cross product of the edges points up.
                indices[i++] = v; indices[i++] = v + 2; indices[i++] = v + 1;
                indices[i++] = v; indices[i++] = v + 3; indices[i++] = v + 2;
                v += 4;
            }
        var normals = Enumerable.Repeat(Vector3.UnitY, vertices.Length).ToArray();
        var uvs = vertices.Select(p => new Vector2((p.X - start) / size, (p.Z - start) / size)).ToArray();
        return new Mesh(name, vertices, normals, uvs, indices, colors);
    }

    /// <summary>A repeatable 0..1 speckle per cell, so neighbouring cells differ a little.</summary>
    static float Speckle(int x, int z)
    {
        uint h = (uint)(x * 73856093 ^ z * 19349663 ^ 0x5bd1e995);
        h ^= h >> 13;
        h *= 0x85ebca6b;
        h ^= h >> 16;
        return (h & 0xffff) / 65535f;
    }
}
