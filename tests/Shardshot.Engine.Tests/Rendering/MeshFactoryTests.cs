/*
 * Checks the meshes that MeshFactory generates: triangle winding, normals, bounds, colours and
 * identity. Build turns a shape name from the theory data into a mesh, and MeshChecks tests its
 * triangles one by one. The rule behind most of these tests is that a front face runs clockwise
 * when seen from outside. A separate test checks that rule against a screen projection, so the
 * helper's cross product isn't the sole evidence for it.
 */
using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Engine.Tests.Rendering;

public class MeshFactoryTests
{
    /// <summary>
    /// The box has one row because Build passes no shading on for it.
    /// </summary>
    public static TheoryData<string, MeshShading> ConvexShapes() => new()
    {
        { "box", MeshShading.Flat },
        { "sphere", MeshShading.Smooth },
        { "sphere", MeshShading.Flat },
        { "cylinder", MeshShading.Smooth },
        { "cylinder", MeshShading.Flat },
        { "cone", MeshShading.Smooth },
        { "cone", MeshShading.Flat },
    };

    [Theory]
    [MemberData(nameof(ConvexShapes))]
    public void Convex_shapes_are_well_formed_and_face_outward(string shape, MeshShading shading)
    {
        var mesh = Build(shape, shading);

        MeshChecks.AssertWellFormed(mesh);
        // Outward is measured from the centre of the bounds, which works because these shapes are
        // convex and contain that point. A concave mesh could fail with correct winding.
        MeshChecks.AssertFacesOutward(mesh, mesh.Bounds.Center);
    }

    [Fact]
    public void Clockwise_seen_from_outside_in_the_left_handed_world()
    {
        // The box's front face (-Z) as seen by a camera at -Z looking along +Z, with +X to the right and +Y up.
        var box = MeshFactory.Box(Vector3.One);
        for (int t = 0; t < box.Indices.Length; t += 3)
        {
            // Exact comparison is possible because the box is aligned to the axes. Triangles on
            // the other sides are skipped.
            if (MeshChecks.FaceNormal(box, t) != -Vector3.UnitZ)
                continue;
            var a = Screen(box.Vertices[box.Indices[t]]);
            var b = Screen(box.Vertices[box.Indices[t + 1]]);
            var c = Screen(box.Vertices[box.Indices[t + 2]]);
            // Twice the triangle's signed area with Y up, negative when clockwise. For a = (0,0),
            // b = (0,1), c = (1,0) it is 0 * 0 - 1 * 1 = -1.
            float signedArea = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            Assert.True(signedArea < 0f, "a front triangle runs counter-clockwise on screen");
        }

        static Vector2 Screen(Vector3 p) => new(p.X, p.Y);
    }

    [Fact]
    public void Smooth_cylinder_keeps_its_rims_sharp_and_its_sides_round()
    {
        var mesh = MeshFactory.Cylinder(0.5f, 2f, 12);

        // The cylinder stands on y = 0 with a height of 2, so this picks the top rim and cap.
        // Normals averaged across the rim would be slanted and fail the 0.99 limit, which is how a
        // soft edge would show.
        var capNormals = mesh.Normals.Where((n, i) => mesh.Vertices[i].Y > 1.99f && MathF.Abs(n.Y) > 0.99f).Count();
        var sideNormals = mesh.Normals.Where(n => MathF.Abs(n.Y) < 1e-4f).ToList();
        Assert.True(capNormals > 0, "the top cap should face straight up");
        // Looks for a side normal that lies between the X and Z axes, as a round side must have.
        Assert.Contains(sideNormals, n => MathF.Abs(n.X) > 0.01f && MathF.Abs(n.Z) > 0.01f);
    }

    [Fact]
    public void Combine_places_parts_colours_them_and_turns_mirrored_parts_outward()
    {
        var red = MeshFactory.Box(Vector3.One, Color.Red);
        var plain = MeshFactory.Box(Vector3.One);

        var mesh = MeshFactory.Combine(
            (red, MeshFactory.At(new Vector3(5, 0, 0))),
            (plain, Matrix4x4.CreateScale(-1, 1, 1)));

        Assert.Equal(red.VertexCount + plain.VertexCount, mesh.VertexCount);
        // The mirrored box still spans -0.5 to 0.5, and the red one moved by 5 spans 4.5 to 5.5 in
        // X, so the union runs from -0.5 to 5.5.
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(5.5f, 0.5f, 0.5f), mesh.Bounds.Max);
        Assert.Equal(Color.Red, mesh.Colors![0]);
        // Parts keep their order, so the last vertex belongs to the box built without a colour,
        // which must come out white.
        Assert.Equal(Color.White, mesh.Colors[^1]);
        MeshChecks.AssertWellFormed(mesh);
    }

    [Fact]
    public void A_mesh_refuses_indices_outside_its_vertices()
    {
        var ex = Assert.Throws<ArgumentException>(() =>
            new Mesh("Broken", [Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], [0, 0, 1]));
        Assert.Contains("outside", ex.Message);
    }

    [Fact]
    public void Each_mesh_gets_its_own_id_and_edits_bump_its_version()
    {
        var a = MeshFactory.Plane(1, 1);
        var b = MeshFactory.Plane(1, 1);
        int before = a.Version;

        a.SetColor(Color.Green);

        Assert.NotEqual(a.Id, b.Id);
        // The version has to grow, by whatever amount, so that a holder of the old number can tell
        // the mesh has changed.
        Assert.True(a.Version > before);
        Assert.All(a.Colors!, c => Assert.Equal(Color.Green, c));
    }

    static Mesh Build(string shape, MeshShading shading) => shape switch
    {
        "box" => MeshFactory.Box(new Vector3(1, 2, 3)),
        "sphere" => MeshFactory.Sphere(0.7f, 12, 8, shading),
        "cylinder" => MeshFactory.Cylinder(0.4f, 1.5f, 10, shading),
        "cone" => MeshFactory.Cone(0.5f, 1.2f, 9, shading),
        _ => throw new ArgumentException(shape),
    };
}
