/*
 * Checks the triangles an Image produces for fills, rounded corners, rings, discs and stars.
 * Filled builds a 100 by 100 image in a started scene, a test adjusts its properties, and
 * BuildMesh returns the geometry in local coordinates with the middle at the origin. Area adds up
 * the triangles, so most shapes are checked by their size and bounds and not vertex by vertex.
 */
using System.Numerics;
using Shardshot.Engine.UI;

namespace Shardshot.Engine.Tests.UI;

public class ImageTests
{
    [Theory]
    [InlineData(0f, 0, 0f)]
    [InlineData(0.5f, 4, 0f)]
    [InlineData(1f, 4, 50f)]
    public void A_horizontal_fill_shows_the_left_part(float fill, int vertexCount, float right)
    {
        var bar = Filled(FillMethod.Horizontal, fill);

        var mesh = bar.BuildMesh();

        Assert.Equal(vertexCount, mesh.VertexCount);
        // A fill of zero has no vertices, and Min or Max over an empty sequence of floats would
        // throw.
        if (vertexCount > 0)
        {
            Assert.Equal(-50f, mesh.Vertices.Min(v => v.Position.X), 4);
            // The image runs from -50 to 50, so a fill of 0.5 ends at -50 + 100 * 0.5 = 0.
            Assert.Equal(right, mesh.Vertices.Max(v => v.Position.X), 4);
            // The texture is cut off at the fill, not squeezed into the smaller part.
            Assert.Equal(fill, mesh.Vertices.Max(v => v.Uv.X), 4);
        }
    }

    [Fact]
    public void A_rounded_bar_keeps_round_ends_inside_its_filled_part()
    {
        var bar = Filled(FillMethod.Horizontal, 0.5f);
        bar.CornerRadius = 10f;

        var mesh = bar.BuildMesh();

        Assert.True(mesh.VertexCount > 4, "the ends are rounded");
        Assert.All(mesh.Vertices, v => Assert.InRange(v.Position.X, -50.001f, 0.001f));
        Assert.Equal(0.5f, mesh.Vertices.Max(v => v.Uv.X), 3);
        // Four corners of radius 10 take about 86 from the 5000 of the filled half. The further 20
        // allows for arcs made of straight pieces.
        Assert.InRange(Area(mesh), 50f * 100f - 4f * (10f * 10f - MathF.PI * 10f * 10f / 4f) - 20f, 50f * 100f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_radial_fill_covers_its_share_of_the_image(float fill)
    {
        var ring = Filled(FillMethod.Radial360, fill);

        var mesh = ring.BuildMesh();

        // Half a fill must cover 5000 of the 10000. The area alone does not tell which half, so
        // the side is checked next.
        Assert.Equal(100f * 100f * fill, Area(mesh), 2);
        if (fill == 0.5f)
            Assert.All(mesh.Vertices, v => Assert.True(v.Position.X <= 1e-4f, "clockwise from the bottom fills the left half first"));
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    public void The_fill_amount_is_clamped(float set, float read)
    {
        // Clamping needs neither a scene nor a rectangle, so a bare image is enough.
        var image = new Image { FillAmount = set };

        Assert.Equal(read, image.FillAmount);
    }

    [Fact]
    public void Rounded_corners_keep_the_panel_inside_its_rectangle()
    {
        var panel = Filled(FillMethod.Horizontal, 1f);
        panel.Type = ImageType.Simple;
        panel.CornerRadius = 20f;

        var mesh = panel.BuildMesh();

        Assert.All(mesh.Vertices, v => Assert.True(MathF.Abs(v.Position.X) <= 50.001f && MathF.Abs(v.Position.Y) <= 50.001f));
        // Four corners of radius 20 remove about 343, so with the allowance the area must be at
        // least about 9637.
        Assert.InRange(Area(mesh), 100f * 100f - 4f * (20f * 20f - MathF.PI * 20f * 20f / 4f) - 20f, 100f * 100f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.6f)]
    [InlineData(1f)]
    public void A_radial_fill_of_a_ring_is_a_pie_cut_donut_inside_the_ring(float fill)
    {
        var ring = Filled(FillMethod.Radial360, fill);
        ring.Shape = ImageShape.Ellipse;
        ring.RingThickness = 10f;

        var mesh = ring.BuildMesh();

        if (fill == 0f)
            Assert.Equal(0, mesh.IndexCount);
        // The outer radius is 50 and the ring is 10 thick, so each vertex lies between 40 and 50
        // from the middle.
        Assert.All(mesh.Vertices, v => Assert.InRange(v.Position.Length(), 40f - 0.01f, 50f + 0.01f));
        float whole = MathF.PI * (50f * 50f - 40f * 40f);
        // Straight pieces between points on the arcs lose a little area, hence 1% below and almost
        // nothing above. A quarter of the whole 2827 is about 707.
        Assert.InRange(Area(mesh), whole * fill * 0.99f, whole * fill + 0.01f);
        if (fill == 0.25f)
            Assert.All(mesh.Vertices, v => Assert.True(v.Position.X <= 1e-3f && v.Position.Y <= 1e-3f,
                "clockwise from the bottom sweeps through the lower left first"));
    }

    [Fact]
    public void A_ring_thickness_of_zero_draws_the_whole_disc_within_its_square()
    {
        var disc = Filled(FillMethod.Horizontal, 1f);
        disc.Type = ImageType.Simple;
        disc.Shape = ImageShape.Ellipse;

        var mesh = disc.BuildMesh();

        Assert.All(mesh.Vertices, v => Assert.True(v.Position.Length() <= 50.01f));
        // RingThickness is not set in this test. A default that cut a hole would bring the area
        // below this range.
        Assert.InRange(Area(mesh), MathF.PI * 50f * 50f * 0.99f, MathF.PI * 50f * 50f);
    }

    [Theory]
    [InlineData(100f, 100f)]
    [InlineData(240f, 60f)]
    public void A_star_is_five_points_and_five_notches_filling_its_rectangle_upright(float width, float height)
    {
        var star = Filled(FillMethod.Horizontal, 1f);
        star.Type = ImageType.Simple;
        star.Shape = ImageShape.Star;
        star.RectTransform.SizeDelta = new Vector2(width, height);

        var mesh = star.BuildMesh();

        // One middle vertex plus ten on the rim, joined by ten triangles of three indices.
        Assert.Equal(11, mesh.VertexCount);
        Assert.Equal(30, mesh.IndexCount);
        var rim = mesh.Vertices.Skip(1).Select(v => v.Position).ToArray();
        // Measured from vertex 0 and not from the origin: an upright star reaches further up than
        // down from its middle, so centring it in the rectangle shifts that vertex downwards.
        var radii = rim.Select((p, i) => (p - mesh.Vertices[0].Position).Length()).ToArray();
        // The rim starts at a tip and alternates, so even places are tips and odd places notches.
        float tip = radii[0], notch = radii[1];
        Assert.All(radii.Where((_, i) => i % 2 == 0), r => Assert.Equal(tip, r, 3));
        Assert.All(radii.Where((_, i) => i % 2 == 1), r => Assert.Equal(notch, r, 3));
        // The notch ratio of a regular five-pointed star, sin 18° / sin 54°.
        Assert.Equal(0.382f, notch / tip, 3);
        // Upright: the first tip straight above the middle; the whole star inside, touching two opposite sides.
        Assert.Equal(mesh.Vertices[0].Position.X, rim[0].X, 3);
        Assert.True(rim[0].Y > mesh.Vertices[0].Position.Y);
        Assert.All(rim, p => Assert.True(MathF.Abs(p.X) <= width / 2f + 0.01f && MathF.Abs(p.Y) <= height / 2f + 0.01f));
        // The star is wider than tall, about 1.90 to 1.81 tip radii. In the square it touches left
        // and right, in the 240 by 60 rectangle top and bottom.
        Assert.True(MathF.Abs(rim.Max(p => p.X) - width / 2f) < 0.01f || MathF.Abs(rim.Max(p => p.Y) - height / 2f) < 0.01f);
        Assert.Equal(rim.Max(p => p.Y), -rim.Min(p => p.Y), 3);
        // Neighbouring rim points are 36° apart, so each of the ten triangles has half of tip *
        // notch * sin 36°.
        Assert.Equal(5f * tip * notch * MathF.Sin(36f * MathF.PI / 180f), Area(mesh), 1);
    }

    /// <summary>
    /// Starting the scene runs the callback that assigns the image, so it already has a rectangle
    /// when it is returned and its mesh can be built without stepping.
    /// </summary>
    static Image Filled(FillMethod method, float fill)
    {
        Image image = null!;
        UiScene.Start(canvas =>
        {
            image = UiScene.Element(canvas, "Fill", new Vector2(640f, 360f), new Vector2(100f, 100f)).SceneObject.AddComponent<Image>();
            image.Type = ImageType.Filled;
            image.FillMethod = method;
            image.FillAmount = fill;
        });
        return image;
    }

    /// <summary>
    /// Takes half the absolute cross product of two edges per triangle, so winding does not matter.
    /// Overlapping triangles count twice and would push the sum above the expected area.
    /// </summary>
    static float Area(VertexHelper mesh)
    {
        float area = 0f;
        for (int i = 0; i < mesh.IndexCount; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]].Position;
            var b = mesh.Vertices[mesh.Indices[i + 1]].Position;
            var c = mesh.Vertices[mesh.Indices[i + 2]].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area;
    }
}
