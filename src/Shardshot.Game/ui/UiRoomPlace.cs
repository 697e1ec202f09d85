using System.Numerics;
using Shardshot.Engine.UI;

namespace Shardshot.Game.UI;

/// <summary>One place of an element in its parent: anchors, pivot, offset and size, as a rectangle holds them.</summary>
public readonly record struct UiRoomPlace(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    /// <summary>Anchored and pivoted at the fraction (ax, ay) of the parent, offset by (x, y), of size (w, h).</summary>
    public static UiRoomPlace At(float ax, float ay, float x, float y, float w, float h) =>
        new(new Vector2(ax, ay), new Vector2(ax, ay), new Vector2(ax, ay), new Vector2(x, y), new Vector2(w, h));

    public static UiRoomPlace Of(RectTransform rect) => new(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta);

    public void ApplyTo(RectTransform rect)
    {
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.AnchoredPosition = Position;
        rect.SizeDelta = Size;
    }
}
