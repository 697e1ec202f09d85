using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.UI;

/// <summary>Colours a UI element from <see cref="bottomColor"/> at its lowest vertex to <see cref="topColor"/> at its highest.</summary>
public sealed class Gradient : Component, IMeshModifier
{
    public Color topColor = Color.FromBytes(255, 255, 255, 255);
    public Color bottomColor = Color.FromBytes(0, 0, 0, 255);

    readonly List<UiVertex> stream = new();

    public void ModifyMesh(VertexHelper vertices)
    {
        if (!IsActiveAndEnabled)
            return;
        vertices.GetUiVertexStream(stream);
        ModifyVertices(stream);
        vertices.Clear();
        vertices.AddUiVertexTriangleStream(stream);
    }

    public void ModifyVertices(List<UiVertex> list)
    {
        if (!IsActiveAndEnabled || list.Count == 0)
            return;
        float top = list[0].Position.Y;
        float bottom = top;
        for (int i = 1; i < list.Count; i++)
        {
            float y = list[i].Position.Y;
            if (y > top)
                top = y;
            else if (y < bottom)
                bottom = y;
        }
        float height = top - bottom;
        for (int i = 0; i < list.Count; i++)
        {
            var v = list[i];
            // A flat element has no height to spread the colours over: it takes the bottom colour.
            float t = height > 0f ? (v.Position.Y - bottom) / height : 0f;
            list[i] = v with { Color = Color.LerpUnclamped(bottomColor, topColor, t) };
        }
    }
}
