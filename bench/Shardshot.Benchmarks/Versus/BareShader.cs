using System.Numerics;
using Raylib_cs;

namespace Shardshot.Benchmarks.Versus;

/// <summary>
/// The bare program's surface shader: the game's lit shader as it stood when the yardstick was set (sun,
/// point lamps, ambient, highlight, glass rim, fog), kept as is so the yardstick does not move with the game.
/// </summary>
sealed class BareShader : IDisposable
{
    public const int MaxPointLights = 4;

    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 tint;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPosition;
        uniform float glossiness;
        uniform float specular;
        uniform float unlit;
        uniform vec3 fogColor;
        uniform vec3 fogRange;
        uniform int pointCount;
        uniform vec3 pointPosition[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * tint * fragColor;
            vec3 color = base.rgb;
            float alpha = base.a;
            if (unlit < 0.5)
            {
                vec3 n = normalize(fragNormal);
                // Faces the engine calls front wind clockwise on screen, the opposite of OpenGL's habit.
                if (gl_FrontFacing) n = -n;
                vec3 toView = normalize(viewPosition - fragPosition);
                vec3 toSun = -normalize(sunDirection);
                float diffuse = max(dot(n, toSun), 0.0);
                float shininess = mix(6.0, 256.0, glossiness);
                float highlight = diffuse > 0.0 ? pow(max(dot(n, normalize(toSun + toView)), 0.0), shininess) : 0.0;
                highlight *= specular * (0.25 + glossiness);
                vec3 light = ambient + sunColor * diffuse;
                vec3 shine = sunColor * highlight;
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 toLamp = pointPosition[i] - fragPosition;
                    float d = length(toLamp);
                    float fade = clamp(1.0 - d / pointRange[i], 0.0, 1.0);
                    light += pointColor[i] * max(dot(n, toLamp / max(d, 0.0001)), 0.0) * fade * fade;
                }
                color = base.rgb * light + shine;
                // Glass is mostly see-through, but its highlight is not.
                alpha = clamp(alpha + highlight, 0.0, 1.0);
                // See-through surfaces catch a bright rim where they turn away from the eye, highlights or not,
                // so glass still reads as glass at the low quality level and far bottles stand out.
                if (base.a < 0.99)
                {
                    float rim = pow(1.0 - abs(dot(n, toView)), 3.0) * 0.55;
                    color += vec3(rim) * (ambient + sunColor);
                    alpha = clamp(alpha + rim, 0.0, 1.0);
                }
            }
            if (fogRange.z > 0.5)
            {
                float f = clamp((length(viewPosition - fragPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                color = mix(color, fogColor, f);
            }
            finalColor = vec4(color, alpha);
        }
        """;

    readonly int tint, sunDirection, sunColor, ambient, viewPosition, glossiness, specular, unlit, fogColor, fogRange;
    readonly int pointCount, pointPosition, pointColor, pointRange;
    Vector4 lastTint = new(-1f);
    Vector3 lastMaterial = new(-1f);

    public BareShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        unsafe
        {
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
            Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        }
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

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Light, fog and eye for one camera's view.</summary>
    public void SetScene(Vector3 sun, Vector3 sunRgb, Vector3 ambientRgb, Vector3 eye, Vector3 fogRgb, float fogStart, float fogEnd, bool fog)
    {
        Raylib.SetShaderValue(Shader, sunDirection, sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, sunRgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, ambientRgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, fogRgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogRange, new Vector3(fogStart, fogEnd, fog ? 1f : 0f), ShaderUniformDataType.Vec3);
    }

    public void SetPointLights(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> colors, ReadOnlySpan<float> ranges)
    {
        int n = Math.Min(positions.Length, MaxPointLights);
        Raylib.SetShaderValue(Shader, pointCount, n, ShaderUniformDataType.Int);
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
