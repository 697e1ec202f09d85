/*
 * Turns the engine's sorted list of graphics into raylib draw calls, once per Draw call. Texts go
 * through the shared TextPainter in the regular or bold face, and other graphics have their built
 * mesh sent to rlgl triangle by triangle. The constructor picks both faces up front and falls back
 * to raylib's built-in font, so text can be drawn without checking for a missing face. DrawLabel
 * offers the same faces and painter to callers that have no scene graphic.
 */
using System.Numerics;
using Raylib_cs;
using Shardshot.Desktop.Rendering;
using Shardshot.Engine;
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.UI;
using EngineColor = Shardshot.Engine.Mathematics.Color;
using EngineTexture = Shardshot.Engine.Rendering.Texture2D;
using RlColor = Raylib_cs.Color;
using RlImage = Shardshot.Engine.UI.Image;
using UiText = Shardshot.Engine.UI.Text;

namespace Shardshot.Desktop.Interface;

/// <summary>
/// Draws the UI over the 3D view in the engine's draw order (canvases by sort order, then hierarchy).
/// Images draw the triangles their vertex list holds after every mesh effect has reworked it; texts draw
/// in the system's TrueType font. Every colour carries the graphic's cross-faded opacity.
/// </summary>
sealed class UiRenderer : IDisposable
{
    readonly GpuTextureCache textures;
    readonly TextPainter text = new();

    public UiRenderer(GpuTextureCache textures)
    {
        this.textures = textures;
        Regular = LoadFace(FontFiles.Regular(), announce: true);
        // With no bold file, or one that fails to load, Bold is the very same object as Regular;
        // Dispose depends on that identity.
        Bold = FontFiles.Bold() is { } boldPath ? FontFace.Load(boldPath) ?? Regular : Regular;
    }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    public TextPainter Text => text;

    static FontFace LoadFace(string? path, bool announce)
    {
        // A missing path and a file raylib cannot load end the same way, in the built-in font.
        if (path is not null && FontFace.Load(path) is { } face)
            return face;
        if (announce)
            Log.Warning("no TrueType font found (DejaVu Sans or similar): the UI uses raylib's built-in font");
        return FontFace.BuiltIn();
    }

    public void Draw(Runtime runtime)
    {
        var order = runtime.Ui.GetDrawOrder();
        // With culling off, triangles show whichever way they wind once mapped to the window.
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < order.Count; i++)
        {
            var graphic = order[i];
            // A graphic that has been hidden is still drawn while it fades out; one with no
            // opacity left is skipped before its mesh or text is worked out.
            if ((!graphic.IsActiveAndEnabled && !graphic.IsFadingOutHidden) || graphic.EffectiveAlpha <= 0f)
                continue;
            if (graphic is UiText label)
                DrawText(label);
            else
                DrawMesh(graphic);
        }
        // rlgl queues its triangles, so the batch is flushed before culling returns; otherwise the
        // queued ones would be drawn under the wrong state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawMesh(Graphic graphic)
    {
        var mesh = graphic.BuildMesh();
        if (mesh.IndexCount == 0)
            return;
        var rect = graphic.RectTransform;
        // Element space maps to the window by a scale and an offset (no rotation in the UI).
        var origin = rect.LocalToScreen(Vector2.Zero);
        // The difference between the two mapped points is the scale per axis, and a negative value
        // flips that axis. If (0,0) maps to (100,700) and (1,1) to (102,698), axes is (2,-2) and a
        // vertex at (10,5) lands on (120,690).
        var axes = rect.LocalToScreen(Vector2.One) - origin;
        var tint = graphic.DrawColor;
        // Graphics without an image texture use rlgl's default white one, which leaves the vertex
        // colour unchanged.
        uint texture = graphic is RlImage { Texture: EngineTexture t } ? textures.Get(t).Id : Rlgl.GetTextureIdDefault();

        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < indices.Count; i++)
        {
            var v = vertices[indices[i]];
            var c = RaylibMath.ToBytes(v.Color * tint);
            var p = origin + v.Position * axes;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            // V runs the other way in the mesh than in the uploaded texture, so 0.25 is sent as
            // 0.75.
            Rlgl.TexCoord2f(v.Uv.X, 1f - v.Uv.Y);
            Rlgl.Vertex2f(p.X, p.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void DrawText(UiText label)
    {
        string value = label.Value;
        if (value.Length == 0)
            return;
        var rect = label.RectTransform;
        var box = rect.GetScreenRect();
        var scale = rect.ScreenScale;
        // Only the vertical scale sizes the letters: font size 20 at a scale of 1.5 is drawn at 30
        // pixels.
        float pixelSize = label.FontSize * scale.Y;
        var face = label.Bold ? Bold : Regular;
        var tint = label.DrawColor;
        if (label.Shadow)
        {
            // Shadow offsets count upwards while window pixels count downwards, hence the
            // subtraction below: an offset of (2,-2) at scale 1 falls two pixels right and two
            // down. The shadow is drawn first so that the letters cover it.
            var offset = label.ShadowOffset * scale;
            var shadow = RaylibMath.ToBytes(label.ShadowColor * tint);
            text.Draw(face, value, box.X + offset.X, box.Y - offset.Y, box.Width, box.Height, pixelSize,
                label.Alignment, label.Wrap, label.LineSpacing, shadow);
        }
        text.Draw(face, value, box.X, box.Y, box.Width, box.Height, pixelSize, label.Alignment, label.Wrap,
            label.LineSpacing, RaylibMath.ToBytes(label.Color * tint));
    }

    /// <summary>Text in the UI font outside the scene's own UI (ad stand-ins, notices).</summary>
    public void DrawLabel(string value, float x, float y, float width, float height, float pixelSize, TextAnchor alignment, EngineColor color, bool bold = false) =>
        text.Draw(bold ? Bold : Regular, value, x, y, width, height, pixelSize, alignment, false, 1f, RaylibMath.ToBytes(color));

    public void Dispose()
    {
        // When both properties hold one face, it must be unloaded only once. The texture cache was
        // handed in and is not released here.
        if (!ReferenceEquals(Bold, Regular))
            Bold.Dispose();
        Regular.Dispose();
    }
}
