using System.Numerics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.UI;

/// <summary>
/// Places a UI element inside its parent's rectangle. Anchors and pivot are fractions of a rectangle with
/// the origin at its bottom-left; the anchored position is the pivot's offset from the anchor point and the
/// size delta is what the element adds to the span between its anchors, both in reference pixels. The
/// object's <see cref="Transform.LocalScale"/> (x, y) scales the element about its pivot, children included.
/// Resolved screen rectangles are in window pixels with the origin at the top-left, as the pointer is.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Stretches the element over its whole parent: anchors at the corners, no size delta, no offset.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The pivot's position in the parent's own space (from the parent's pivot), as the anchored position plus the anchor point.</summary>
    public Vector2 LocalPosition
    {
        get
        {
            Resolve(out _, out _, out _, out var parentRect, out _);
            return AnchorReference(parentRect) + AnchoredPosition;
        }
        set
        {
            Resolve(out _, out _, out _, out var parentRect, out _);
            AnchoredPosition = value - AnchorReference(parentRect);
        }
    }

    /// <summary>The element's rectangle in its own space: reference pixels from its pivot, +Y up.</summary>
    public Rect LocalRect
    {
        get
        {
            Resolve(out _, out var size, out _, out _, out _);
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height in the element's own reference pixels.</summary>
    public Vector2 Size
    {
        get
        {
            Resolve(out _, out var size, out _, out _, out _);
            return size;
        }
    }

    /// <summary>Window pixels per unit of the element's own space (canvas scale times every local scale).</summary>
    public Vector2 ScreenScale
    {
        get
        {
            Resolve(out _, out _, out var scale, out _, out float canvasScale);
            return new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * canvasScale;
        }
    }

    /// <summary>The element's rectangle in window pixels, origin top-left.</summary>
    public Rect GetScreenRect()
    {
        Resolve(out var pivotInCanvas, out var size, out var scale, out _, out float canvasScale);
        var screen = UiSystem.ScreenOf(this);
        var min = new Vector2(-Pivot.X * size.X, -Pivot.Y * size.Y);
        var a = CanvasToScreen(pivotInCanvas + min * scale, canvasScale, screen.Y);
        var b = CanvasToScreen(pivotInCanvas + (min + size) * scale, canvasScale, screen.Y);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public bool Contains(Vector2 screenPoint) => GetScreenRect().Contains(screenPoint);

    /// <summary>Maps a point of the element's own space (as UI vertices are) to window pixels.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        Resolve(out var pivotInCanvas, out _, out var scale, out _, out float canvasScale);
        return CanvasToScreen(pivotInCanvas + local * scale, canvasScale, UiSystem.ScreenOf(this).Y);
    }

    /// <summary>The map from the element's own space to window pixels, for placing many vertices.</summary>
    public ScreenMapping GetScreenMapping()
    {
        Resolve(out var pivotInCanvas, out _, out var scale, out _, out float canvasScale);
        var origin = CanvasToScreen(pivotInCanvas, canvasScale, UiSystem.ScreenOf(this).Y);
        return new ScreenMapping(origin, new Vector2(scale.X, -scale.Y) * canvasScale);
    }

    /// <summary>Maps window pixels to the element's own space; false when the element has collapsed to nothing.</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        Resolve(out var pivotInCanvas, out _, out var scale, out _, out float canvasScale);
        local = default;
        if (scale.X == 0f || scale.Y == 0f || canvasScale == 0f)
            return false;
        var inCanvas = new Vector2(screenPoint.X, UiSystem.ScreenOf(this).Y - screenPoint.Y) / canvasScale;
        local = (inCanvas - pivotInCanvas) / scale;
        return true;
    }

    Vector2 AnchorReference(Rect parentRect) =>
        parentRect.Min + parentRect.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);

    static Vector2 CanvasToScreen(Vector2 canvasPoint, float canvasScale, float screenHeight) =>
        new(canvasPoint.X * canvasScale, screenHeight - canvasPoint.Y * canvasScale);

    /// <summary>
    /// Walks up to the root canvas: the pivot's position in canvas space (reference pixels, origin bottom-left
    /// of the window), the element's size, its accumulated scale, the parent's own rectangle and the canvas scale.
    /// A root canvas covers the whole window whatever its own settings say.
    /// </summary>
    internal void Resolve(out Vector2 pivotInCanvas, out Vector2 size, out Vector2 scale, out Rect parentRect, out float canvasScale)
    {
        if (GetComponent<Canvas>() is { IsRoot: true } canvas)
        {
            var screen = UiSystem.ScreenOf(this);
            canvasScale = canvas.ScaleFor(screen);
            size = screen / canvasScale;
            pivotInCanvas = Pivot * size;
            scale = Vector2.One;
            parentRect = new Rect(0f, 0f, size.X, size.Y);
            return;
        }
        Vector2 parentPivot, parentScale;
        if (ParentRectTransform() is { } parent)
        {
            parent.Resolve(out parentPivot, out var parentSize, out parentScale, out _, out canvasScale);
            parentRect = new Rect(-parent.Pivot.X * parentSize.X, -parent.Pivot.Y * parentSize.Y, parentSize.X, parentSize.Y);
        }
        else
        {
            // Outside any canvas the element is laid out over the window in plain pixels.
            var screen = UiSystem.ScreenOf(this);
            canvasScale = 1f;
            parentPivot = Vector2.Zero;
            parentScale = Vector2.One;
            parentRect = new Rect(0f, 0f, screen.X, screen.Y);
        }
        size = parentRect.Size * (AnchorMax - AnchorMin) + SizeDelta;
        var local = AnchorReference(parentRect) + AnchoredPosition;
        pivotInCanvas = parentPivot + local * parentScale;
        var own = Transform.LocalScale;
        scale = parentScale * new Vector2(own.X, own.Y);
    }

    RectTransform? ParentRectTransform()
    {
        for (var o = SceneObject.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<RectTransform>() is { } rect)
                return rect;
            if (o.GetComponent<Canvas>() is { } canvas)
                return canvas.RectTransform;
        }
        return null;
    }
}
