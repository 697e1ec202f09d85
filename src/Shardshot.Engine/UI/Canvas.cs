using System.Numerics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.UI;

/// <summary>
/// The root of a screen overlay UI, laid out in reference pixels of a 1280 x 720 screen and scaled to the
/// window by the geometric blend of its width and height ratios, so it looks the same at any size or shape.
/// </summary>
public sealed class Canvas : Component
{
    public float ReferenceWidth { get; set; } = 1280f;

    public float ReferenceHeight { get; set; } = 720f;

    /// <summary>0 fits the width, 1 the height; 0.5 takes the geometric mean of both ratios.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>
    /// How much larger than its fitted size the whole layout is drawn (1 as designed): the canvas then spans
    /// fewer reference pixels, so anchored elements keep to their edges while everything grows.
    /// </summary>
    public float ContentScale { get; set; } = 1f;

    /// <summary>Canvases with a higher order draw later, on top, and are hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>The canvas's own rectangle (the whole window), added on first use when the scene did not give one.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Window pixels per reference pixel.</summary>
    public float ScaleFactor => ScaleFor(UiSystem.ScreenOf(this));

    /// <summary>The canvas's extent in its own reference pixels: the whole window.</summary>
    public Vector2 Size
    {
        get
        {
            var screen = UiSystem.ScreenOf(this);
            float scale = ScaleFor(screen);
            return screen / scale;
        }
    }

    /// <summary>A canvas with no canvas above it; nested canvases draw as part of their root.</summary>
    public bool IsRoot => SceneObject.Parent?.GetComponentInParent<Canvas>() is null;

    internal float ScaleFor(Vector2 screen)
    {
        if (ReferenceWidth <= 0f || ReferenceHeight <= 0f || screen.X <= 0f || screen.Y <= 0f)
            return 1f;
        float logWidth = MathF.Log2(screen.X / ReferenceWidth);
        float logHeight = MathF.Log2(screen.Y / ReferenceHeight);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match) * MathF.Max(ContentScale, 0.01f);
    }

    private protected override void OnEngineEnable() => Runtime.CurrentOrNull?.Ui.AddCanvas(this);

    private protected override void OnEngineDisable() => Runtime.CurrentOrNull?.Ui.RemoveCanvas(this);
}
