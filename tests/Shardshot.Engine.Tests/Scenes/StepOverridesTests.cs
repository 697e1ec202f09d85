/*
 * Checks that a component's Steps flags name just the frame methods its type overrides, and that
 * those methods run each frame. Three small component types cover one override, an inherited one
 * plus a new one, and none. A separate test checks the error for copying a list of an unregistered
 * kind.
 */
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Tests.Scenes;

public class StepOverridesTests
{
    class LateOnly : Component
    {
        public int Late;

        protected override void LateUpdate() => Late++;
    }

    /// <summary>
    /// Writes only Update itself but inherits LateUpdate from LateOnly, so both flags are expected:
    /// overrides in base classes count.
    /// </summary>
    sealed class LateAndUpdate : LateOnly
    {
        public int Updates;

        protected override void Update() => Updates++;
    }

    sealed class Plain : Component;

    [Fact]
    public void Steps_a_type_does_not_write_leave_the_frame_while_the_ones_it_writes_run_every_frame()
    {
        LateOnly late = null!;
        LateAndUpdate both = null!;
        Plain plain = null!;
        var host = TestScenes.Start(scene =>
        {
            var obj = scene.CreateObject("steps");
            late = obj.AddComponent<LateOnly>();
            both = obj.AddComponent<LateAndUpdate>();
            plain = obj.AddComponent<Plain>();
        });
        for (int i = 0; i < 5; i++)
            host.Step();

        Assert.Equal(StepOverrides.LateUpdate, late.Steps);
        Assert.Equal(StepOverrides.Update | StepOverrides.LateUpdate, both.Steps);
        Assert.Equal(StepOverrides.None, plain.Steps);
        Assert.Equal(5, both.Updates);
        Assert.Equal(late.Late, both.Late);
        // Updates is checked exactly, but LateUpdate only has to have run at least once per step.
        Assert.True(late.Late >= 5);
        // A later component of a known type starts without the steps its type never wrote.
        Assert.Equal(StepOverrides.None, new SceneObject("later").AddComponent<Plain>().Steps);
    }

    sealed class Holder : Component
    {
        /// <summary>
        /// The list stays empty, and Instantiate still refuses it: the field's element kind
        /// decides, not its contents.
        /// </summary>
        public List<Holder> Unregistered = new();
    }

    [Fact]
    public void Instantiating_a_list_of_a_kind_nobody_registered_names_the_kind_to_register()
    {
        TestScenes.Start(_ => { });
        var template = new SceneObject("holder");
        template.AddComponent<Holder>();

        var failure = Assert.Throws<NotSupportedException>(() => SceneObject.Instantiate(template));

        Assert.Contains("Holder", failure.Message);
        Assert.Contains("ListCopies.Register", failure.Message);
    }
}
