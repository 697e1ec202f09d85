using System.Numerics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.UI;

/// <summary>
/// Lays the active children out in cells, row by row from the top-left corner of its rectangle: a level
/// selection page of numbered buttons. Inactive children take no cell.
/// </summary>
public sealed class GridLayoutGroup : Component
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    /// <summary>Columns per row; 0 fits as many as the width allows.</summary>
    public int ConstraintCount { get; set; }

    public float PaddingLeft { get; set; }

    public float PaddingTop { get; set; }

    /// <summary>Places every active child now; the grid also does it each frame after the updates.</summary>
    public void LayoutNow()
    {
        int columns = Columns();
        int slot = 0;
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect)
                continue;
            int column = slot % columns, row = slot / columns;
            slot++;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
            rect.SizeDelta = CellSize;
            float left = PaddingLeft + column * (CellSize.X + Spacing.X);
            float top = PaddingTop + row * (CellSize.Y + Spacing.Y);
            rect.AnchoredPosition = new Vector2(left + CellSize.X * rect.Pivot.X, -(top + CellSize.Y * (1f - rect.Pivot.Y)));
        }
    }

    int Columns()
    {
        if (ConstraintCount > 0)
            return ConstraintCount;
        var own = GetComponent<RectTransform>();
        float width = own?.Size.X ?? 0f;
        float pitch = CellSize.X + Spacing.X;
        if (pitch <= 0f)
            return 1;
        return Math.Max(1, (int)MathF.Floor((width - PaddingLeft + Spacing.X) / pitch));
    }

    protected override void OnEnable() => LayoutNow();

    protected override void LateUpdate() => LayoutNow();
}
