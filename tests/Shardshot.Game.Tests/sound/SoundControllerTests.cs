/*
 * Tests SoundController in a small world built by the Controller method below, without a real
 * level. The world has to exist first, since the requests go through the static KoroEvents and the
 * results are read from Runtime.Current.Audio. After a request the tests run a frame or more, then
 * look at the play history or at which loops are sounding.
 */
using Shardshot.Engine;
using Shardshot.Engine.Audio;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Sound;
using Shardshot.Game.Tests.Core;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.Sound;

public sealed class SoundControllerTests
{
    [Theory]
    [InlineData("Shoot", "Shoot", 1)]
    [InlineData("Shoot", "Click", 2)] // the same length is another sound: both heard
    [InlineData("Shoot", "BottleBreakSound", 2)]
    public void Rapid_repeats_of_the_same_sound_are_dropped(string first, string second, int played)
    {
        var world = new GameWorld(Controller);
        world.Frames(5);

        Request(first);
        world.Frames(2); // 0.04 s later
        Request(second);
        world.Frames(1);

        // A dropped request leaves no entry in the history, so its length tells whether the second
        // was heard.
        Assert.Equal(played, Runtime.Current.Audio.History.Count);
        Assert.Equal(first, Runtime.Current.Audio.History[0].ClipName);
        // After this pause the first sound is accepted again, so a repeat is held back for a short
        // time and not for good.
        world.Seconds(0.2f);
        Request(first);
        world.Frames(1);
        Assert.Equal(played + 1, Runtime.Current.Audio.History.Count);
    }

    [Fact]
    public void A_request_contained_in_two_entries_plays_both_on_their_own_sources()
    {
        var world = new GameWorld(Controller);
        world.Frames(5);

        // A request matches entries whose name contains it, so one word can start several sounds,
        // in the order of the controller's list.
        Request("Break"); // "BottleBreakSound" and "BreakAlt"
        world.Frames(1);

        Assert.Equal(["BottleBreakSound", "BreakAlt"], Runtime.Current.Audio.History.Select(p => p.ClipName));
        Assert.Equal(2, Runtime.Current.Audio.History.Select(p => p.SourceName).Count());
    }

    [Fact]
    public void Loops_start_and_stop_by_name_and_leave_the_others_playing()
    {
        var world = new GameWorld(Controller);
        var loops = Level.Get<SoundController>("SoundController").loopSounds;
        // Loops wait disabled until they are asked for by name.
        Assert.All(loops, l => Assert.False(l.Enabled));

        KoroEvents.PlayLoopSound.Raise("MainMenuBG", null);
        KoroEvents.PlayLoopSound.Raise("ForestLevelBG", null);
        world.Frames(2);
        Assert.True(Runtime.Current.Audio.IsPlaying("MainMenuBG"));
        Assert.True(Runtime.Current.Audio.IsPlaying("ForestLevelBG"));

        KoroEvents.StopLoopSound.Raise("ForestLevelBG", null);
        world.Frames(2);

        Assert.False(Runtime.Current.Audio.IsPlaying("ForestLevelBG"));
        Assert.True(Runtime.Current.Audio.IsPlaying("MainMenuBG"));
        // Stopping a loop also disables its source, the state it had before it was started.
        Assert.False(Level.Get<AudioSource>("ForestLevelBG").Enabled);
    }

    [Fact]
    public void A_pool_of_four_grows_by_six_and_the_menu_music_starts_in_the_menu()
    {
        // No loop is requested here: the scene name MainMenu is enough for the controller to start
        // the menu music.
        new GameWorld(scene =>
        {
            Controller(scene);
            var controller = Level.Find("SoundController")!.GetComponent<SoundController>()!;
            // The four sources are added while the scene is being set up, so the controller finds
            // them in its pool and brings it to 4 + 6 = 10.
            for (int i = 0; i < 4; i++)
                controller.audioSources.Add(new SceneObject("Source" + PrefKeys.Number(i), controller.SceneObject).AddComponent<AudioSource>());
        }, "MainMenu").Frames(2);

        Assert.Equal(10, Level.Get<SoundController>("SoundController").audioSources.Count);
        Assert.True(Runtime.Current.Audio.IsPlaying("MainMenuBG"));
    }

    static void Request(string name) => KoroEvents.PlaySingleShotSound.Raise(name, null);

    /// <summary>
    /// Builds the controller with four single sounds and four loops. It leaves the source pool
    /// alone, so a test that needs a certain size adds the sources itself.
    /// </summary>
    static void Controller(Scene scene)
    {
        var holder = scene.CreateObject("SoundController");
        var controller = holder.AddComponent<SoundController>();
        // The order matters: the test of two matching entries expects BottleBreakSound to be
        // played before BreakAlt.
        controller.SingleShotSounds = new[] { "Click", "Shoot", "BottleBreakSound", "BreakAlt" }
            .Select(n => new SoundsAndName(n, Level.Clip(n))).ToArray();
        // Loops are child objects named after their clips, which lets a test look up a source by
        // the loop's name.
        foreach (var loop in new[] { "MainMenuBG", "ForestLevelBG", "StreetLevelBG", "AirportLevelBG" })
            new SceneObject(loop, holder).AddComponent<AudioSource>().Clip = Level.Clip(loop);
    }
}
