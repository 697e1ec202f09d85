/*
 * Checks what SceneObject.Instantiate does with the references and the position of the object it
 * copies. The first test fills a Wiring component with references into its own tree and to an
 * object outside it, then checks that the inner ones lead to the copied tree and the outer ones
 * are kept. The second copies a child of a moved parent and checks where the copy stands.
 */
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Tests.Scenes;

public class InstantiateTests
{
    internal sealed class Entry : SceneRecord
    {
        public string Name = "";
        public SceneObject? Target;
    }

    /// <summary>
    /// Each field holds a reference in a different shape: direct, in an array, in a list, inside a
    /// record, or captured by a delegate.
    /// </summary>
    internal sealed class Wiring : Component
    {
        public SceneObject? Inner;
        public Transform? InnerTransform;
        public Wiring? InnerComponent;
        public SceneObject? Outer;
        public SceneObject[] Array = System.Array.Empty<SceneObject>();
        public List<Wiring> List = new();
        public Entry[] Entries = System.Array.Empty<Entry>();
        public Action? CachedHandler;
    }

    [Fact]
    public void A_copy_points_inner_references_at_the_copies_and_keeps_outer_ones()
    {
        // Needed before the copy: Instantiate throws NotSupportedException on a list field whose
        // element kind was not registered.
        ListCopies.Register<Wiring>();
        var host = TestScenes.Start(_ => { });
        var outside = SceneManager.ActiveScene.CreateObject("spawn");
        var template = new SceneObject("Player1");
        var muzzle = new SceneObject("muzzle", template);
        var wiring = template.AddComponent<Wiring>();
        var muzzleWiring = muzzle.AddComponent<Wiring>();
        wiring.Inner = muzzle;
        wiring.InnerTransform = muzzle.Transform;
        wiring.InnerComponent = muzzleWiring;
        wiring.Outer = outside;
        // One inner and one outer entry, so the copier has to decide element by element: the first
        // is swapped for its copy, the second stays.
        wiring.Array = new[] { muzzle, outside };
        wiring.List = new List<Wiring> { muzzleWiring };
        wiring.Entries = new[] { new Entry { Name = "a", Target = muzzle } };
        wiring.CachedHandler = () => { };

        var copy = SceneObject.Instantiate(template);
        var copyWiring = copy.GetComponent<Wiring>()!;
        var copyMuzzle = copy.Children[0];

        Assert.Equal("Player1(Clone)", copy.Name);
        Assert.Equal("muzzle", copyMuzzle.Name);
        Assert.Same(copyMuzzle, copyWiring.Inner);
        Assert.Same(copyMuzzle.Transform, copyWiring.InnerTransform);
        Assert.Same(copyMuzzle.GetComponent<Wiring>(), copyWiring.InnerComponent);
        Assert.Same(outside, copyWiring.Outer);
        Assert.Equal(new[] { copyMuzzle, outside }, copyWiring.Array);
        Assert.NotSame(wiring.Array, copyWiring.Array);
        Assert.Same(copyMuzzle.GetComponent<Wiring>(), Assert.Single(copyWiring.List));
        // Records are copied too. If they were shared, redirecting Target for the copy would also
        // change the template's entry.
        Assert.NotSame(wiring.Entries[0], copyWiring.Entries[0]);
        Assert.Same(copyMuzzle, copyWiring.Entries[0].Target);
        // Delegates are not carried over, so a component that caches one has to build it again in
        // the copy.
        Assert.Null(copyWiring.CachedHandler);
        // The template itself is untouched and stays outside every scene.
        Assert.Same(muzzle, wiring.Inner);
        Assert.Null(template.Scene);
        host.Step();
    }

    [Fact]
    public void Copying_a_live_object_places_the_copy_where_the_original_is_in_the_world()
    {
        var host = TestScenes.Start(_ => { });
        var parent = SceneManager.ActiveScene.CreateObject("shelf");
        parent.Transform.Position = new System.Numerics.Vector3(1, 2, 3);
        var bottle = new SceneObject("bottle", parent);
        bottle.Transform.LocalPosition = new System.Numerics.Vector3(0, 1, 0);

        var copy = SceneObject.Instantiate(bottle);

        // The copy has no parent, so its own position must be the world one: (1, 2, 3) + (0, 1, 0)
        // = (1, 3, 3). Taking over the local (0, 1, 0) would move it off the shelf.
        Assert.Null(copy.Parent);
        Assert.Equal(new System.Numerics.Vector3(1, 3, 3), copy.Transform.Position);
        Assert.True(copy.ActiveInHierarchy);
        host.Step();
    }
}
