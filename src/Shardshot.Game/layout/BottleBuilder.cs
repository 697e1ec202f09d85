using System.Numerics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Assets.Props;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;
using Shardshot.Game.Play;

namespace Shardshot.Game.Layout;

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

    /// <summary>
    /// How much taller than its scale the farthest bottle is drawn, growing from <see cref="SightBoostFrom"/>
    /// metres out to the farthest distance a level may use: enough to lift a bottle at 40 m above a handful
    /// of pixels, small enough that the level still reads as far.
    /// </summary>
    const float FarSightBoost = 0.25f;

    const float SightBoostFrom = 20f;

    /// <summary>The glass's drawn size over its scale for a bottle this far from the eye: 1 up close.</summary>
    public static float SightScale(float distance) =>
        1f + FarSightBoost * Math.Clamp((distance - SightBoostFrom) / (LevelRules.MaxDistance - SightBoostFrom), 0f, 1f);

    public static BuiltTarget Build(SceneObject parent, string name, BottlePlacement placement, Vector3 localPosition)
    {
        var root = new SceneObject(name, parent) { Layer = ContentLayers.Targets };
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalScale = new Vector3(placement.Scale);
        // A far bottle's glass grows up from where it stands; the collider grows in height with it, so what
        // is seen is what is hit, and stays as wide as ever (already wider than the grown glass).
        float sight = SightScale(placement.Position.Length());
        var collider = root.AddComponent<BoxCollider>();
        float radius = LevelRules.BottleRadius * ColliderWidthFactor;
        collider.Size = new Vector3(radius * 2f, LevelRules.BottleHeight * sight, radius * 2f);
        collider.Center = new Vector3(0f, LevelRules.BottleHeight * (sight - 1f) * 0.5f, 0f);

        float meshScale = LevelRules.BottleHeight / PropLibrary.BottleMeshHeight;
        var visual = new SceneObject(VisualMeshName, root) { Layer = ContentLayers.Targets };
        visual.Transform.LocalPosition = new Vector3(0f, -LevelRules.BottleHeight * 0.5f, 0f);
        visual.Transform.LocalScale = new Vector3(meshScale * sight);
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
