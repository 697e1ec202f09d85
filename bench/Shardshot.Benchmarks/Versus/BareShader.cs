/*
 * Holds the GLSL sources for the bare program's meshes and passes the values they need to a
 * LitProgram. BareProgram creates it once the window is ready, calls SetScene and SetPointLights
 * once per 3D view, and SetSurface before each mesh. The vertex stage hands world-space positions
 * and normals to the fragment stage, which does the lighting and fog.
 */
using System.Numerics;
using Raylib_cs;
using Shardshot.Desktop.Rendering;

namespace Shardshot.Benchmarks.Versus;

/// <summary>
/// The bare program's surface shader: the game's lit shader as it stood when the yardstick was set (sun,
/// point lamps, ambient, highlight, glass rim, fog), kept as is so the yardstick does not move with the game.
/// </summary>
sealed class BareShader : IDisposable
{
    /// <summary>
    /// Position takes w = 1 so the model matrix can move it, while the normal takes w = 0 so
    /// translation does not affect it.
    /// </summary>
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

    /// <summary>
    /// Texture, tint and vertex colour multiply into the base colour. Glossiness sets the
    /// highlight's exponent, so 0.5 gives 131, and a lamp's light falls with the square of the
    /// remaining range, so halfway out it is a quarter. The rim on see-through surfaces runs from 0
    /// face-on to 0.55 edge-on. Fog comes last and also covers unlit surfaces; the z part of
    /// fogRange is its on switch.
    /// </summary>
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

    /// <summary>
    /// Built with the object, so a GL context must already be current when a BareShader is created.
    /// </summary>
    readonly LitProgram program = new(VertexSource, FragmentSource);

    /// <summary>
    /// Lent to the material for drawing; this object keeps ownership, so the handle must not be
    /// used after Dispose.
    /// </summary>
    public Shader Shader => program.Shader;

    /// <summary>
    /// The sun vector points the way the light travels, as the shader negates it to get the
    /// direction towards the sun. Fog distances are measured from the eye.
    /// </summary>
    public void SetScene(Vector3 sun, Vector3 sunRgb, Vector3 ambientRgb, Vector3 eye, Vector3 fogRgb, float fogStart, float fogEnd, bool fog) =>
        program.SetScene(sun, sunRgb, ambientRgb, eye, fogRgb, fogStart, fogEnd, fog);

    /// <summary>
    /// The three spans run in parallel, one entry per lamp, and the shader's arrays hold four.
    /// Ranges must be above zero because the fade divides by them.
    /// </summary>
    public void SetPointLights(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> colors, ReadOnlySpan<float> ranges) =>
        program.SetPointLights(positions, colors, ranges);

    /// <summary>
    /// These values hold for the draws that follow, so call it before each mesh whose surface
    /// differs.
    /// </summary>
    public void SetSurface(Vector4 color, float gloss, float specularAmount, bool isUnlit) => program.SetSurface(color, gloss, specularAmount, isUnlit);

    /// <summary>
    /// Call this while the window is still open; BareProgram's using block sees to that.
    /// </summary>
    public void Dispose() => program.Dispose();
}
