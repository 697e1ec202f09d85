/*
 * Runs KoroAction components inside a GameWorld and reads their effect on scene objects, sounds or
 * the action's own fields. A callback passed to GameWorld builds the scene and sets the action's
 * fields; the test then sets the action off by raising KoroActionCall, by a physics or direct
 * contact, by deactivating its object, or just by loading the scene. Actions without a delay have
 * acted by the time the call returns, while delayed and physics-driven ones need the world stepped
 * with Frames or Seconds. TriggerScene is the common setup of the two tag tests, and the pause
 * test works through the static Time.TimeScale.
 */
using System.Numerics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Game.Core;
using Shardshot.Game.Tests.Core;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.UI;

public class KoroActionTests
{
    /// <summary>
    /// Target of the SendMessage task. Open is found through the text in functionName, so renaming
    /// it here without changing that text breaks the first test.
    /// </summary>
    sealed class Door : Component
    {
        public int Opened;

        public void Open() => Opened++;
    }

    [Fact]
    public void A_script_call_runs_every_action_of_that_exact_name()
    {
        // Assigned inside the callback, which has to run before the GameWorld constructor returns,
        // since the test uses the object straight afterwards.
        SceneObject door = null!;
        var sounds = new List<string>();
        new GameWorld(scene =>
        {
            door = scene.CreateObject("Door");
            door.AddComponent<Door>();
            var hide = scene.CreateObject("Switch").AddComponent<KoroAction>();
            hide.SelectionState = ActionState.ScriptCall;
            hide.ScriptName = "OpenDoor";
            hide.selectedTask = TaskType.SendMessage;
            hide.findMethod = TargetFindMedhtod.byName;
            hide.value = "Door";
            hide.functionName = "Open";
            var chime = scene.CreateObject("Chime").AddComponent<KoroAction>();
            chime.SelectionState = ActionState.ScriptCall;
            chime.ScriptName = "OpenDoor";
            chime.selectedTask = TaskType.PlaySingleShotSound;
            chime.value = "Click";
        });
        // The sound's name travels as the event's sender, so the chime's value arrives here as the
        // text "Click".
        KoroEvents.PlaySingleShotSound.Join((s, _) => sounds.Add(KoroEvent.TextOf(s)));

        // Differs from the ScriptName in case alone and has to match nothing. If case were
        // ignored, the door would count 2 and the list would hold two clicks.
        KoroEvents.KoroActionCall.Raise("opendoor", null);
        KoroEvents.KoroActionCall.Raise("OpenDoor", null);

        Assert.Equal(1, door.GetComponent<Door>()!.Opened);
        Assert.Equal(["Click"], sounds);
    }

    /// <summary>
    /// The action listens for script calls and its task is to make one, so answering itself could
    /// recurse without end. The guard is visible as a changed ScriptName once the raise has
    /// returned.
    /// </summary>
    [Fact]
    public void An_action_that_would_call_itself_is_renamed_out_of_reach()
    {
        KoroAction loop = null!;
        new GameWorld(scene =>
        {
            loop = scene.CreateObject("Loop").AddComponent<KoroAction>();
            loop.SelectionState = ActionState.ScriptCall;
            loop.selectedTask = TaskType.KoroActionScriptCall;
            loop.ScriptName = "Again";
        });

        KoroEvents.KoroActionCall.Raise("Again", null);

        Assert.Equal(KoroAction.DualScriptCallName, loop.ScriptName);
    }

    /// <summary>A trigger box waiting for something tagged like the player, and a body that walks into it.</summary>
    static (GameWorld World, KoroAction Action, SceneObject Visitor) TriggerScene(string visitorTag)
    {
        KoroAction action = null!;
        SceneObject visitor = null!;
        var world = new GameWorld(scene =>
        {
            var zone = scene.CreateObject("Zone");
            zone.AddComponent<BoxCollider>().IsTrigger = true;
            action = zone.AddComponent<KoroAction>();
            action.SelectionState = ActionState.OnTriggerEnter;
            action.SelectedObject = OtherObject.SpecifiedTag;
            // Matched as a part of the visitor's tag: "Player" contains "Play", "Enemy" does not.
            action.otherObjectName = "Play";
            // Makes the object that entered the target, so Deactivate switches off the visitor and
            // not the zone that carries the action.
            action.findMethod = TargetFindMedhtod.byTriggered;
            action.selectedTask = TaskType.Deactivate;
            visitor = scene.CreateObject("Visitor");
            visitor.Tag = visitorTag;
            // Starts clear of the zone, which sits at the origin, so that the later move is what
            // brings the two together.
            visitor.Transform.Position = new Vector3(0, 5, 0);
            visitor.AddComponent<BoxCollider>();
            var body = visitor.AddComponent<Rigidbody>();
            // Without gravity and kinematic, the body stays where the test puts it and cannot fall
            // into the zone by itself.
            body.UseGravity = false;
            body.IsKinematic = true;
        });
        // Physics has to see the visitor outside first and inside afterwards, because entering is
        // a change between steps; hence frames on both sides of the move.
        world.Frames(5);
        visitor.Transform.Position = Vector3.Zero;
        world.Frames(5);
        return (world, action, visitor);
    }

    [Fact]
    public void A_trigger_filtered_by_tag_accepts_a_tag_that_contains_the_text()
    {
        var (_, action, visitor) = TriggerScene("Player");

        Assert.False(visitor.ActiveSelf);
        Assert.Same(visitor, action.CurrentTarget);
    }

    [Fact]
    public void A_trigger_filtered_by_tag_ignores_other_tags()
    {
        var (_, action, visitor) = TriggerScene("Enemy");

        Assert.True(visitor.ActiveSelf);
        Assert.Null(action.CurrentTarget);
    }

    /// <summary>
    /// The action waits for OnTriggerEnter but is told of exits. Those must not run the task, yet
    /// they do replace the remembered target.
    /// </summary>
    [Fact]
    public void A_contact_of_another_moment_that_passes_the_filter_still_becomes_the_target()
    {
        KoroAction action = null!;
        SceneObject first = null!, second = null!;
        new GameWorld(scene =>
        {
            action = scene.CreateObject("Zone").AddComponent<KoroAction>();
            action.SelectionState = ActionState.OnTriggerEnter;
            action.findMethod = TargetFindMedhtod.byTriggered;
            action.selectedTask = TaskType.SetScale;
            action.Scale = new Vector3(2);
            first = scene.CreateObject("First");
            second = scene.CreateObject("Second");
        });

        action.Contact(second, ActionState.OnTriggerExit);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        action.Contact(first, ActionState.OnTriggerExit);
        // Runs the task directly, without a contact. The last contact was with first, so that one
        // is scaled to 2 and second keeps its scale of 1.
        action.KoroEvent();

        Assert.Equal(new Vector3(2), first.Transform.LocalScale);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
    }

    [Fact]
    public void A_delayed_run_waits_while_the_game_is_paused()
    {
        SceneObject door = null!;
        var world = new GameWorld(scene =>
        {
            door = scene.CreateObject("Door");
            var action = scene.CreateObject("Switch").AddComponent<KoroAction>();
            action.SelectionState = ActionState.ScriptCall;
            action.ScriptName = "CloseDoor";
            action.DelayInAction = 0.5f;
            action.selectedTask = TaskType.Deactivate;
            action.findMethod = TargetFindMedhtod.byName;
            action.value = "Door";
        });

        KoroEvents.KoroActionCall.Raise("CloseDoor", null);
        // Paused after the call, so the 0.5 s delay is already pending. Three unscaled seconds
        // would outlast it six times over, but none of them count.
        Time.TimeScale = 0f;
        world.Seconds(3f);
        Assert.True(door.ActiveSelf);

        Time.TimeScale = 1f;
        // Counted from the resume, 0.4 s is still short of the 0.5 s delay, and the next 0.2 s
        // brings it to 0.6 s and past it.
        world.Seconds(0.4f);
        Assert.True(door.ActiveSelf);
        world.Seconds(0.2f);
        Assert.False(door.ActiveSelf);
    }

    [Fact]
    public void Set_position_in_world_space_places_a_child_at_the_world_coordinates()
    {
        SceneObject child = null!;
        new GameWorld(scene =>
        {
            var parent = scene.CreateObject("Shelf");
            parent.Transform.Position = new Vector3(10, 0, 0);
            child = new SceneObject("Bottle", parent);
            var action = child.AddComponent<KoroAction>();
            action.selectedTask = TaskType.SetPosition;
            // Despite this flag the position is taken as world coordinates. Read as an offset from
            // the shelf at x = 10, it would put the bottle at (11, 2, 3). No call follows, because
            // the action runs while the scene loads.
            action.isLocal = true;
            action.position = new Vector3(1, 2, 3);
        });

        Assert.Equal(new Vector3(1, 2, 3), child.Transform.Position);
    }

    [Fact]
    public void A_delayed_action_on_deactivation_still_runs_after_its_delay()
    {
        SceneObject door = null!, lever = null!;
        var world = new GameWorld(scene =>
        {
            door = scene.CreateObject("Door");
            lever = scene.CreateObject("Lever");
            var action = lever.AddComponent<KoroAction>();
            action.SelectionState = ActionState.OnDisable;
            action.DelayInAction = 0.5f;
            action.selectedTask = TaskType.Deactivate;
            action.findMethod = TargetFindMedhtod.byName;
            action.value = "Door";
        });

        // The lever that owns the action is inactive from here on, so the delay has to keep
        // running without its object being active. The door goes between 0.4 s and 0.6 s.
        lever.SetActive(false);
        world.Seconds(0.4f);
        Assert.True(door.ActiveSelf);
        world.Seconds(0.2f);
        Assert.False(door.ActiveSelf);
    }
}
