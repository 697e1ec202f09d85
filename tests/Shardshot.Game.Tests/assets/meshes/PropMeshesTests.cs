/*
 * Builds the game's generated meshes and checks their shape. Scenery goes through one theory fed
 * by a table of builders, while guns and the bottle have tests of their own for muzzle position,
 * size and shards. A new prop is covered once it has an entry in the table.
 */
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Tests.Rendering;
using Shardshot.Game.Assets.Meshes;

namespace Shardshot.Game.Tests.Assets.Meshes;

public class PropMeshesTests
{
    /// <summary>
    /// Passes names, not meshes, so each case is listed by its prop and looks up its builder when
    /// it runs.
    /// </summary>
    public static TheoryData<string> Props() => new(All.Keys);

    /// <summary>
    /// Holds functions, so a mesh is built inside its own case and a builder that throws fails that
    /// case alone.
    /// </summary>
    static readonly Dictionary<string, Func<Mesh>> All = new()
    {
        ["Bottle"] = () => PropMeshes.Bottle(),
        ["Tree"] = () => PropMeshes.Tree(),
        ["BroadleafTree"] = () => PropMeshes.BroadleafTree(),
        ["Bush"] = () => PropMeshes.Bush(),
        ["Rock"] = () => PropMeshes.Rock(),
        ["Log"] = () => PropMeshes.Log(),
        ["FenceSection"] = () => PropMeshes.FenceSection(),
        ["Crate"] = () => PropMeshes.Crate(),
        ["Barrel"] = () => PropMeshes.Barrel(),
        ["Building"] = () => PropMeshes.Building(10, 12, 8),
        ["StreetLamp"] = () => PropMeshes.StreetLamp(),
        ["Car"] = () => PropMeshes.Car(),
        ["Bin"] = () => PropMeshes.Bin(),
        ["Road"] = () => PropMeshes.Road(),
        ["RunwaySegment"] = () => PropMeshes.RunwaySegment(),
        ["Hangar"] = () => PropMeshes.Hangar(),
        ["Aircraft"] = () => PropMeshes.Aircraft(),
        ["ControlTower"] = () => PropMeshes.ControlTower(),
        ["LuggageCart"] = () => PropMeshes.LuggageCart(),
        ["Table"] = () => PropMeshes.Table(),
        ["Stand"] = () => PropMeshes.Stand(),
        ["ShellCasing"] = () => PropMeshes.ShellCasing(),
        ["MuzzleFlashQuad"] = () => PropMeshes.MuzzleFlashQuad(),
    };

    [Theory]
    [MemberData(nameof(Props))]
    public void Scenery_is_well_formed_coloured_and_stands_on_the_ground(string name)
    {
        var mesh = All[name]();

        MeshChecks.AssertWellFormed(mesh);
        Assert.NotNull(mesh.Colors);
        // The lowest point may sink 1 mm or float up to 5 cm. The flash quad does not stand on the
        // ground and is exempt.
        if (name != "MuzzleFlashQuad")
            Assert.InRange(mesh.Bounds.Min.Y, -0.001f, 0.05f);
    }

    [Theory]
    [InlineData("pistol")]
    [InlineData("rifle")]
    [InlineData("heavy")]
    public void Guns_point_along_forward_to_their_muzzle(string kind)
    {
        var (mesh, muzzle) = kind switch
        {
            "pistol" => (PropMeshes.GunPistol(), PropMeshes.PistolMuzzle),
            "rifle" => (PropMeshes.GunRifle(), PropMeshes.RifleMuzzle),
            _ => (PropMeshes.GunHeavy(), PropMeshes.HeavyMuzzle),
        };

        MeshChecks.AssertWellFormed(mesh);
        // The muzzle constant must match the front end of the mesh, or flash and gun would come
        // apart when the model changes.
        Assert.Equal(muzzle.Z, mesh.Bounds.Max.Z, 0.001f);
        Assert.True(mesh.Bounds.Size.Z > mesh.Bounds.Size.X * 2f, "a gun is longer than it is wide");
    }

    [Fact]
    public void A_bottle_is_thirty_centimetres_tall_and_breaks_into_eight_to_twelve_shards()
    {
        var bottle = PropMeshes.Bottle();
        var shards = PropMeshes.BottleShards(count: 20);

        Assert.Equal(0.3f, bottle.Bounds.Size.Y, 0.001f);
        // Twenty were asked for, so the count is capped at 12.
        Assert.Equal(12, shards.Length);
        Assert.All(shards, s =>
        {
            MeshChecks.AssertWellFormed(s);
            // Faces are judged from the origin, so each shard must be modelled around its own
            // centre and not where it sat in the bottle.
            MeshChecks.AssertFacesOutward(s, System.Numerics.Vector3.Zero);
            Assert.InRange(s.Bounds.Size.Length(), 0.01f, 0.15f);
        });
        // A second call gives the same vertices, so the shards do not vary from call to call.
        Assert.Equal(shards[3].Vertices, PropMeshes.BottleShards(count: 20)[3].Vertices);
    }
}
