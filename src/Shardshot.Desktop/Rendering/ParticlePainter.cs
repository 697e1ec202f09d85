/*
 * Draws the live particles of each emitter for one camera, after the scene renderer has set that
 * camera's matrices and turned depth writes off. An emitter with a particle mesh goes back through
 * the scene renderer, one mesh draw per particle; the others become textured quads in immediate
 * mode. Quads without a texture of their own share one soft spot, built once in the constructor
 * and freed in Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using RlTexture = Raylib_cs.Texture2D;
using Material = Shardshot.Engine.Rendering.Material;
using Mesh = Shardshot.Engine.Rendering.Mesh;

namespace Shardshot.Desktop.Rendering;

/// <summary>
/// Particles as quads turned to face the camera (a soft round spot unless the emitter has a texture),
/// added onto the picture for glowing emitters; or, for emitters with a particle mesh, that mesh per particle.
/// </summary>
sealed unsafe class ParticlePainter : IDisposable
{
    const int SpotSize = 64;
    static readonly Material fallbackMaterial = new("Particle");

    readonly GpuTextureCache textures;
    readonly RlTexture spot;

    /// <summary>
    /// Uploads the spot to the GPU at once, so the window must already be open.
    /// </summary>
    public ParticlePainter(GpuTextureCache textures)
    {
        this.textures = textures;
        spot = MakeSpot();
    }

    public void Draw(Camera camera, GpuMeshCache meshes, SceneRenderer scene)
    {
        // Every quad uses the camera's own axes, so all lie parallel to the view plane.
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        foreach (var emitter in RenderWorld.Emitters)
        {
            var live = emitter.Particles;
            if (live.Length == 0)
                continue;
            bool local = emitter.Space == ParticleSpace.Local;
            var toWorld = local ? emitter.Transform.LocalToWorld : Matrix4x4.Identity;
            if (emitter.ParticleMesh is { } mesh)
            {
                DrawMeshes(emitter, mesh, live, toWorld, scene);
                continue;
            }
            // Flushes what is already batched, which would otherwise be drawn with this emitter's
            // blend mode.
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginBlendMode(emitter.Additive ? BlendMode.Additive : BlendMode.Alpha);
            var texture = emitter.Texture is { } t ? textures.Get(t) : spot;
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (ref readonly var p in live)
            {
                // Only the centre goes through the emitter's transform, so its scale spreads quads
                // apart without enlarging them.
                var center = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
                float half = p.Size * 0.5f;
                var r = right * half;
                var u = up * half;
                var c = RaylibMath.ToBytes(p.Color);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                // Image rows run top down, so the lower corners take t = 1.
                Vertex(center - r - u, 0f, 1f);
                Vertex(center + r - u, 1f, 1f);
                Vertex(center + r + u, 1f, 0f);
                Vertex(center - r + u, 0f, 0f);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            Raylib.EndBlendMode();
        }
    }

    static void DrawMeshes(ParticleEmitter emitter, Mesh mesh, ReadOnlySpan<Particle> live, in Matrix4x4 toWorld, SceneRenderer scene)
    {
        var surface = emitter.ParticleMaterial ?? fallbackMaterial;
        foreach (ref readonly var p in live)
        {
            var rotation = Rotation.FromEuler(p.Rotation.X, p.Rotation.Y, p.Rotation.Z);
            // Row vectors apply left to right: size, spin, offset, then the emitter's transform.
            var placement = Matrix4x4.CreateScale(p.Size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(p.Position) * toWorld;
            // Only the particle's alpha is passed on; the mesh's colour comes from its material.
            scene.DrawMesh(mesh, surface, placement, p.Color.A);
        }
    }

    static void Vertex(Vector3 v, float s, float t)
    {
        // The texture coordinate must come first, as Vertex3f stores the current one with the
        // vertex.
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    /// <summary>A white spot fading to clear at its rim: smoke puffs and sparks look round, not square.</summary>
    static RlTexture MakeSpot()
    {
        var image = Raylib.GenImageColor(SpotSize, SpotSize, new Raylib_cs.Color(255, 255, 255, 0));
        var pixels = (Raylib_cs.Color*)image.Data;
        for (int y = 0; y < SpotSize; y++)
            for (int x = 0; x < SpotSize; x++)
            {
                float dx = (x + 0.5f) / SpotSize * 2f - 1f, dy = (y + 0.5f) / SpotSize * 2f - 1f;
                // Distance from the centre, capped at 1: a corner's 1.39 would otherwise square to
                // a visible alpha of about 39.
                float d = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                // Squared falloff: halfway out alpha is 0.25, stored as 63.
                float a = (1f - d) * (1f - d);
                pixels[y * SpotSize + x] = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)(a * 255f));
            }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose() => Raylib.UnloadTexture(spot);
}
