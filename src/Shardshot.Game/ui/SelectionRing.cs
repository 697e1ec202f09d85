using System.Numerics;
using Shardshot.Engine;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.UI;

/// <summary>
/// A bright frame around the selected button, so that a player on the keyboard sees where Enter will land.
/// The frame moves into whichever button is selected and hides while none is.
/// </summary>
public sealed class SelectionRing : Component
{
    const float Gap = 5f;
    const float Thickness = 3f;

    SceneObject? ring;
    Selectable? shownOn;

    /// <summary>Builds the frame, parked under the canvas until a button is selected.</summary>
    public static SelectionRing AddTo(SceneObject canvas, Color color)
    {
        var ring = UiKit.Inset(canvas, "SelectionRing", -Gap, -Gap, -Gap, -Gap);
        Edge(ring, "Top", 0f, 1f, 1f, 1f, color);
        Edge(ring, "Bottom", 0f, 0f, 1f, 0f, color);
        Edge(ring, "Left", 0f, 0f, 0f, 1f, color);
        Edge(ring, "Right", 1f, 0f, 1f, 1f, color);
        ring.SetActive(false);
        var component = canvas.AddComponent<SelectionRing>();
        component.ring = ring;
        return component;
    }

    static void Edge(SceneObject ring, string name, float minX, float minY, float maxX, float maxY, Color color)
    {
        var edge = new SceneObject(name, ring);
        var rect = edge.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // An edge stretches along its side and is as thick as the frame across it.
        rect.SizeDelta = minY == maxY ? new Vector2(0f, Thickness) : new Vector2(Thickness, 0f);
        UiKit.Paint(edge, color, radius: Thickness / 2f);
    }

    protected override void LateUpdate()
    {
        if (ring is null || ring.IsDestroyed)
            return;
        var selected = Runtime.Current.Ui.Selected;
        if (selected is { IsDestroyed: false } && !selected.SceneObject.ActiveInHierarchy)
            selected = null;
        if (selected == shownOn && ring.ActiveSelf == (selected is not null))
            return;
        shownOn = selected;
        if (selected is null)
        {
            ring.SetActive(false);
            return;
        }
        ring.SetParent(selected.SceneObject, worldPositionStays: false);
        ring.SetActive(true);
    }
}
