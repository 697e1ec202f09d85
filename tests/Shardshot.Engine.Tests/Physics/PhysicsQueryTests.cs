/*
 * Tests the static physics queries (rays, sphere sweeps and overlaps) against colliders placed in
 * the fixture's live scene. Each test builds its shapes and then queries at once, with no frame
 * stepped between, so new, moved or disabled colliders must count immediately. Shapes sit mostly
 * along the +Z axis, so expected distances follow from their front faces.
 */
using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Tests.Physics;

public class PhysicsQueryTests
{
    readonly EngineFixture game = new();

    SceneObject Box(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var obj = game.Create(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    [Fact]
    public void Sphere_sweep_returns_every_hit_in_distance_order()
    {
        // Objects are created out of distance order, so a result in creation order would fail.
        Box("Far", new Vector3(0f, 0f, 8f), Vector3.One);
        var capsule = game.Create("Capsule");
        // The capsule sits 0.25 off the path: beyond its own radius of 0.2, but within reach once
        // the sweep's 0.1 is added.
        capsule.Transform.Position = new Vector3(0.25f, 0f, 5f);
        capsule.AddComponent<CapsuleCollider>().Radius = 0.2f;
        Box("Near", new Vector3(0f, 0f, 2f), Vector3.One);
        var start = game.Create("AtStart");
        start.AddComponent<SphereCollider>().Radius = 0.05f;
        Box("Aside", new Vector3(3f, 0f, 4f), Vector3.One);
        Box("Behind", new Vector3(0f, 0f, -3f), Vector3.One);

        var hits = PhysicsQuery.SphereCastAll(Vector3.Zero, 0.1f, Vector3.UnitZ, 20f);

        Assert.Equal(["AtStart", "Near", "Capsule", "Far"], hits.Select(h => h.Collider.Name));
        // A collider already overlapping the start is reported, at distance zero.
        Assert.Equal(0f, hits[0].Distance);
        // The distance is how far the sphere's centre travels: the face at 1.5 less the radius
        // 0.1. Far works out as 7.5 - 0.1 = 7.4.
        Assert.Equal(1.4f, hits[1].Distance, 3);
        Assert.Equal(new Vector3(0f, 0f, -1f), hits[1].Normal);
        Assert.Equal(1.5f, hits[1].Point.Z, 3);
        Assert.Equal(7.4f, hits[3].Distance, 3);

        var nearest = new RaycastHit[2];
        // With four hits and room for two, the buffer must get the nearest two, not the first two
        // found.
        Assert.Equal(2, PhysicsQuery.SphereCastNonAlloc(Vector3.Zero, 0.1f, Vector3.UnitZ, nearest, 20f));
        Assert.Equal(["AtStart", "Near"], nearest.Select(h => h.Collider.Name));
        // The sphere reaches from 1.2 to 1.5, just touching the face of Near.
        Assert.Equal(["Near"], PhysicsQuery.OverlapSphere(new Vector3(0f, 0f, 1.2f), 0.3f).Select(c => c.Name));
    }

    [Theory]
    [InlineData("all layers", "Near")]
    [InlineData("mask without the near layer", "Far")]
    [InlineData("max distance short of the far box", null)]
    [InlineData("near collider disabled", "Far")]
    [InlineData("near object inactive", "Far")]
    public void Raycast_respects_mask_max_distance_and_disabled_colliders(string situation, string? expected)
    {
        var near = Box("Near", new Vector3(0f, 0f, 3f), Vector3.One, layer: 8);
        Box("Far", new Vector3(0f, 0f, 10f), Vector3.One, layer: 0);
        int mask = LayerMask.All;
        float maxDistance = float.PositiveInfinity;
        switch (situation)
        {
            // Near is on layer 8, which this mask leaves out.
            case "mask without the near layer": mask = LayerMask.Of(0, 9); break;
            // The ray starts at z = -1 and Far's face is at 9.5, so the hit would be 10.5 away,
            // past the limit of 9.
            case "max distance short of the far box": mask = LayerMask.Of(0); maxDistance = 9f; break;
            case "near collider disabled": near.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "near object inactive": near.SetActive(false); break;
        }

        bool hit = PhysicsQuery.Raycast(new Ray(new Vector3(0f, 0f, -1f), Vector3.UnitZ), out var result, maxDistance, mask);

        Assert.Equal(expected, hit ? result.Collider.Name : null);
    }

    [Fact]
    public void Raycast_meets_a_turned_and_scaled_box_where_it_really_is()
    {
        // A plank 2 wide and 0.2 thick, turned 45 degrees to the right.
        var plank = game.Create("Plank");
        plank.Transform.Position = new Vector3(0f, 0f, 5f);
        plank.Transform.LocalScale = new Vector3(2f, 1f, 0.2f);
        plank.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        plank.AddComponent<BoxCollider>();

        Assert.True(PhysicsQuery.Raycast(new Vector3(0.5f, 0f, 0f), Vector3.UnitZ, out var hit));
        // On the near face, x + (z - 5) = -0.1 × √2; at x = 0.5 that gives z = 4.5 - 0.1 × √2,
        // about 4.36.
        Assert.Equal(4.5f - 0.1f * MathF.Sqrt(2f), hit.Distance, 3);
        // The ray meets the plank's back, so the normal is the reverse of its forward axis, not of
        // the ray.
        var facing = -Rotation.Forward(plank.Transform.Rotation);
        Assert.True(Vector3.Distance(facing, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
        Assert.Same(plank.Transform, hit.Transform);

        // Straight, the plank would reach x = 0.9; turned, it stops short at about 0.78.
        Assert.False(PhysicsQuery.Raycast(new Vector3(0.9f, 0f, 0f), Vector3.UnitZ, out _));
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_does_not_see_it_but_a_sphere_sweep_does()
    {
        Box("Room", Vector3.Zero, new Vector3(4f, 4f, 4f));

        // Callers that must notice a collider around their starting point need the sphere sweep,
        // not the ray.
        Assert.False(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.True(PhysicsQuery.SphereCast(Vector3.Zero, 0.1f, Vector3.UnitZ, out var hit));
        Assert.Equal(0f, hit.Distance);
        // Starting inside, the sweep has no face to take a normal from, so it reports the reverse
        // of its direction.
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }
}
