using System.Numerics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Assets.Props;

/// <summary>Puts props into the scene: a root on the props layer with the prop's solid boxes, and its shared mesh.</summary>
public static class PropFactory
{
    public static SceneObject Place(SceneObject parent, PropPlacement placement, string? name = null) =>
        Place(parent, placement.Kind, placement.Position, placement.Rotation, placement.Scale, name);

    public static SceneObject Place(SceneObject parent, PropKind kind, Vector3 position, Vector3 euler, Vector3 scale,
        string? name = null, bool solid = true) =>
        PlaceProp(parent, kind, position, euler, scale, name, solid).Root;

    /// <summary>The same prop, with the renderer of its mesh for a builder that shows another mesh on it.</summary>
    public static PlacedProp PlaceProp(SceneObject parent, PropKind kind, Vector3 position, Vector3 euler, Vector3 scale,
        string? name = null, bool solid = true)
    {
        var root = new SceneObject(name ?? kind.ToString(), parent) { Layer = ContentLayers.Props };
        root.Transform.LocalPosition = position;
        root.Transform.LocalEulerAngles = euler;
        root.Transform.LocalScale = scale;
        if (solid)
            foreach (var box in PropShapes.Boxes(kind))
            {
                var collider = root.AddComponent<BoxCollider>();
                collider.Center = box.Center;
                collider.Size = box.Size;
            }
        var (offset, fit) = PropLibrary.MeshFit(kind);
        var visual = new SceneObject("Mesh", root) { Layer = ContentLayers.Props };
        visual.Transform.LocalPosition = offset;
        visual.Transform.LocalScale = fit;
        var renderer = AddRenderer(visual, PropLibrary.Mesh(kind), PropLibrary.PropMaterial);
        return new PlacedProp(root, renderer);
    }

    /// <summary>A plain renderer showing a shared mesh with a shared material.</summary>
    public static MeshRenderer AddRenderer(SceneObject target, Mesh mesh, Material material)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }
}
