using System.Numerics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Content.Levels;
using Shardshot.Game.Content.Props;

namespace Shardshot.Game.Content.Layout;

/// <summary>
/// Builds one breakable bottle: the root with the bullets' collider, the intact glass and the inactive
/// pieces that fly when it breaks. The root stands at the bottle's centre.
/// </summary>
public static class BottleBuilder
{
    public const string VisualMeshName = "VisualMesh";
    public const string ChunksName = "chuncks";
    public const int ShardCount = 10;

    /// <summary>The collider is a little wider than the glass, so a near miss at 40 m still counts.</summary>
    const float ColliderWidthFactor = 1.6f;

    public static BuiltTarget Build(SceneObject parent, string name, BottlePlacement placement, Vector3 localPosition)
    {
        var root = new SceneObject(name, parent) { Layer = ContentLayers.Targets };
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalScale = new Vector3(placement.Scale);
        var collider = root.AddComponent<BoxCollider>();
        float radius = LevelRules.BottleRadius * ColliderWidthFactor;
        collider.Size = new Vector3(radius * 2f, LevelRules.BottleHeight, radius * 2f);

        float meshScale = LevelRules.BottleHeight / PropLibrary.BottleMeshHeight;
        var visual = new SceneObject(VisualMeshName, root) { Layer = ContentLayers.Targets };
        visual.Transform.LocalPosition = new Vector3(0f, -LevelRules.BottleHeight * 0.5f, 0f);
        visual.Transform.LocalScale = new Vector3(meshScale);
        PropFactory.AddRenderer(visual, PropLibrary.Bottle, PropLibrary.Glass);

        var chunks = new SceneObject(ChunksName, root) { Layer = ContentLayers.Debris };
        chunks.SetActive(false);
        chunks.AddComponent<ShardBurst>();
        var shards = PropLibrary.Shards;
        for (int i = 0; i < ShardCount; i++)
            AddShard(chunks, i, shards[i % shards.Count], meshScale);
        return new BuiltTarget(root, visual, chunks, placement);
    }

    /// <summary>Pieces start where they were in the bottle: round its wall, from the base to the neck.</summary>
    static void AddShard(SceneObject chunks, int index, Engine.Rendering.Mesh mesh, float meshScale)
    {
        var shard = new SceneObject($"Shard_{index}", chunks) { Layer = ContentLayers.Debris };
        float angle = index * 2.399963f;
        float height = -LevelRules.BottleHeight * 0.4f + LevelRules.BottleHeight * 0.8f * (index + 0.5f) / ShardCount;
        float r = LevelRules.BottleRadius * 0.8f;
        shard.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * r, height, MathF.Sin(angle) * r);
        shard.Transform.LocalEulerAngles = new Vector3(index * 37f % 360f, angle * 57.3f % 360f, index * 53f % 360f);
        shard.Transform.LocalScale = new Vector3(meshScale);
        PropFactory.AddRenderer(shard, mesh, PropLibrary.Glass);
        var collider = shard.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.05f, 0.05f, 0.01f);
        var body = shard.AddComponent<Rigidbody>();
        body.Mass = 0.02f;
        body.Drag = 0.1f;
        body.AngularDrag = 0.5f;
        body.Bounciness = 0.25f;
    }
}
