/*
 * Presses KoroButton objects on a canvas and checks what follows: the broadcast to Koro listeners,
 * the button's own action and the click sound. Build creates the world, the buttons and a
 * MenuListener, then joins the static KoroEvents so that Menu collects script calls and clicks.
 * Tests adjust a button's fields after Build and before pressing, as the type, delay and values
 * are read at press time. Menu.Press then sends the press by object name and steps a frame, and
 * the test compares the collected lists, the preferences, the opened links or Time.TimeScale.
 */
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Tests.Core;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.UI;

public class KoroButtonTests
{
    /// <summary>
    /// Stands in for a menu script: it overrides the Koro click handler and notes the name that
    /// each broadcast carries, which shows how often a press was announced, apart from how many
    /// buttons acted on it.
    /// </summary>
    sealed class MenuListener : Koro
    {
        public readonly List<string> Presses = new();

        public override void OnButtonClick(object? sender, EventArgs? args) => Presses.Add(KoroEvent.TextOf(sender));
    }

    sealed class Menu
    {
        public required GameWorld World;
        public required MenuListener Listener;
        public required Dictionary<string, KoroButton> Buttons;
        public readonly List<string> Calls = new();
        public int Clicks;

        /// <summary>
        /// Returns whether the interface found a button to press; an inactive one gives false. The
        /// frame afterwards lets undelayed effects finish before the caller looks at them.
        /// </summary>
        public bool Press(string name)
        {
            bool found = World.Host.Runtime.Ui.PressByName(name);
            World.Frames(1);
            return found;
        }
    }

    /// <summary>A canvas with one script-call button per name; each button's call carries its own name.</summary>
    static Menu Build(params string[] names)
    {
        MenuListener listener = null!;
        var buttons = new Dictionary<string, KoroButton>();
        var world = new GameWorld(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            listener = canvas.AddComponent<MenuListener>();
            float x = -400;
            foreach (var name in names)
            {
                var obj = new SceneObject(name, canvas);
                // The step is added before use, so the buttons stand at x = -200, 0, 200 and so
                // on, and do not share a place.
                obj.AddComponent<RectTransform>().AnchoredPosition = new(x += 200, 0);
                obj.AddComponent<Image>();
                var button = obj.AddComponent<KoroButton>();
                button.SelectedButtonType = ButtonType.KoroActionScriptCall;
                // The prefix keeps the action's text apart from the button's name, so a call
                // cannot be mistaken for a broadcast.
                button.koroActionScriptIDName = "call:" + name;
                buttons[name] = button;
            }
        });
        var menu = new Menu { World = world, Listener = listener, Buttons = buttons };
        KoroEvents.KoroActionCall.Join((s, _) => menu.Calls.Add(KoroEvent.TextOf(s)));
        // Counts the sound named "Click" and adds nothing for others.
        KoroEvents.PlaySingleShotSound.Join((s, _) => menu.Clicks += KoroEvent.TextOf(s) == "Click" ? 1 : 0);
        return menu;
    }

    /// <summary>
    /// One press is broadcast once but may set off several buttons, since a button acts when its
    /// own name is contained in the pressed name.
    /// </summary>
    [Fact]
    public void A_press_runs_every_active_button_whose_name_is_part_of_the_pressed_name()
    {
        var menu = Build("Play", "PlayAgain", "Store");

        // "PlayAgain" contains both "Play" and "PlayAgain" but not "Store", hence two calls and
        // two clicks from a single broadcast.
        Assert.True(menu.Press("PlayAgain"));
        Assert.Equal(["PlayAgain"], menu.Listener.Presses);
        Assert.Equal(["call:Play", "call:PlayAgain"], menu.Calls);
        Assert.Equal(2, menu.Clicks);

        menu.Calls.Clear();
        // The match does not work the other way round: "PlayAgain" is not part of "Play", so one
        // button answers.
        menu.Press("Play");
        Assert.Equal(["call:Play"], menu.Calls);
    }

    [Fact]
    public void A_button_whose_object_is_inactive_neither_broadcasts_nor_acts()
    {
        var menu = Build("Play", "PlayAgain");
        // Its name would still match "PlayAgain"; being inactive is what keeps it out.
        menu.Buttons["Play"].SceneObject.SetActive(false);

        menu.Press("PlayAgain");

        Assert.Equal(["call:PlayAgain"], menu.Calls);
        Assert.False(menu.Press("Play"));
        Assert.Equal(["PlayAgain"], menu.Listener.Presses);
    }

    [Fact]
    public void Enter_on_the_selected_button_presses_it_as_a_click_does()
    {
        var menu = Build("Play", "Store");
        // The key goes to whichever control is selected, so Store has to be selected first. The
        // press is handled in the frame stepped after the tap.
        menu.Buttons["Store"].GetComponent<Selectable>()!.Select();

        menu.World.Host.TapKey(Key.Enter);
        menu.World.Frames(1);

        Assert.Equal(["Store"], menu.Listener.Presses);
        Assert.Equal(["call:Store"], menu.Calls);
    }

    [Fact]
    public void A_delayed_action_waits_while_the_game_is_paused_and_two_presses_act_twice()
    {
        var menu = Build("Play");
        menu.Buttons["Play"].DelayInAction = 0.5f;

        // Each press starts its own wait, and a second one neither cancels nor restarts the first.
        // Both are pending when the pause begins, and 0.6 s after the resume exceeds the 0.5 s
        // delay for both.
        menu.Press("Play");
        menu.Press("Play");
        Time.TimeScale = 0f;
        menu.World.Seconds(2f);
        Assert.Empty(menu.Calls);

        Time.TimeScale = 1f;
        menu.World.Seconds(0.6f);
        Assert.Equal(["call:Play", "call:Play"], menu.Calls);
        Assert.Equal(2, menu.Clicks);
    }

    [Fact]
    public void Pause_then_resume_restores_a_time_scale_of_exactly_one_and_switches_the_sound()
    {
        var menu = Build("Pause", "Resume");
        menu.Buttons["Pause"].SelectedButtonType = ButtonType.GamePaused;
        menu.Buttons["Resume"].SelectedButtonType = ButtonType.Gameresumed;
        var sound = new List<string>();
        KoroEvents.MuteSound.Join((_, _) => sound.Add("mute"));
        KoroEvents.playSound.Join((_, _) => sound.Add("play"));
        // Starts from a scale other than 1 to show that resuming sets exactly 1 and does not bring
        // back the 0.5 from before the pause.
        Time.TimeScale = 0.5f;

        menu.Press("Pause");
        Assert.Equal(0f, Time.TimeScale);
        menu.Press("Resume");

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(["mute", "play"], sound);
    }

    [Fact]
    public void Preference_buttons_write_their_key_and_a_bad_number_stores_nothing_and_gives_no_click()
    {
        var menu = Build("Gun2", "Bad", "Name");
        // Has no stringValue of its own, and its number ends up under PrefKeys.PlayerIndex. For
        // these button types levelToLoad carries the value to store, not a level.
        var gun = menu.Buttons["Gun2"];
        gun.SelectedButtonType = ButtonType.SetPlayerPrefenceInt;
        gun.levelToLoad = "2";
        var bad = menu.Buttons["Bad"];
        bad.SelectedButtonType = ButtonType.SetPlayerPrefenceInt;
        bad.stringValue = "Broken";
        // Does not parse as a whole number, so the key must stay absent and not be written as 0.
        // The two clicks counted below come from Gun2 and Name.
        bad.levelToLoad = "two";
        var text = menu.Buttons["Name"];
        text.SelectedButtonType = ButtonType.SetPlayerPrefence;
        text.stringValue = PrefKeys.LevelToload;
        text.levelToLoad = "Forest";

        menu.Press("Gun2");
        menu.Press("Bad");
        menu.Press("Name");

        Assert.Equal(2, Prefs.GetInt(PrefKeys.PlayerIndex));
        Assert.False(Prefs.HasKey("Broken"));
        Assert.Equal("Forest", Prefs.GetString(PrefKeys.LevelToload));
        Assert.Equal(2, menu.Clicks);
    }

    [Fact]
    public void Link_buttons_open_the_configured_pages_through_the_safe_opener()
    {
        var menu = Build("More", "Like", "Rate");
        menu.Buttons["More"].SelectedButtonType = ButtonType.OpenUrl;
        menu.Buttons["Like"].SelectedButtonType = ButtonType.FbLike;
        menu.Buttons["Rate"].SelectedButtonType = ButtonType.OpenReview;

        menu.Press("More");
        menu.Press("Like");
        menu.Press("Rate");

        // The test host's opener records addresses and launches nothing. The cast fails the test
        // if another opener is installed.
        var opener = (Engine.Services.RecordingLinkOpener)menu.World.Host.Runtime.App.LinkOpener;
        Assert.Equal([GameLinks.DeveloperStorePage, GameLinks.DeveloperSocialPage, GameLinks.GameStorePage(menu.World.Host.Runtime.App.ProductIdentifier)],
            opener.Opened.Select(u => u.OriginalString));
    }

    [Fact]
    public void A_missing_object_to_activate_ends_the_action_without_the_click()
    {
        var menu = Build("Open");
        var open = menu.Buttons["Open"];
        // ObjectToActivate is left unset on purpose, so the action stops before it reaches the
        // click sound.
        open.SelectedButtonType = ButtonType.TargetActiveOnly;

        menu.Press("Open");
        open.OnValidate();

        Assert.Equal(0, menu.Clicks);
        Assert.True(Engine.Diagnostics.Log.Contains("Open plz give reference to ObjectToActivate variable"));
    }

    [Fact]
    public void A_click_rumbles_a_connected_gamepad_and_nothing_else()
    {
        var menu = Build("Play");
        int rumbles = 0;
        menu.World.Host.Runtime.App.Rumble = () => rumbles++;

        // Pressed without a gamepad first and with one connected second, so a count of 1 means
        // that the connection decides.
        menu.Press("Play");
        menu.World.Host.Input.SetGamepad(true, default, default);
        menu.Press("Play");

        Assert.Equal(1, rumbles);
    }
}
