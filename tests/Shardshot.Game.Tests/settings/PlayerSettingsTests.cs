/*
 * Checks the static PlayerSettings against the preference store beneath it: defaults for missing
 * keys, repair of bad stored values, the form in which writes are kept, and the swapping of key
 * bindings. Every test begins with FreshStore, whose new world supplies the store that
 * PlayerSettings then reads and writes. Tests plant raw values in that store and read them back
 * through the properties, or write through the properties and look in the store.
 */
using Shardshot.Engine.Input;
using Shardshot.Engine.Storage;
using Shardshot.Game.Core;
using Shardshot.Game.Settings;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Settings;

public sealed class PlayerSettingsTests
{
    /// <summary>
    /// Building the world is what puts an empty store behind PlayerSettings, so tests that ignore
    /// the returned store still have to call this before they touch a setting.
    /// </summary>
    static IPreferenceStore FreshStore()
    {
        var world = new GameWorld(_ => { });
        return world.Host.Runtime.Prefs;
    }

    [Fact]
    public void A_fresh_install_has_the_listed_defaults()
    {
        FreshStore();
        Assert.Equal(AimMode.Mouse, PlayerSettings.AimMode);
        Assert.Equal((100, 80, 100), (PlayerSettings.MasterVolume, PlayerSettings.MusicVolume, PlayerSettings.EffectsVolume));
        Assert.Equal((100, false, 100), (PlayerSettings.MouseSensitivity, PlayerSettings.InvertY, PlayerSettings.GamepadSensitivity));
        Assert.Equal((Key.Space, Key.Escape, Key.R, Key.M), (PlayerSettings.FireKey, PlayerSettings.PauseKey, PlayerSettings.RestartKey,
            PlayerSettings.MuteKey));
        Assert.Equal((CrosshairStyle.Cross, 100, 0), (PlayerSettings.CrosshairStyle, PlayerSettings.CrosshairSize, PlayerSettings.CrosshairColor));
        Assert.Equal((false, true, 60, 100, 1, false), (PlayerSettings.Fullscreen, PlayerSettings.Vsync, PlayerSettings.FrameCap,
            PlayerSettings.RenderScale, PlayerSettings.Quality, PlayerSettings.ShowFps));
        Assert.False(PlayerSettings.ReduceMotion);
        Assert.Equal((false, true), (PlayerSettings.ReduceFlashes, PlayerSettings.TargetOutline));
    }

    /// <summary>A player's file from before the zoom, the field of view, the UI scale, the DPI and hold to fire.</summary>
    [Fact]
    public void A_file_without_the_aim_and_view_settings_reads_their_defaults()
    {
        FreshStore().SetInt("Settings_MouseSensitivity", 150);
        Assert.Equal((false, 250, 60, 100, 800, false), (PlayerSettings.ZoomToggles, PlayerSettings.ZoomLevel, PlayerSettings.Fov,
            PlayerSettings.UiScale, PlayerSettings.MouseDpi, PlayerSettings.HoldToFire));
    }

    /// <summary>
    /// Each case gives a raw number and the limit it should come back as: a zoom of 1000 reads as
    /// the top, 400, and a DPI of 0 as the bottom, 100. For the aim mode, 7 reads as 1, which is
    /// Drag.
    /// </summary>
    [Theory]
    [InlineData("Settings_ZoomLevel", 1000, 400)]
    [InlineData("Settings_Fov", 10, 50)]
    [InlineData("Settings_UiScale", 50, 100)]
    [InlineData("Settings_MouseDpi", 0, 100)]
    [InlineData("Settings_MasterVolume", 250, 100)]
    [InlineData("Settings_MusicVolume", -5, 0)]
    [InlineData("Settings_MouseSensitivity", 0, 10)]
    [InlineData("Settings_GamepadSensitivity", 9000, 300)]
    [InlineData("Settings_CrosshairSize", 10, 50)]
    [InlineData("Settings_CrosshairColor", 99, 4)]
    [InlineData("Settings_RenderScale", 20, 50)]
    [InlineData("Controller", 7, 1)]
    public void A_value_out_of_range_in_the_file_reads_back_clamped(string key, int stored, int read)
    {
        var store = FreshStore();
        store.SetInt(key, stored);
        // Finding the setting by its key lets one test cover them all, and Single also fails if a
        // key is missing from Numbers or listed twice.
        Assert.Equal(read, PlayerSettings.Numbers.Single(s => s.Key == key).Value);
    }

    /// <summary>
    /// The cap is picked from a list and not merely held to a range: 75 lies between the choices 60
    /// and 144 yet reads as 60. A stored 0 is a choice of its own.
    /// </summary>
    [Theory]
    [InlineData(144, 144)]
    [InlineData(0, 0)]
    [InlineData(75, 60)]
    public void The_frame_cap_is_one_of_its_choices(int stored, int read)
    {
        FreshStore().SetInt("Settings_FrameCap", stored);
        Assert.Equal(read, PlayerSettings.FrameCap);
    }

    /// <summary>
    /// Case does not matter in a stored name. The "3" case is there because .NET's enum parsing
    /// accepts digits as a value, and a number must not become a binding.
    /// </summary>
    [Theory]
    [InlineData("F", Key.F)]
    [InlineData("Enter", Key.Enter)]
    [InlineData("space", Key.Space)]
    [InlineData("None", Key.Space)]
    [InlineData("3", Key.Space)]
    [InlineData("", Key.Space)]
    public void A_key_binding_is_kept_by_its_name_and_an_unknown_name_reads_as_the_default(string stored, Key read)
    {
        FreshStore().SetString("Settings_KeyFire", stored);
        Assert.Equal(read, PlayerSettings.FireKey);
    }

    /// <summary>
    /// Escape is a valid key name, but only pause may hold it. The other three fall back to their
    /// own defaults, while the pause case reads Escape as stored.
    /// </summary>
    [Theory]
    [InlineData("Settings_KeyFire", Key.Space)]
    [InlineData("Settings_KeyRestart", Key.R)]
    [InlineData("Settings_KeyMute", Key.M)]
    [InlineData("Settings_KeyPause", Key.Escape)]
    public void Escape_stored_for_an_action_other_than_pause_reads_as_that_actions_default(string prefKey, Key read)
    {
        FreshStore().SetString(prefKey, "Escape");
        Assert.Equal(read, PlayerSettings.Keys.Single(k => k.PrefKey == prefKey).Value);
    }

    [Fact]
    public void Writes_are_kept_as_the_listed_keys_and_reset_puts_the_defaults_back()
    {
        var store = FreshStore();
        PlayerSettings.AimMode = AimMode.Drag;
        PlayerSettings.EffectsVolume = 140;
        PlayerSettings.RestartKey = Key.T;
        PlayerSettings.FrameCap = 0;
        // The store holds 100 and not 140, so a volume is limited on the way in as well. The
        // fallback of -1 tells a frame cap written as 0 from one that was never written.
        Assert.Equal((1, 100, "T", 0), (store.GetInt("Controller"), store.GetInt("Settings_EffectsVolume"),
            store.GetString("Settings_KeyRestart"), store.GetInt("Settings_FrameCap", -1)));

        // The currency shares the store with the settings, so a reset that cleared the whole store
        // would lose the 500.
        store.SetInt(PrefKeys.TotalCurrency, 500);
        PlayerSettings.ResetToDefaults();
        Assert.Equal((AimMode.Mouse, 100, Key.R, 60), (PlayerSettings.AimMode, PlayerSettings.EffectsVolume,
            PlayerSettings.RestartKey, PlayerSettings.FrameCap));
        Assert.Equal(500, store.GetInt(PrefKeys.TotalCurrency));
    }

    /// <summary>
    /// The expected text lists the keys in the order fire, pause, restart, mute. A taken key swaps:
    /// fire on R leaves restart with Space. When pause takes another action's key it cannot hand
    /// over Escape, so that action gets A instead. Binding Escape to anything but pause changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("Fire", Key.R, "R Escape Space M")]
    [InlineData("Restart", Key.F, "Space Escape F M")]
    [InlineData("Pause", Key.Space, "A Space R M")]
    [InlineData("Pause", Key.R, "Space R A M")]
    [InlineData("Mute", Key.R, "Space Escape M R")]
    [InlineData("Pause", Key.M, "Space M R A")]
    [InlineData("Fire", Key.Escape, "Space Escape R M")]
    [InlineData("Restart", Key.Escape, "Space Escape R M")]
    [InlineData("Mute", Key.Escape, "Space Escape R M")]
    public void A_key_in_use_swaps_and_escape_stays_with_pause(string action, Key key, string after)
    {
        FreshStore();
        var setting = PlayerSettings.Keys.Single(k => k.PrefKey == "Settings_Key" + action);
        PlayerSettings.Bind(setting, key);
        Assert.Equal(after, string.Join(' ', PlayerSettings.Keys.Select(k => k.Value)));
    }
}
