/*
 * Checks the Koro base component through PressCounter, a small subclass that logs the button
 * presses it hears. Build puts one on an object named Menu and returns it; the tests then raise
 * static events or call the component and compare what was logged or answered. The button event,
 * the hub and the run values are static and so shared between tests, which is why each test starts
 * by constructing a GameWorld.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.Core;

public class KoroTests
{
    sealed class PressCounter : Koro
    {
        public readonly List<string> Presses = new();

        public override void OnButtonClick(object? sender, EventArgs? args) => Presses.Add(KoroEvent.TextOf(sender));
    }

    static PressCounter Build(out GameWorld world)
    {
        PressCounter counter = null!;
        // The counter is assigned inside the build callback, so this relies on the constructor
        // building the scene before it returns.
        world = new GameWorld(scene => counter = scene.CreateObject("Menu").AddComponent<PressCounter>());
        return counter;
    }

    [Fact]
    public void A_deactivated_component_stops_hearing_presses_and_hears_each_once_again_when_reactivated()
    {
        var counter = Build(out _);

        KoroButton.buttonDown.Raise("Play", null);
        counter.SceneObject.SetActive(false);
        KoroButton.buttonDown.Raise("Store", null);
        counter.SceneObject.SetActive(true);
        // Switching the component off and on takes it through a second leave and join. A join left
        // over from either round would log Back twice and make the count 2.
        counter.Enabled = false;
        counter.Enabled = true;
        KoroButton.buttonDown.Raise("Back", null);

        Assert.Equal(["Play", "Back"], counter.Presses);
        Assert.Equal(1, KoroButton.buttonDown.Count);
    }

    [Fact]
    public void Video_availability_without_a_listener_keeps_the_last_known_answer()
    {
        var counter = Build(out _);

        // Nothing has joined CheckIfVideoAvailable here, so the question goes unanswered and the
        // stored flag is returned: false at first, true once set.
        Assert.False(counter.CheckAd());
        counter.IsVideoAdAvailable = true;
        Assert.True(counter.CheckAd());
        Assert.True(counter.IsVideoAdAvailable);
    }

    [Fact]
    public void Video_availability_is_asked_afresh_and_answered_during_the_raise()
    {
        var counter = Build(out _);
        counter.IsVideoAdAvailable = true;
        bool ready = false;
        // The component passes itself as sender and the handler writes the answer into it, so the
        // answer is there when the raise returns. The lambda reads ready at each call, not its
        // value at the time of joining.
        KoroEvents.CheckIfVideoAvailable.Join((sender, _) => ((Koro)sender!).IsVideoAdAvailable = ready);

        Assert.False(counter.CheckAd());
        ready = true;
        // No CheckAd comes between the change of ready and this line, so reading the property must
        // itself ask again.
        Assert.True(counter.IsVideoAdAvailable);
    }

    [Fact]
    public void The_facade_raises_sounds_and_the_video_request_with_their_senders()
    {
        var counter = Build(out _);
        var heard = new List<string>();
        void Listen(KoroEvent e, string label) => e.Join((s, _) => heard.Add(label + "=" + KoroEvent.TextOf(s)));
        Listen(KoroEvents.PlaySingleShotSound, "one");
        Listen(KoroEvents.PlayLoopSound, "loop");
        Listen(KoroEvents.StopLoopSound, "stop");
        Listen(KoroEvents.showVideo, "video");

        counter.PlayerSingleShotSound("Shoot");
        counter.PlayLoopSpound("ForestLevelBG");
        counter.StopLoopSpound("ForestLevelBG");
        counter.ShowVideoReWard();

        // The sound senders are the names passed in; the video request's sender reads as Menu, the
        // name of the object that Build created.
        Assert.Equal(["one=Shoot", "loop=ForestLevelBG", "stop=ForestLevelBG", "video=Menu"], heard);
    }

    [Fact]
    public void The_transform_and_rigid_body_are_found_once_and_found_again_after_the_body_is_destroyed()
    {
        var counter = Build(out var world);
        Assert.Same(counter.Transform, counter.thisTrans);
        // A lookup that finds no body must not be remembered, or the body added next would stay
        // unseen.
        Assert.Null(counter.rigidBody);

        var first = counter.SceneObject.AddComponent<Engine.Physics.Rigidbody>();
        Assert.Same(first, counter.rigidBody);
        SceneObject.Destroy(first);
        world.Frames(1);
        var second = counter.SceneObject.AddComponent<Engine.Physics.Rigidbody>();

        // If the destroyed body still counted as found, this would return first instead of second.
        Assert.Same(second, counter.rigidBody);
    }

    [Fact]
    public void Loading_a_scene_by_name_switches_after_the_background_load()
    {
        PressCounter counter = null!;
        var scenes = new SceneRegistry()
            .Add("MainMenu", scene => counter = scene.CreateObject("Menu").AddComponent<PressCounter>())
            .Add("Game_Play", scene => scene.CreateObject("Level"));
        var world = new GameWorld(scenes, "MainMenu");

        counter.LoadScene("Game_Play");
        // The switch takes some frames, so the world is stepped until the name changes or the
        // limit of 1 second is reached; the assertion below then shows which scene it ended in.
        world.Host.StepUntil(() => world.Scene.Name == "Game_Play", 1f);

        Assert.Equal("Game_Play", world.Scene.Name);
    }

    [Fact]
    public void A_new_run_starts_with_the_records_program_start_values()
    {
        _ = new GameWorld(_ => { });
        // Four values are moved away from their start so that the next GameWorld has something to
        // put back, for example MaxBullets from 40 to 6. The other three in the tuple are only
        // checked against their start values.
        Koro.gameTime = 0f;
        Koro.MaxBullets = 40;
        Koro.FiredShotCount = 12;
        Koro.GameWon = true;

        _ = new GameWorld(_ => { });

        Assert.Equal((6, 0, 100, 60f, 60f, 0, false), (Koro.MaxBullets, Koro.CurrentBullets, Koro.MaxPointForBottleShoot,
            Koro.MaxGameTime, Koro.gameTime, Koro.FiredShotCount, Koro.GameWon));
    }
}
