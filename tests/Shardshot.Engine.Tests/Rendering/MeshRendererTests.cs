/*
 * Checks who owns a renderer's material and when the renderer is listed for drawing. Reading
 * Material gives the renderer a private copy, while SharedMaterial reads or assigns the common one
 * without copying. The tests recolour one side and look at the other to see whether the two are
 * separate. Bottle builds the renderers and assigns through SharedMaterial, so they begin with the
 * material they were handed.
 */
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Tests.Rendering;

public class MeshRendererTests
{
    [Fact]
    public void Reading_the_material_gives_the_renderer_its_own_copy_once()
    {
        var glass = new Material("Glass", Color.Green);
        MeshRenderer a = null!, b = null!;
        TestScenes.Start(scene =>
        {
            a = Bottle(scene, glass);
            b = Bottle(scene, glass);
        });

        // This first read makes the copy, and later reads return the same one. From then on
        // SharedMaterial refers to the copy too, while the other renderer keeps the original.
        var own = a.Material;
        own.Color = Color.Red;

        Assert.Same(own, a.Material);
        Assert.Equal("Glass (Instance)", own.Name);
        Assert.Equal(Color.Green, glass.Color);
        Assert.Same(glass, b.SharedMaterial);
        Assert.Same(own, a.SharedMaterial);
    }

    [Fact]
    public void Assigning_a_material_shares_it_without_copying()
    {
        var broken = new Material("Broken", Color.Blue);
        MeshRenderer shard = null!;
        TestScenes.Start(scene => shard = Bottle(scene, new Material("Glass")));

        // An assigned material counts as the renderer's own, so the read below must hand back this
        // very object and not a clone of it.
        shard.Material = broken;

        Assert.Same(broken, shard.Material);
    }

    [Fact]
    public void A_copy_of_a_recoloured_bottle_gets_a_material_of_its_own_when_it_asks()
    {
        MeshRenderer original = null!;
        var host = TestScenes.Start(scene => original = Bottle(scene, new Material("Glass")));
        // The original now owns a private material. The copied renderer must not take that
        // ownership over, or painting the copy blue would recolour the original as well.
        original.Material.Color = Color.Red;

        var copy = SceneObject.Instantiate(original.SceneObject).GetComponent<MeshRenderer>()!;
        copy.Material.Color = Color.Blue;
        host.Step();

        Assert.Equal(Color.Red, original.Material.Color);
        Assert.Equal(Color.Blue, copy.Material.Color);
    }

    [Fact]
    public void Materials_keep_named_properties_and_clones_are_independent()
    {
        var sky = new Material("Sky");
        sky.SetFloat("_Rotation", 90f);
        sky.SetColor("_TintColor", Color.Yellow);

        // Cloned after both values are set, so the tint shows that they were carried over, and the
        // later change to the rotation shows that the stores are separate.
        var clone = sky.Clone();
        clone.SetFloat("_Rotation", 10f);

        Assert.Equal(90f, sky.GetFloat("_Rotation"));
        Assert.Equal(10f, clone.GetFloat("_Rotation"));
        Assert.Equal(Color.Yellow, clone.GetColor("_TintColor"));
        // This property exists without being set here. An unknown name gives false and a null
        // texture, not an exception.
        Assert.True(sky.HasProperty("_Color"));
        Assert.False(sky.HasProperty("_mask3"));
        Assert.Null(sky.GetTexture("_mask3"));
    }

    [Fact]
    public void Renderers_are_listed_while_active_and_enabled()
    {
        MeshRenderer renderer = null!;
        TestScenes.Start(scene => renderer = Bottle(scene, new Material()));
        int version = RenderWorld.Version;

        renderer.SceneObject.SetActive(false);

        Assert.DoesNotContain(renderer, RenderWorld.Renderers);
        // Tested for difference alone. A changed version is the sign that the list of renderers is
        // no longer the same.
        Assert.NotEqual(version, RenderWorld.Version);
        renderer.SceneObject.SetActive(true);
        Assert.Contains(renderer, RenderWorld.Renderers);
    }

    static MeshRenderer Bottle(Scene scene, Material material)
    {
        var renderer = scene.CreateObject("Bottle").AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Cylinder(0.04f, 0.3f);
        renderer.SharedMaterial = material;
        return renderer;
    }
}
