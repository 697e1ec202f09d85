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
    /// The control ahead in the direction that is nearest and best aligned: the largest distance along the
    /// direction over the squared distance, so a close control slightly off the line beats a far one on it.
    /// </summary>
    public static Selectable? Next(Selectable from, MoveDirection direction, IReadOnlyList<Selectable> candidates)
    {
        var origin = from.RectTransform.GetScreenRect().Center;
        // Window pixels grow downwards, so "up" is towards smaller y.
        var axis = direction switch
        {
            MoveDirection.Left => new Vector2(-1f, 0f),
            MoveDirection.Right => new Vector2(1f, 0f),
            MoveDirection.Up => new Vector2(0f, -1f),
            _ => new Vector2(0f, 1f),
        };
        Selectable? best = null;
        float bestScore = 0f;
        foreach (var s in candidates)
        {
            if (s == from || !s.Navigable || !s.IsInteractable())
                continue;
            var offset = s.RectTransform.GetScreenRect().Center - origin;
            float along = Vector2.Dot(offset, axis);
            if (along <= 0f)
                continue;
            float score = along / offset.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }
}
