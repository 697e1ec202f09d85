/*
 * Compiles a vertex and fragment source pair, looks up its uniforms once and offers setters for
 * three rates of change: scene, point lights and surface. SetScene and SetPointLights send their
 * values on each call, while SetSurface compares with the last ones sent. Those remembered values
 * belong to this instance because uniforms are stored per shader program; setting tint,
 * glossiness, specular or unlit by another route would leave them out of step.
 */
using System.Numerics;
using Raylib_cs;

namespace Shardshot.Desktop.Rendering;

/// <summary>One compiled build of the lit shader with its uniform locations; unchanged surface values are not sent again.</summary>
sealed class LitProgram : IDisposable
{
    readonly int tint, sunDirection, sunColor, ambient, viewPosition, glossiness, specular, unlit, fogColor, fogRange;
    readonly int pointCount, pointPosition, pointColor, pointRange;
    Vector4 lastTint = new(-1f);
    /// <summary>
    /// Cannot equal a real material, whose third component is 0 or 1, so the first SetSurface sends
    /// all three values.
    /// </summary>
    Vector3 lastMaterial = new(-1f);

    public LitProgram(string vertexSource, string fragmentSource)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        unsafe
        {
            // raylib reads these slots when it draws a mesh and sends the matrices itself. Locs is
            // a pointer, so the writes reach raylib's table although the property has no setter.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
            Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        }
        // A name missing from this build yields -1, and setting a uniform there has no effect, so
        // builds may differ in the uniforms they use.
        tint = Raylib.GetShaderLocation(Shader, "tint");
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        glossiness = Raylib.GetShaderLocation(Shader, "glossiness");
        specular = Raylib.GetShaderLocation(Shader, "specular");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        pointCount = Raylib.GetShaderLocation(Shader, "pointCount");
        pointPosition = Raylib.GetShaderLocation(Shader, "pointPosition");
        pointColor = Raylib.GetShaderLocation(Shader, "pointColor");
        pointRange = Raylib.GetShaderLocation(Shader, "pointRange");
    }

    public Shader Shader { get; }

    public void SetScene(Vector3 sun, Vector3 sunRgb, Vector3 ambientRgb, Vector3 eye, Vector3 fogRgb, float fogStart, float fogEnd, bool fog)
    {
        Raylib.SetShaderValue(Shader, sunDirection, sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, sunRgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, ambientRgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, fogRgb, ShaderUniformDataType.Vec3);
        // Packs the on/off switch as the third component beside the two distances: fog from 10 to
        // 50 goes out as (10, 50, 1).
        Raylib.SetShaderValue(Shader, fogRange, new Vector3(fogStart, fogEnd, fog ? 1f : 0f), ShaderUniformDataType.Vec3);
    }

    public void SetPointLights(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> colors, ReadOnlySpan<float> ranges)
    {
        // The positions alone set the count, so colors and ranges must hold at least n entries,
        // index for index. Lights beyond the maximum are dropped from the end, which makes the
        // caller's order decide which ones stay.
        int n = Math.Min(positions.Length, LitShader.MaxPointLights);
        Raylib.SetShaderValue(Shader, pointCount, n, ShaderUniformDataType.Int);
        // The zero count has already been sent; an empty span would pin to a null pointer below.
        if (n == 0)
            return;
        unsafe
        {
            fixed (Vector3* p = positions)
                Raylib.SetShaderValueV(Shader, pointPosition, p, ShaderUniformDataType.Vec3, n);
            fixed (Vector3* c = colors)
                Raylib.SetShaderValueV(Shader, pointColor, c, ShaderUniformDataType.Vec3, n);
            fixed (float* r = ranges)
                Raylib.SetShaderValueV(Shader, pointRange, r, ShaderUniformDataType.Float, n);
        }
    }

    /// <summary>A surface's colour and finish; unchanged values are not sent again.</summary>
    public void SetSurface(Vector4 color, float gloss, float specularAmount, bool isUnlit)
    {
        if (color != lastTint)
        {
            Raylib.SetShaderValue(Shader, tint, color, ShaderUniformDataType.Vec4);
            lastTint = color;
        }
        // Combined so one comparison covers all three; a change in any of them sends them all.
        var material = new Vector3(gloss, specularAmount, isUnlit ? 1f : 0f);
        if (material != lastMaterial)
        {
            Raylib.SetShaderValue(Shader, glossiness, gloss, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, specular, specularAmount, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, unlit, isUnlit ? 1f : 0f, ShaderUniformDataType.Float);
            lastMaterial = material;
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
