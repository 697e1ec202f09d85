using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Play;

/// <summary>
/// Draws the crosshair as the player set it: the style picks which parts show (a dot alone, ticks round the
/// dot, or a ring round it), the size scales the shape, and the colour tints it, the high-contrast colour over
/// a solid black edge. It follows the settings as they change, so the preview on the settings screen and the
/// mark in play always agree.
/// </summary>
public sealed class CrosshairLook : Component
{
    const float EdgeAlpha = 0.45f;

    /// <summary>Scaled by the size setting; the shot punch scales the mark above it.</summary>
    public Transform? Shape;
    public SceneObject? Dot;
    public SceneObject? Ticks;
    public SceneObject? Ring;
    public Image[] Fills = [];
    public Image[] Edges = [];

    int shownStyle = -1, shownSize = -1, shownColour = -1;

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    void Apply()
    {
        int style = (int)PlayerSettings.CrosshairStyle, size = PlayerSettings.CrosshairSize, colour = PlayerSettings.CrosshairColor;
        if (style == shownStyle && size == shownSize && colour == shownColour)
            return;
        shownStyle = style;
        shownSize = size;
        shownColour = colour;

        Dot?.SetActive(true);
        Ticks?.SetActive(style == (int)CrosshairStyle.Cross);
        Ring?.SetActive(style == (int)CrosshairStyle.Circle);
        if (Shape is not null)
            Shape.LocalScale = new Vector3(size / 100f, size / 100f, 1f);
        var fill = CrosshairPalette.ColourOf(colour);
        var edge = new Color(0f, 0f, 0f, CrosshairPalette.Outlined(colour) ? 1f : EdgeAlpha);
        foreach (var image in Fills)
            image.Color = fill;
        foreach (var image in Edges)
            image.Color = edge;
    }
}
