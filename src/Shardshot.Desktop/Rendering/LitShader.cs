using System.Numerics;
using Raylib_cs;

namespace Shardshot.Desktop.Rendering;

/// <summary>
/// The game's one surface shader: a directional sun plus a few point lamps over an ambient term, per-pixel
/// diffuse and a highlight that sharpens with the material's glossiness, vertex colours, and distance fog.
/// It is built twice: in full, and a simple program for untextured opaque surfaces under no lamps (most of
/// a level), which the software rasteriser shades in fewer steps with the same result.
/// </summary>
sealed class LitShader : IDisposable
{
    public const int MaxPointLights = 4;

    const string Version = "#version 330\n";

    const string VertexSource = """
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

    // SIMPLE leaves out what an untextured, opaque, lit surface under no lamps never uses: the texture
    // fetch, the lamp loop and the glass rim. It draws those surfaces exactly as the full path does.
    const string FragmentSource = """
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
        #ifdef SIMPLE
            vec4 base = tint * fragColor;
        #else
            vec4 base = texture(texture0, fragTexCoord) * tint * fragColor;
        #endif
            vec3 color = base.rgb;
            float alpha = base.a;
        #ifndef SIMPLE
            if (unlit < 0.5)
        #endif
            {
                vec3 n = normalize(fragNormal);
                // Faces the engine calls front wind clockwise on screen, the opposite of OpenGL's habit.
                if (gl_FrontFacing) n = -n;
                vec3 toView = normalize(viewPosition - fragPosition);
                vec3 toSun = -normalize(sunDirection);
                float diffuse = max(dot(n, toSun), 0.0);
                float highlight = 0.0;
                // Without a highlight (the low quality level, matt surfaces) the power is not worked out.
                if (specular > 0.0 && diffuse > 0.0)
                {
                    float shininess = mix(6.0, 256.0, glossiness);
                    highlight = pow(max(dot(n, normalize(toSun + toView)), 0.0), shininess) * specular * (0.25 + glossiness);
                }
                vec3 light = ambient + sunColor * diffuse;
                vec3 shine = sunColor * highlight;
        #ifndef SIMPLE
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 toLamp = pointPosition[i] - fragPosition;
                    float d = length(toLamp);
                    float fade = clamp(1.0 - d / pointRange[i], 0.0, 1.0);
                    light += pointColor[i] * max(dot(n, toLamp / max(d, 0.0001)), 0.0) * fade * fade;
                }
        #endif
                color = base.rgb * light + shine;
                // Glass is mostly see-through, but its highlight is not.
                alpha = clamp(alpha + highlight, 0.0, 1.0);
        #ifndef SIMPLE
                // See-through surfaces catch a bright rim where they turn away from the eye, highlights or not,
                // so glass still reads as glass at the low quality level and far bottles stand out.
                if (base.a < 0.99)
                {
                    float rim = pow(1.0 - abs(dot(n, toView)), 3.0) * 0.55;
                    color += vec3(rim) * (ambient + sunColor);
                    alpha = clamp(alpha + rim, 0.0, 1.0);
                }
        #endif
            }
            if (fogRange.z > 0.5)
            {
                float f = clamp((length(viewPosition - fragPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                color = mix(color, fogColor, f);
            }
            finalColor = vec4(color, alpha);
        }
        """;

    readonly LitProgram full = new(Version + VertexSource, Version + FragmentSource);
    readonly LitProgram simple = new(Version + VertexSource, Version + "#define SIMPLE\n" + FragmentSource);
    int pointLights;

    /// <summary>The full program (for a caller drawing every surface with one material).</summary>
    public Shader Shader => full.Shader;

    public bool IsValid => Raylib.IsShaderValid(full.Shader) && Raylib.IsShaderValid(simple.Shader);

    /// <summary>Light, fog and eye for one camera's view.</summary>
    public void SetScene(Vector3 sun, Vector3 sunRgb, Vector3 ambientRgb, Vector3 eye, Vector3 fogRgb, float fogStart, float fogEnd, bool fog)
    {
        full.SetScene(sun, sunRgb, ambientRgb, eye, fogRgb, fogStart, fogEnd, fog);
        simple.SetScene(sun, sunRgb, ambientRgb, eye, fogRgb, fogStart, fogEnd, fog);
    }

    public void SetPointLights(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> colors, ReadOnlySpan<float> ranges)
    {
        pointLights = Math.Min(positions.Length, MaxPointLights);
        full.SetPointLights(positions, colors, ranges);
    }

    /// <summary>A surface's colour and finish on the full program.</summary>
    public void SetSurface(Vector4 color, float gloss, float specularAmount, bool isUnlit) => full.SetSurface(color, gloss, specularAmount, isUnlit);

    /// <summary>
    /// Sets a surface's colour and finish on the program that draws it, and returns that program: the simple
    /// one for an opaque, lit surface with no texture while no lamp shines, else the full one.
    /// </summary>
    public Shader Select(Vector4 color, float gloss, float specularAmount, bool isUnlit, bool textured)
    {
        bool plain = !textured && !isUnlit && color.W >= 0.99f && pointLights == 0;
        var program = plain ? simple : full;
        program.SetSurface(color, gloss, specularAmount, isUnlit);
        return program.Shader;
    }

    public void Dispose()
    {
        full.Dispose();
        simple.Dispose();
    }
}
