/*
 * Pins down the order in which scene objects receive their lifecycle steps during loading, frames,
 * instantiation, destruction, deactivation and scene switches. A typical test builds its objects
 * in the callback given to TestScenes.Start, attaches probes that share one journal, advances
 * frames with host.Step and compares the journal text. Objects needed after loading are captured
 * in locals declared outside the callback, which is why those locals begin as null!. The last test
 * counts switches instead, because a probe builds a string for each step and would itself
 * allocate.
 */
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Tests.Scenes;

public class LifecycleTests
{
    /// <summary>
    /// Journal and label are set only after AddComponent returns, so a step run inside AddComponent
    /// would go to the probe's own default journal under an empty label. The tests that expect
    /// Awake entries therefore depend on creation running later, once the scene callback has ended
    /// or a template is instantiated.
    /// </summary>
    static Probe AddProbe(SceneObject obj, Journal journal, string label)
    {
        var probe = obj.AddComponent<Probe>();
        probe.Journal = journal;
        probe.Label = label;
        return probe;
    }

    [Fact]
    public void Scene_load_creates_and_activates_in_hierarchy_order_then_starts_before_the_first_update()
    {
        var journal = new Journal();
        var host = TestScenes.Start(scene =>
        {
            var parent = scene.CreateObject("parent");
            AddProbe(parent, journal, "parent");
            AddProbe(new SceneObject("child", parent), journal, "child");
            var hidden = new SceneObject("hidden", parent);
            // Switched off before loading ends, so the object is never active and its probe must
            // write nothing, not even Awake.
            hidden.SetActive(false);
            AddProbe(hidden, journal, "hidden");
        });
        // The parent finishes both Awake and OnEnable before its child gets Awake; the steps are
        // not grouped across the hierarchy at this stage.
        Assert.Equal(new[] { "parent.Awake", "parent.OnEnable", "child.Awake", "child.OnEnable" }, journal);

        // Clearing here leaves only the first frame's entries for the next comparison.
        journal.Clear();
        host.Step();
        // Within a frame the steps are grouped: both Start calls come before the first Update, and
        // both Updates before the first LateUpdate.
        Assert.Equal(new[]
        {
            "parent.Start", "child.Start", "parent.Update", "child.Update", "parent.LateUpdate", "child.LateUpdate",
        }, journal);
    }

    /// <summary>
    /// Stores what a parent can see of its first child from inside its own Awake. The object needs
    /// at least one child, or the index throws.
    /// </summary>
    sealed class ChildFinder : Component
    {
        public bool ChildWasActive;
        public Probe? Found;

        protected override void Awake()
        {
            ChildWasActive = SceneObject.Children[0].ActiveInHierarchy;
            // Found is set only if both lookups work: the direct one on the child and the search
            // downwards from the parent. Either one failing leaves it null.
            Found = SceneObject.Children[0].GetComponent<Probe>() is { } p ? GetComponentInChildren<Probe>() : null;
        }
    }

    [Fact]
    public void A_parent_being_created_already_sees_its_children_as_active_though_their_steps_come_after()
    {
        var journal = new Journal();
        ChildFinder finder = null!;
        TestScenes.Start(scene =>
        {
            var controller = scene.CreateObject("SoundController");
            finder = controller.AddComponent<ChildFinder>();
            // The child is attached after the finder, yet the finder's Awake must see it, so
            // creation has to wait until the whole callback has built the hierarchy.
            AddProbe(new SceneObject("MainMenuBG", controller), journal, "loop");
        });

        Assert.True(finder.ChildWasActive);
        Assert.NotNull(finder.Found);
        Assert.Equal(new[] { "loop.Awake", "loop.OnEnable" }, journal);
    }

    [Fact]
    public void Instantiate_runs_creation_and_activation_inside_the_call()
    {
        var journal = new Journal();
        // The template is built outside the scene callback. Its probes share the journal with
        // their copies, so the four entries expected below also show that the template itself
        // received no steps.
        var template = new SceneObject("bullet");
        AddProbe(template, journal, "bullet");
        AddProbe(new SceneObject("trail", template), journal, "trail");
        var host = TestScenes.Start(_ => { });

        var copy = SceneObject.Instantiate(template);

        Assert.Equal("bullet(Clone)", copy.Name);
        // Checked before any frame is stepped, so these entries can only come from inside the
        // Instantiate call. Start is left to the next frame.
        Assert.Equal(new[] { "bullet.Awake", "bullet.OnEnable", "trail.Awake", "trail.OnEnable" }, journal);
        host.Step();
        Assert.Contains("bullet.Start", journal);
    }

    [Fact]
    public void Destruction_takes_effect_at_the_end_of_the_frame_after_deactivation()
    {
        var journal = new Journal();
        SceneObject target = null!;
        var host = TestScenes.Start(scene =>
        {
            target = scene.CreateObject("bottle");
            // The hook runs inside Update, after the probe has written its own entry, so the
            // marker divides the journal into what came before and after the request.
            AddProbe(target, journal, "bottle").OnUpdate = p =>
            {
                SceneObject.Destroy(p.SceneObject);
                p.Journal.Add("destroy requested");
            };
        });
        host.Step();

        int requested = journal.IndexOf("destroy requested");
        // The journal is Awake, OnEnable, Start, Update and then the marker at index 4, so Skip(5)
        // leaves the three closing steps. LateUpdate among them shows that the object lives on
        // until the frame ends.
        Assert.Equal(new[] { "bottle.LateUpdate", "bottle.OnDisable", "bottle.OnDestroy" }, journal.Skip(requested + 1));
        Assert.True(target.IsDestroyed);
        Assert.Null(SceneObject.Find("bottle"));
    }

    [Fact]
    public void An_object_deactivated_in_the_middle_of_a_frame_misses_its_update_and_the_loop_skips_nothing()
    {
        var journal = new Journal();
        SceneObject second = null!;
        var host = TestScenes.Start(scene =>
        {
            var first = scene.CreateObject("first");
            second = scene.CreateObject("second");
            var third = scene.CreateObject("third");
            // The first object's update switches off the second before the second's turn in the
            // same frame. The third must still be updated, which would fail if the loop lost its
            // place when the set of active objects changed.
            AddProbe(first, journal, "first").OnUpdate = _ => second.SetActive(false);
            AddProbe(second, journal, "second");
            AddProbe(third, journal, "third");
        });
        host.Step();

        Assert.DoesNotContain("second.Update", journal);
        Assert.Contains("second.OnDisable", journal);
        Assert.Contains("third.Update", journal);
        // OnDisable is written during SetActive itself and not put off to the end of the frame, so
        // it comes before the third object's update.
        Assert.True(journal.IndexOf("second.OnDisable") < journal.IndexOf("third.Update"));
    }

    [Fact]
    public void Reactivation_runs_activation_again_but_never_creation_or_start_twice()
    {
        var journal = new Journal();
        SceneObject obj = null!;
        var host = TestScenes.Start(scene =>
        {
            obj = scene.CreateObject("panel");
            AddProbe(obj, journal, "panel");
        });
        host.Step();
        // Both switches happen between two frames. The second step then gives a wrongly repeated
        // Start the chance to appear.
        obj.SetActive(false);
        obj.SetActive(true);
        host.Step();

        Assert.Single(journal, "panel.Awake");
        Assert.Single(journal, "panel.Start");
        // One activation comes from loading and one from SetActive(true).
        Assert.Equal(2, journal.Count(e => e == "panel.OnEnable"));
        Assert.Single(journal, "panel.OnDisable");
    }

    [Fact]
    public void A_disabled_component_is_created_with_its_object_but_activated_only_when_enabled()
    {
        var journal = new Journal();
        Probe probe = null!;
        var host = TestScenes.Start(scene =>
        {
            probe = AddProbe(scene.CreateObject("gun"), journal, "gun");
            // Cleared inside the callback, before activation, so OnEnable is held back while Awake
            // still runs.
            probe.Enabled = false;
        });
        host.Step();
        Assert.Equal(new[] { "gun.Awake" }, journal);

        probe.Enabled = true;
        host.Step();
        // The journal was not cleared, so Awake is still the entry from loading; enabling and one
        // frame add the other four.
        Assert.Equal(new[] { "gun.Awake", "gun.OnEnable", "gun.Start", "gun.Update", "gun.LateUpdate" }, journal);
    }

    [Fact]
    public void Scene_switch_destroys_the_old_scene_and_keeps_objects_marked_to_survive()
    {
        var journal = new Journal();
        var host = TestScenes.Start(scene =>
        {
            AddProbe(scene.CreateObject("level"), journal, "level");
            var ads = scene.CreateObject("ads");
            AddProbe(ads, journal, "ads");
            SceneObject.DontDestroyOnLoad(ads);
        });
        // The call only requests the switch. The old scene stays active until the next step, as
        // the assertion before host.Step checks.
        SceneManager.LoadScene("Other");
        Assert.Equal("Test", SceneManager.ActiveScene.Name);
        host.Step();

        Assert.Equal("Other", SceneManager.ActiveScene.Name);
        Assert.Contains("level.OnDestroy", journal);
        // A surviving object is carried over without being switched off on the way, so finding it
        // afterwards is not enough.
        Assert.DoesNotContain("ads.OnDisable", journal);
        Assert.NotNull(SceneObject.Find("ads"));
        Assert.Null(SceneObject.Find("level"));
    }

    sealed class Counter : Component
    {
        // One for each time the component came on, less one for each time it went off.
        public int Switches;

        protected override void OnEnable() => Switches++;

        protected override void OnDisable() => Switches--;
    }

    [Fact]
    public void Switching_a_panel_of_many_objects_off_and_on_again_allocates_nothing()
    {
        SceneObject panel = null!;
        var host = TestScenes.Start(scene =>
        {
            panel = scene.CreateObject("panel");
            for (int i = 0; i < 40; i++)
            {
                var tick = new SceneObject("tick" + i, panel);
                tick.AddComponent<Counter>();
                tick.AddComponent<Counter>();
            }
        });
        // One frame is run first so that the Start calls are over before anything is measured.
        host.Step();
        // Fetched outside the measured action, so the search and its result do not count as
        // allocations of switching.
        var counters = panel.GetComponentsInChildren<Counter>();

        long allocated = AllocationMeter.SteadyState(() =>
        {
            panel.SetActive(false);
            panel.SetActive(true);
        });

        Assert.Equal(0L, allocated);
        // Loading brings each of the 80 counters to 1, and an off and on pair goes 1, 0, 1. A
        // skipped or doubled call would leave another value, so the zero allocation cannot come
        // from doing no work.
        Assert.All(counters, c => Assert.Equal(1, c.Switches));
    }
}
