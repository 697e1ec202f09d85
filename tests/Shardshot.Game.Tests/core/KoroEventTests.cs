/*
 * Checks how a KoroEvent treats its handlers when they join or leave, before or during a raise,
 * how senders become text, and what the static KoroEvents hub holds once a GameWorld exists.
 * Handlers append to a shared list of strings, so one comparison shows who was called, how often
 * and in what order. The two tests that touch the hub construct a GameWorld first, since its
 * static events are shared between tests.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;

namespace Shardshot.Game.Tests.Core;

public class KoroEventTests
{
    /// <summary>
    /// Two Handle delegates are equal only when they come from the same Recorder object, because
    /// delegate equality compares target and method; an equal name is not enough.
    /// </summary>
    sealed class Recorder(string name, List<string> calls)
    {
        public void Handle(object? sender, EventArgs? args) => calls.Add(name + ":" + KoroEvent.TextOf(sender));
    }

    /// <summary>Joins the game-start event while active; the first one switches the other off when it hears it.</summary>
    sealed class StartListener : Component
    {
        /// <summary>
        /// Has to be set before the first raise, as Handle adds to it without a null check.
        /// </summary>
        public List<string> Heard = null!;
        public SceneObject? SwitchOff;

        protected override void OnEnable() => KoroEvents.OnGameStart.Join(Handle);

        protected override void OnDisable() => KoroEvents.OnGameStart.Leave(Handle);

        void Handle(object? sender, EventArgs? args)
        {
            Heard.Add(Name);
            // Deactivating the other object runs its OnDisable, so its Leave changes the event's
            // list while this raise is still under way.
            SwitchOff?.SetActive(false);
        }
    }

    [Fact]
    public void A_listener_switched_off_by_an_earlier_handler_still_hears_that_raise_but_not_the_next()
    {
        var heard = new List<string>();
        new GameWorld(scene =>
        {
            var first = scene.CreateObject("Panel").AddComponent<StartListener>();
            var second = scene.CreateObject("Hud").AddComponent<StartListener>();
            first.Heard = heard;
            second.Heard = heard;
            first.SwitchOff = second.SceneObject;
        });

        KoroEvents.OnGameStart.Raise(null, null);
        KoroEvents.OnGameStart.Raise(null, null);

        // The first raise gives Panel, then Hud although it has just left; the second finds only
        // Panel.
        Assert.Equal(["Panel", "Hud", "Panel"], heard);
    }

    [Fact]
    public void Leave_removes_the_last_equal_occurrence_and_keeps_the_others_in_order()
    {
        var calls = new List<string>();
        var a = new Recorder("a", calls);
        var b = new Recorder("b", calls);
        var e = new KoroEvent();
        e.Join(a.Handle);
        e.Join(b.Handle);
        e.Join(a.Handle);
        e.Join(b.Handle);

        // The list is a, b, a, b. Dropping the last a leaves a, b, b, while dropping the first
        // would leave b, a, b, so the order of the calls tells the two apart.
        e.Leave(a.Handle);
        e.Raise("Shoot", null);

        Assert.Equal(["a:Shoot", "b:Shoot", "b:Shoot"], calls);
    }

    [Fact]
    public void Handlers_of_different_receivers_are_not_equal_and_leaving_an_absent_one_changes_nothing()
    {
        var calls = new List<string>();
        var a = new Recorder("a", calls);
        var e = new KoroEvent();
        e.Join(a.Handle);

        e.Leave(new Recorder("a", calls).Handle);
        e.Raise(null, null);

        Assert.Equal(["a:"], calls);
    }

    [Fact]
    public void A_handler_joined_during_a_raise_hears_only_later_raises()
    {
        var calls = new List<string>();
        var late = new Recorder("late", calls);
        var e = new KoroEvent();
        e.Join((_, _) => { calls.Add("first"); e.Join(late.Handle); });

        e.Raise(1, null);
        Assert.Equal(["first"], calls);

        // The raise joined late once, so the first Leave removes it and the second has nothing to
        // remove.
        e.Leave(late.Handle);
        e.Leave(late.Handle);
        e.Raise(2, null);
        Assert.Equal(["first", "first"], calls);
    }

    [Fact]
    public void Raising_an_empty_event_does_nothing()
    {
        var e = new KoroEvent();
        e.Raise("anything", null);
        Assert.True(e.IsEmpty);
    }

    [Fact]
    public void The_text_form_of_senders_is_what_handlers_compare()
    {
        Assert.Equal("", KoroEvent.TextOf(null));
        Assert.Equal("UpdateUi", KoroEvent.TextOf("UpdateUi"));
        Assert.Equal("-1500", KoroEvent.TextOf(-1500));
        Assert.Equal("0.5", KoroEvent.TextOf(0.5f));
    }

    [Fact]
    public void The_hub_flags_start_as_a_fresh_run_has_them()
    {
        _ = new GameWorld(_ => { });
        Assert.True(KoroEvents.isEffectsEnabled);
        Assert.False(KoroEvents.isVideoAvailableToShow);
        // Adding an event to All or taking one out means changing this count.
        Assert.Equal(16, KoroEvents.All.Count);
        Assert.All(KoroEvents.All, e => Assert.True(e.IsEmpty));
    }
}
