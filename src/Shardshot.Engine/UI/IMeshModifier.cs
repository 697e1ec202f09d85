namespace Shardshot.Engine.UI;

/// <summary>A mesh effect: a component that rewrites the vertices of the UI element it sits on before they are drawn.</summary>
public interface IMeshModifier
{
    void ModifyMesh(VertexHelper vertices);
}
