/*
 * Runs the enabled image effects in list order over whatever the window already shows. Draw picks
 * a painter by kind: bloom and blur share Glow, which copies the window, filters it into a small
 * target and draws that back blurred, while vignette and colour grading only lay a blended
 * rectangle on top. The two render targets are created by the first Glow and kept until the size
 * changes. The constructor compiles shaders, so a window with its graphics context must already be
 * open.
 */
using System.Numerics;
using Raylib_cs;
using Shardshot.Engine.Rendering;

namespace Shardshot.Desktop.Rendering;

/// <summary>
/// Approximations of the camera's image effects, drawn over the finished 3D picture: bloom (the bright
/// parts, shrunk to a quarter, blurred and added back), blur (the same without the threshold), vignette
/// (darkened corners) and colour grading (a wash of the effect's tint).
/// </summary>
sealed class ImageEffectPainter : IDisposable
{
    const int Downscale = 4;

    /// <summary>
    /// Takes the strongest channel as brightness, so a pure blue light counts as much as a white
    /// one. Squaring the curve favours the brightest parts: with threshold 0.6, a brightness of 0.8
    /// lies halfway, smoothstep gives 0.5 and the colour is kept at 0.25.
    /// </summary>
    const string ThresholdSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform float threshold;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            float brightness = max(c.r, max(c.g, c.b));
            float glow = smoothstep(threshold, 1.0, brightness);
            finalColor = vec4(c * glow * glow, 1.0);
        }
        """;

    /// <summary>
    /// Weighs 25 samples by distance: the centre counts 1, a direct neighbour 1/2, a corner of the
    /// grid 1/9. Dividing by the total keeps an even area at its brightness before strength is
    /// applied. Samples lie 1.5 texels apart, so the reach is 3 texels of the small target, about
    /// 12 window pixels. Strength also goes out as alpha for the blend mode.
    /// </summary>
    const string BlurSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform float strength;
        out vec4 finalColor;
        void main()
        {
            vec3 sum = vec3(0.0);
            float total = 0.0;
            for (int x = -2; x <= 2; x++)
                for (int y = -2; y <= 2; y++)
                {
                    float w = 1.0 / (1.0 + float(x * x + y * y));
                    sum += texture(texture0, fragTexCoord + vec2(x, y) * texel * 1.5).rgb * w;
                    total += w;
                }
            finalColor = vec4(sum / total * strength, strength);
        }
        """;

    /// <summary>
    /// The factor 0.75 makes 4:3 the neutral shape. At 16:9 the corner lies at (0.667, 0.5), so d
    /// is 0.833 * 1.5 = 1.25 and the darkening is full, with alpha at 0.85 of strength. The middle
    /// of the top edge has d = 0.75 and is only lightly covered; below 0.55 nothing is drawn.
    /// </summary>
    const string VignetteSource = """
        #version 330
        uniform vec2 resolution;
        uniform vec4 tint;
        uniform float strength;
        out vec4 finalColor;
        void main()
        {
            vec2 uv = gl_FragCoord.xy / resolution - 0.5;
            uv.x *= resolution.x / resolution.y * 0.75;
            float d = length(uv) * 1.5;
            finalColor = vec4(tint.rgb, smoothstep(0.55, 1.25, d) * strength * 0.85);
        }
        """;

    readonly Shader threshold, blur, vignette;
    readonly int thresholdLoc, texelLoc, blurStrengthLoc, resolutionLoc, tintLoc, vignetteStrengthLoc;
    RenderTexture2D copy, small;
    /// <summary>
    /// Zero until the first Glow creates the targets; EnsureTargets and Dispose use this to tell
    /// whether there is anything to unload.
    /// </summary>
    int copyWidth, copyHeight;

    public ImageEffectPainter()
    {
        // A null vertex source selects raylib's default vertex shader, which supplies
        // fragTexCoord.
        threshold = Raylib.LoadShaderFromMemory(null, ThresholdSource);
        blur = Raylib.LoadShaderFromMemory(null, BlurSource);
        vignette = Raylib.LoadShaderFromMemory(null, VignetteSource);
        thresholdLoc = Raylib.GetShaderLocation(threshold, "threshold");
        texelLoc = Raylib.GetShaderLocation(blur, "texel");
        blurStrengthLoc = Raylib.GetShaderLocation(blur, "strength");
        resolutionLoc = Raylib.GetShaderLocation(vignette, "resolution");
        tintLoc = Raylib.GetShaderLocation(vignette, "tint");
        vignetteStrengthLoc = Raylib.GetShaderLocation(vignette, "strength");
    }

    public void Draw(int width, int height)
    {
        var effects = RenderWorld.ImageEffects;
        if (effects.Count == 0)
            return;
        // raylib queues its draws, but the screen copy in Glow calls OpenGL directly and would
        // miss whatever is still queued.
        Rlgl.DrawRenderBatchActive();
        foreach (var effect in effects)
        {
            if (!effect.IsActiveAndEnabled || effect.Intensity <= 0f)
                continue;
            switch (effect.Kind)
            {
                case ImageEffectKind.Bloom:
                    Glow(width, height, effect.Threshold, effect.Intensity, additive: true);
                    break;
                case ImageEffectKind.Blur:
                    Glow(width, height, 0f, effect.Intensity, additive: false);
                    break;
                case ImageEffectKind.Vignette:
                    Vignette(width, height, effect);
                    break;
                case ImageEffectKind.ColorGrading:
                    // Intensity replaces the tint's own alpha: 1 or more covers the picture at
                    // 25%, 0.4 at 10%.
                    Raylib.DrawRectangle(0, 0, width, height, RaylibMath.ToBytes(effect.Tint with { A = 0.25f * Math.Clamp(effect.Intensity, 0f, 1f) }));
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
    }

    void Glow(int width, int height, float cutoff, float strength, bool additive)
    {
        EnsureTargets(width, height);
        // Must come before BeginTextureMode, which makes the small target the one being read and
        // drawn instead of the window.
        GlNative.CopyScreenTo(copy.Texture.Id, width, height);
        int sw = small.Texture.Width, sh = small.Texture.Height;

        Raylib.BeginTextureMode(small);
        Raylib.ClearBackground(Color.Black);
        // Kept below 1 because smoothstep is undefined when its two edges are equal.
        Raylib.SetShaderValue(threshold, thresholdLoc, Math.Clamp(cutoff, 0f, 0.99f), ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(threshold);
        // Both textures hold rows bottom-up, as OpenGL copies them: flip while drawing.
        Raylib.DrawTexturePro(copy.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, sw, sh), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();

        // One texel of the small target, not of the window: a width of 1280 gives sw = 320 and a
        // step of 1/320.
        Raylib.SetShaderValue(blur, texelLoc, new Vector2(1f / sw, 1f / sh), ShaderUniformDataType.Vec2);
        // A glow, not a wash: even at full strength bloom adds at most a third of the bright parts back.
        float amount = additive ? Math.Clamp(strength, 0f, 1f) * 0.35f : Math.Clamp(strength, 0f, 1f);
        Raylib.SetShaderValue(blur, blurStrengthLoc, amount, ShaderUniformDataType.Float);
        // Additive blending leaves the sharp picture beneath and only brightens it; alpha blending
        // covers it with the blurred one.
        Raylib.BeginBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
        Raylib.BeginShaderMode(blur);
        Raylib.DrawTexturePro(small.Texture, new Rectangle(0, 0, sw, -sh), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
    }

    void Vignette(int width, int height, ImageEffect effect)
    {
        Raylib.SetShaderValue(vignette, resolutionLoc, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(vignette, tintLoc, RaylibMath.ToVector(effect.Tint), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(vignette, vignetteStrengthLoc, Math.Clamp(effect.Intensity, 0f, 1f), ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(vignette);
        // The rectangle only chooses the pixels to shade; the shader ignores its white and takes
        // the colour from tint.
        Raylib.DrawRectangle(0, 0, width, height, Color.White);
        Raylib.EndShaderMode();
    }

    /// <summary>The copy of the picture and its reduced version follow the window's size.</summary>
    void EnsureTargets(int width, int height)
    {
        if (width == copyWidth && height == copyHeight)
            return;
        if (copyWidth > 0)
        {
            Raylib.UnloadRenderTexture(copy);
            Raylib.UnloadRenderTexture(small);
        }
        copy = Raylib.LoadRenderTexture(width, height);
        // The minimum of 1 matters for windows under 4 pixels, where the division gives 0 and Glow
        // would then divide by it.
        small = Raylib.LoadRenderTexture(Math.Max(1, width / Downscale), Math.Max(1, height / Downscale));
        Raylib.SetTextureFilter(copy.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(small.Texture, TextureFilter.Bilinear);
        copyWidth = width;
        copyHeight = height;
    }

    public void Dispose()
    {
        if (copyWidth > 0)
        {
            Raylib.UnloadRenderTexture(copy);
            Raylib.UnloadRenderTexture(small);
        }
        Raylib.UnloadShader(threshold);
        Raylib.UnloadShader(blur);
        Raylib.UnloadShader(vignette);
    }
}
