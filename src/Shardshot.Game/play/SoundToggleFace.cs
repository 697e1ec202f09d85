using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.UI;

namespace Shardshot.Game.Play;

/// <summary>
/// The face of the HUD's sound control, which always states the sound as it is now: a speaker with its
/// waves over "SOUND ON" while sound plays, a crossed-out speaker over "SOUND OFF" while muted. A press
/// switches to the other state, and the other face then shows.
/// </summary>
public static class SoundToggleFace
{
    public const string OnCaption = "ON";
    public const string OffCaption = "OFF";

    /// <summary>Dresses a captionless button as the face of one sound state.</summary>
    public static void Dress(SceneObject button, bool soundPlays)
    {
        var accent = soundPlays ? UiTheme.Good : UiTheme.Bad;
        var glyph = UiKit.Box(button, "Speaker", 0f, 0.5f, 10f, 0f, 52f, 52f);
        Shape(glyph, "Body", 2f, 0f, 10f, 14f, accent);
        Shape(glyph, "Cone", 11f, 0f, 9f, 28f, accent);
        if (soundPlays)
        {
            Wave(glyph, "WaveNear", 11f, accent);
            Wave(glyph, "WaveFar", 19f, accent);
        }
        else
        {
            UiKit.Label(glyph, "Cross", "\u00D7", 0f, 0.5f, 22f, 2f, 28f, 44f, UiTheme.HeadingSize + 4f, accent, bold: true)
                .Shadow = false;
        }
        UiKit.Label(button, "SoundCaption", "SOUND", 1f, 1f, -12f, -10f, 80f, 20f, UiTheme.SmallSize - 4f,
            UiTheme.TextDim, TextAnchor.MiddleCenter, bold: true).Shadow = false;
        UiKit.Label(button, "SoundState", soundPlays ? OnCaption : OffCaption, 1f, 0f, -12f, 8f, 80f, 32f,
            UiTheme.BodySize, accent, TextAnchor.MiddleCenter, bold: true).Shadow = false;
    }

    static void Shape(SceneObject glyph, string name, float x, float y, float w, float h, Color color) =>
        UiKit.Paint(UiKit.Box(glyph, name, 0f, 0.5f, x, y, w, h), color, radius: 1.5f);

    /// <summary>The right half of a thin ring round the speaker's mouth: one sound wave.</summary>
    static void Wave(SceneObject glyph, string name, float radius, Color color)
    {
        const float mouth = 21f;
        var arc = UiKit.Box(glyph, name, 0f, 0.5f, mouth - radius, 0f, radius * 2f, radius * 2f);
        var image = UiKit.Paint(arc, color, radius: 0f);
        image.Shape = ImageShape.Ellipse;
        image.RingThickness = 3f;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 0;
        image.FillClockwise = false;
        image.FillAmount = 0.5f;
    }
}
