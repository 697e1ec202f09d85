/*
 * Drives the real level scene through GameRun in both aim modes and checks which HUD controls are
 * up, what the key hints read and what the mute key does to the master volume. Under mouse aim the
 * cursor is captured, so the HUD offers key hints and no clickable button; under drag aim it is
 * the reverse. The last test changes the mute key and then the aim mode from the pause panel's
 * settings, and checks that the HUD follows after each resume.
 */
using Shardshot.Engine.Input;
using Shardshot.Engine.UI;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Tests.Play;

/// <summary>The HUD on the real level scene shows only controls the aim mode lets the player use.</summary>
public sealed class HudAimControlsTests
{
    /// <summary>
    /// The drag-aim test compares this as the whole set of reachable buttons, so a new HUD button
    /// must be added here. The sound-off button stands for both sound buttons because the level
    /// starts with sound on.
    /// </summary>
    static readonly string[] PointerOnly = [HudPanel.PauseButton, HudPanel.SoundOffButton, HudPanel.ShootButton];
    static readonly string[] KeyHints = [HudPanel.PauseKeyHint, HudPanel.MuteKeyHint];

    static string KeyOf(GameRun run, string hint) => run.TextOf("KeyName", hint);

    static string SaidOf(GameRun run, string hint) => run.TextOf("KeyAction", hint);

    /// <summary>The buttons in play a press could reach: the HUD's interactable controls on screen.</summary>
    static List<string> HudButtons(GameRun run) =>
        [.. run.Object(HudPanel.Name).GetComponentsInChildren<Selectable>().Where(s => s.IsInteractable()).Select(s => s.SceneObject.Name)];

    [Fact]
    public void Mouse_aim_shows_the_pause_and_mute_keys_and_no_button_the_held_cursor_cannot_press()
    {
        var run = GameRun.Playing(0);
        Assert.True(run.Runtime.Input.CursorCaptured);
        // Empty rather than a check by name, so that a button added to the HUD later also fails
        // here if it stays interactable under a captured cursor.
        Assert.Empty(HudButtons(run));
        Assert.All(KeyHints, name => Assert.True(run.IsShown(name), name));
        Assert.Equal(("Esc", "PAUSE"), (KeyOf(run, HudPanel.PauseKeyHint), SaidOf(run, HudPanel.PauseKeyHint)));
        // The hint names the present state, not what the key will do: it reads SOUND ON at volume
        // 1 and SOUND OFF after M has muted.
        Assert.Equal(("M", "SOUND ON"), (KeyOf(run, HudPanel.MuteKeyHint), SaidOf(run, HudPanel.MuteKeyHint)));

        run.TapKey(Key.M);
        Assert.Equal(0f, run.Runtime.Audio.MasterVolume);
        Assert.Equal("SOUND OFF", SaidOf(run, HudPanel.MuteKeyHint));
        run.TapKey(Key.M);
        Assert.Equal(1f, run.Runtime.Audio.MasterVolume);
        Assert.Equal("SOUND ON", SaidOf(run, HudPanel.MuteKeyHint));

        run.Pause();
        Assert.True(run.IsShown(PausePanel.Name));
    }

    [Fact]
    public void Drag_aim_keeps_pause_sound_and_fire_buttons_and_the_mute_key_works_there_too()
    {
        var run = GameRun.PlayingByDrag(0);
        // Both sides are sorted because the order in which the components are found does not
        // matter, only the set.
        Assert.Equal(PointerOnly.Order(), HudButtons(run).Order());
        Assert.All(KeyHints, name => Assert.False(run.IsShown(name), name));

        run.TapKey(Key.M);
        Assert.Equal(0f, run.Runtime.Audio.MasterVolume);
        Assert.True(run.IsShown(HudPanel.SoundOnButton));
        run.Press(HudPanel.SoundOnButton);
        Assert.Equal(1f, run.Runtime.Audio.MasterVolume);

        run.Press(HudPanel.PauseButton);
        Assert.True(run.IsShown(PausePanel.Name));
    }

    [Fact]
    public void The_mute_key_bound_and_the_aim_mode_changed_over_the_pause_panel_are_what_the_hud_shows()
    {
        var run = GameRun.Playing(0);
        run.Pause();
        run.Press(SettingsPanel.PauseButton);
        run.Press(SettingsMenu.TabPrefix + "1");
        string mute = "Set" + PlayerSettings.MuteKeySetting.PrefKey;
        Assert.Equal("M", run.TextOf("Caption", mute));
        run.Press(mute);
        run.TapKey(Key.K);
        // The caption proves the panel was redrawn and the preference proves the key was stored.
        Assert.Equal(("K", "K"), (run.TextOf("Caption", mute), run.Prefs.GetString("Settings_KeyMute", "")));
        run.TapKey(Key.Escape);
        run.Frames();
        run.Press(PausePanel.ResumeButton);

        Assert.Equal("K", KeyOf(run, HudPanel.MuteKeyHint));
        // M must have lost its effect once K is bound: the volume stays 1 here, and only K takes
        // it to 0.
        run.TapKey(Key.M);
        Assert.Equal(1f, run.Runtime.Audio.MasterVolume);
        run.TapKey(Key.K);
        Assert.Equal(0f, run.Runtime.Audio.MasterVolume);

        run.Pause();
        run.Press(SettingsPanel.PauseButton);
        run.Press(SettingsMenu.TabPrefix + "1");
        run.Press("Set" + PlayerSettings.Controller.Key);
        run.TapKey(Key.Escape);
        run.Frames();
        run.Press(PausePanel.ResumeButton);
        Assert.True(run.IsShown(HudPanel.ShootButton));
        // The sound is still off from the K press above, so drag aim must bring up the sound-on
        // button, not the sound-off one.
        Assert.True(run.IsShown(HudPanel.SoundOnButton));
        Assert.False(run.IsShown(HudPanel.MuteKeyHint));
    }
}
