using System.Numerics;

namespace Shardshot.Engine.UI;

/// <summary>Picks where the arrow keys and the d-pad move the selection, by the centres of the controls on screen.</summary>
internal static class UiNavigation
{
    public static Selectable? First(IReadOnlyList<Selectable> candidates)
    {
        foreach (var s in candidates)
            if (s.Navigable && s.IsInteractable())
                return s;
        return null;
    }

    /// <summary>
    /// The control ahead in the direction. Controls that share a row or column with the current one (their
    /// rectangles overlap across the direction) come first, the nearest of them winning, so Up from a half-width
    /// button reaches the full-width one right above it. Without such a control, the nearest and best aligned:
    /// the largest distance along the direction over the squared distance, so a close control slightly off the
    /// line beats a far one on it.
    /// </summary>
    public static Selectable? Next(Selectable from, MoveDirection direction, IReadOnlyList<Selectable> candidates)
    {
        var fromRect = from.RectTransform.GetScreenRect();
        var origin = fromRect.Center;
        // Window pixels grow downwards, so "up" is towards smaller y.
        var axis = direction switch
        {
            MoveDirection.Left => new Vector2(-1f, 0f),
            MoveDirection.Right => new Vector2(1f, 0f),
            MoveDirection.Up => new Vector2(0f, -1f),
            _ => new Vector2(0f, 1f),
        };
        bool vertical = axis.X == 0f;
        Selectable? best = null, nearestInLine = null;
        float bestScore = 0f, nearestAlong = float.MaxValue, nearestScore = 0f;
        foreach (var s in candidates)
        {
            if (s == from || !s.Navigable || !s.IsInteractable())
                continue;
            var rect = s.RectTransform.GetScreenRect();
            var offset = rect.Center - origin;
            float along = Vector2.Dot(offset, axis);
            if (along <= 0f)
                continue;
            float score = along / offset.LengthSquared();
            // Two in line at the same distance (buttons side by side below): the better aligned wins.
            if (SharesLine(fromRect, rect, vertical)
                && (along < nearestAlong - 1f || (along < nearestAlong + 1f && score > nearestScore)))
            {
                nearestAlong = along;
                nearestScore = score;
                nearestInLine = s;
            }
            if (score > bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return nearestInLine ?? best;
    }

    // Moving up or down, a control shares the column when the two overlap left to right; moving sideways, the row
    // when they overlap top to bottom.
    static bool SharesLine(Rect a, Rect b, bool vertical) => vertical
        ? a.XMin < b.XMax && b.XMin < a.XMax
        : a.YMin < b.YMax && b.YMin < a.YMax;
}
