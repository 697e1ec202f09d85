/*
 * Checks the static lookups by name, tag and type, and delayed destruction. Lookups skip inactive
 * objects unless the caller asks for them, and they must follow a change of name. The scenes are
 * built in the start callback and searched once the host is running.
 */
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Tests.Scenes;

public class FindTests
{
    sealed class Marker : Component
    {
    }

    [Fact]
    public void Finds_see_active_objects_unless_asked_for_inactive_ones_too()
    {
        var host = TestScenes.Start(scene =>
        {
            var level = scene.CreateObject("Level_3");
            var bottle = new SceneObject("bottle", level) { Tag = "Target" };
            bottle.AddComponent<Marker>();
            // Has the same tag and component as the bottle, so being inactive is the one reason
            // for a search to leave it out.
            var hidden = new SceneObject("spare", level) { Tag = "Target" };
            hidden.AddComponent<Marker>();
            hidden.SetActive(false);
        });

        Assert.Equal("bottle", SceneObject.FindWithTag("Target")!.Name);
        Assert.Single(SceneObject.FindAllWithTag("Target"));
        Assert.Null(SceneObject.Find("spare"));
        Assert.Single(SceneObject.FindObjectsOfType<Marker>());
        Assert.Equal(2, SceneObject.FindObjectsOfType<Marker>(includeInactive: true).Count);
        var level = SceneObject.Find("Level_3")!;
        Assert.Equal(2, level.GetComponentsInChildren<Marker>(includeInactive: true).Count);
        // Searching down from a known object finds the inactive child without a flag, unlike the
        // static Find above.
        Assert.Equal("spare", level.FindDescendant("spare")!.Name);
        host.Step();
    }

    [Fact]
    public void A_delayed_destroy_waits_its_scaled_seconds_and_a_renamed_object_is_found_by_its_new_name()
    {
        SceneObject shard = null!;
        // A step of 0.1 s makes the waits whole steps: after 0.5 s the object is still there, and
        // after 1.1 s in total the delay of 1 s has passed.
        var host = TestScenes.Start(scene => shard = scene.CreateObject("shard"), fixedStep: 0.1f);
        shard.Name = "shard_TARGET";
        SceneObject.Destroy(shard, 1f);

        host.StepSeconds(0.5f);
        Assert.Same(shard, SceneObject.Find("shard_TARGET"));
        host.StepSeconds(0.6f);
        Assert.True(shard.IsDestroyed);
        Assert.Null(SceneObject.Find("shard_TARGET"));
    }
}
