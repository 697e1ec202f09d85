using System.Numerics;
using Raylib_cs;
using Shardshot.Engine.Rendering;
using RlMaterial = Raylib_cs.Material;

namespace Shardshot.Desktop.Rendering;

/// <summary>
/// The rim round meshes marked for an outline, drawn once the rest of a camera's view is done. The mesh is
/// drawn again with its vertices pushed out along their normals by a fixed number of pixels, so a bottle
/// 40 m away keeps a rim as wide as one at the gun's feet. Only the pushed-out surface turned away from the
/// eye is drawn, behind the mesh's own front, which is first laid into the depth buffer: the rim shows
/// round the silhouette, never over the mesh itself, and whatever stands in front of the mesh still hides
/// it. The colour is ringed by a thin black band, so the rim has contrast on a pale sky as on dark ground.
/// </summary>
sealed unsafe class OutlinePainter : IDisposable
{
    /// <summary>The rim's bright part, in pixels of a 720-line view; other views scale it.</summary>
    public const float RimPixels = 2f;

    /// <summary>The black band's outer edge, in the same pixels.</summary>
    public const float EdgePixels = 3.25f;

    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform vec2 viewport;
        uniform float pushPixels;
        out float away;
        void main()
        {
            vec4 p = mvp * vec4(vertexPosition, 1.0);
            vec4 q = mvp * vec4(vertexPosition + vertexNormal * 0.01, 1.0);
            // The normal as it runs on screen, in pixels; one seen end-on pushes nowhere.
            vec2 along = (q.xy / q.w - p.xy / p.w) * viewport;
            float length = length(along);
            vec2 push = length > 1e-6 ? along / length : vec2(0.0);
            // How far the normal leads into the picture: above zero on the surface turned from the eye.
            away = q.z / q.w - p.z / p.w;
            p.xy += push * pushPixels * 2.0 / viewport * p.w;
            gl_Position = p;
        }
        """;

    const string FragmentSource = """
        #version 330
        uniform vec4 rimColor;
        uniform float hullOnly;
        in float away;
        out vec4 finalColor;
        void main()
        {
            if (hullOnly > 0.5 && away <= 0.0)
                discard;
            finalColor = rimColor;
        }
        """;

    static readonly Vector4 edgeColor = new(0.02f, 0.02f, 0.03f, 1f);

    readonly Shader shader;
    readonly int viewport, pushPixels, rimColor, hullOnly;
    RlMaterial material;

    public OutlinePainter()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        viewport = Raylib.GetShaderLocation(shader, "viewport");
        pushPixels = Raylib.GetShaderLocation(shader, "pushPixels");
        rimColor = Raylib.GetShaderLocation(shader, "rimColor");
        hullOnly = Raylib.GetShaderLocation(shader, "hullOnly");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Draws the rims of <paramref name="outlined"/> into the current view; face culling is left on.</summary>
    public void Draw(List<MeshRenderer> outlined, GpuMeshCache meshes, int width, int height)
    {
        if (outlined.Count == 0)
            return;
        // About as wide on the window whatever the render scale; a small view keeps a little more, so its
        // black band stays a whole pixel.
        float scale = MathF.Max(0.75f, height / 720f);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        // Which way a mesh's triangles wind is left open (glass is drawn from both sides): every face is
        // drawn, and the hull passes keep the ones turned away from the eye by their normals.
        Rlgl.DisableBackfaceCulling();
        Raylib.SetShaderValue(shader, viewport, new Vector2(width, height), ShaderUniformDataType.Vec2);
        // The meshes' nearest surface, depth only.
        Raylib.SetShaderValue(shader, hullOnly, 0f, ShaderUniformDataType.Float);
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(false, false, false, false);
        DrawHulls(outlined, meshes, 0f, fixedColor: edgeColor);
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);

        // The pushed-out hulls' far side: the black band first, the colour inside it.
        Raylib.SetShaderValue(shader, hullOnly, 1f, ShaderUniformDataType.Float);
        Rlgl.DisableDepthMask();
        DrawHulls(outlined, meshes, EdgePixels * scale, fixedColor: edgeColor);
        DrawHulls(outlined, meshes, RimPixels * scale, fixedColor: null);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawHulls(List<MeshRenderer> outlined, GpuMeshCache meshes, float pixels, Vector4? fixedColor)
    {
        Raylib.SetShaderValue(shader, pushPixels, pixels, ShaderUniformDataType.Float);
        foreach (var renderer in outlined)
        {
            var color = fixedColor ?? RaylibMath.ToVector(renderer.OutlineColor) with { W = 1f };
            Raylib.SetShaderValue(shader, rimColor, color, ShaderUniformDataType.Vec4);
            Raylib.DrawMesh(meshes.Get(renderer.Mesh!), material, RaylibMath.ToRaylib(renderer.Transform.LocalToWorld));
        }
    }

    public void Dispose()
    {
        Raylib.UnloadShader(shader);
        Raylib.MemFree(material.Maps);
    }
}
