using Shardshot.Engine.Input;
using Shardshot.Game.Core;

namespace Shardshot.Game.Settings;

/// <summary>
/// The player's settings, kept in the preference store and read wherever they apply, so a change takes
/// effect at once and holds at the next start. Every value reads back within its range: a hand-edited or
/// older file cannot push a volume past 100 or a sensitivity to zero.
/// </summary>
public static class PlayerSettings
{
    public static readonly IntSetting Controller = new(PrefKeys.Controller, 0, 0, 1);

    public static readonly IntSetting MasterVolumeSetting = new("Settings_MasterVolume", 100, 0, 100);
    public static readonly IntSetting MusicVolumeSetting = new("Settings_MusicVolume", 80, 0, 100);
    public static readonly IntSetting EffectsVolumeSetting = new("Settings_EffectsVolume", 100, 0, 100);

    public static readonly IntSetting MouseSensitivitySetting = new("Settings_MouseSensitivity", 100, 10, 300);
    public static readonly IntSetting InvertYSetting = new("Settings_InvertY", 0, 0, 1);
    public static readonly IntSetting GamepadSensitivitySetting = new("Settings_GamepadSensitivity", 100, 10, 300);

    public static readonly KeySetting FireKeySetting = new("Settings_KeyFire", Key.Space, "Fire");
    public static readonly KeySetting PauseKeySetting = new("Settings_KeyPause", Key.Escape, "Pause");
    public static readonly KeySetting RestartKeySetting = new("Settings_KeyRestart", Key.R, "Restart");
    public static readonly KeySetting MuteKeySetting = new("Settings_KeyMute", Key.M, "Mute");

    public static readonly IntSetting CrosshairStyleSetting = new("Settings_CrosshairStyle", 1, 0, 2);
    public static readonly IntSetting CrosshairSizeSetting = new("Settings_CrosshairSize", 100, 50, 200);
    public static readonly IntSetting CrosshairColorSetting = new("Settings_CrosshairColor", 0, 0, CrosshairPalette.Count - 1);

    public static readonly IntSetting FullscreenSetting = new("Settings_Fullscreen", 0, 0, 1);
    public static readonly IntSetting VsyncSetting = new("Settings_Vsync", 1, 0, 1);
    public static readonly ChoiceSetting FrameCapSetting = new("Settings_FrameCap", 60, [30, 60, 120, 144, 240, 0]);
    public static readonly IntSetting RenderScaleSetting = new("Settings_RenderScale", 100, 50, 100);
    public static readonly IntSetting QualitySetting = new("Settings_Quality", 1, 0, 1);
    public static readonly IntSetting ShowFpsSetting = new("Settings_ShowFps", 0, 0, 1);

    public static readonly IntSetting ReduceMotionSetting = new("Settings_ReduceMotion", 0, 0, 1);
    public static readonly IntSetting ReduceFlashesSetting = new("Settings_ReduceFlashes", 0, 0, 1);
    public static readonly IntSetting TargetOutlineSetting = new("Settings_TargetOutline", 1, 0, 1);

    public static readonly IntSetting ZoomModeSetting = new("Settings_ZoomMode", 0, 0, 1);
    public static readonly IntSetting ZoomLevelSetting = new("Settings_ZoomLevel", 250, 150, 400);
    public static readonly IntSetting FovSetting = new("Settings_Fov", 60, 50, 90);
    public static readonly IntSetting UiScaleSetting = new("Settings_UiScale", 100, 100, 200);
    public static readonly IntSetting MouseDpiSetting = new("Settings_MouseDpi", 800, 100, 32000);
    public static readonly IntSetting HoldToFireSetting = new("Settings_HoldToFire", 0, 0, 1);

    public static readonly IntSetting GameSpeedSetting = new("Settings_GameSpeed", 100, 50, 100);
    public static readonly IntSetting HitAssistSetting = new("Settings_HitAssist", 0, 0, 100);
    public static readonly IntSetting AimAssistSetting = new("Settings_AimAssist", 0, 0, 100);

    public static AimMode AimMode
    {
        get => (AimMode)Controller.Value;
        set => Controller.Value = (int)value;
    }

    /// <summary>0..100.</summary>
    public static int MasterVolume { get => MasterVolumeSetting.Value; set => MasterVolumeSetting.Value = value; }

    /// <summary>0..100: the loops (music and ambience).</summary>
    public static int MusicVolume { get => MusicVolumeSetting.Value; set => MusicVolumeSetting.Value = value; }

    /// <summary>0..100: the one-shots (shots, breaks, clicks).</summary>
    public static int EffectsVolume { get => EffectsVolumeSetting.Value; set => EffectsVolumeSetting.Value = value; }

    /// <summary>Percent of the rig's own sensitivity, 10..300.</summary>
    public static int MouseSensitivity { get => MouseSensitivitySetting.Value; set => MouseSensitivitySetting.Value = value; }

    public static bool InvertY { get => InvertYSetting.On; set => InvertYSetting.On = value; }

    /// <summary>Percent of the gamepad's turning rate, 10..300.</summary>
    public static int GamepadSensitivity { get => GamepadSensitivitySetting.Value; set => GamepadSensitivitySetting.Value = value; }

    public static Key FireKey { get => FireKeySetting.Value; set => FireKeySetting.Value = value; }

    public static Key PauseKey { get => PauseKeySetting.Value; set => PauseKeySetting.Value = value; }

    public static Key RestartKey { get => RestartKeySetting.Value; set => RestartKeySetting.Value = value; }

    /// <summary>Switches the sound off and on in play, as the HUD's sound control does.</summary>
    public static Key MuteKey { get => MuteKeySetting.Value; set => MuteKeySetting.Value = value; }

    public static CrosshairStyle CrosshairStyle
    {
        get => (CrosshairStyle)CrosshairStyleSetting.Value;
        set => CrosshairStyleSetting.Value = (int)value;
    }

    /// <summary>Percent of the crosshair's normal size, 50..200.</summary>
    public static int CrosshairSize { get => CrosshairSizeSetting.Value; set => CrosshairSizeSetting.Value = value; }

    /// <summary>An index into <see cref="CrosshairPalette"/>.</summary>
    public static int CrosshairColor { get => CrosshairColorSetting.Value; set => CrosshairColorSetting.Value = value; }

    public static bool Fullscreen { get => FullscreenSetting.On; set => FullscreenSetting.On = value; }

    public static bool Vsync { get => VsyncSetting.On; set => VsyncSetting.On = value; }

    /// <summary>Frames per second when vsync is off: 30, 60, 120, 144 or 240; 0 for no cap.</summary>
    public static int FrameCap { get => FrameCapSetting.Value; set => FrameCapSetting.Value = value; }

    /// <summary>Percent of the window's resolution the 3D view is drawn at, 50..100.</summary>
    public static int RenderScale { get => RenderScaleSetting.Value; set => RenderScaleSetting.Value = value; }

    /// <summary>0 low, 1 high.</summary>
    public static int Quality { get => QualitySetting.Value; set => QualitySetting.Value = value; }

    public static bool ShowFps { get => ShowFpsSetting.On; set => ShowFpsSetting.On = value; }

    /// <summary>No camera shake, a lighter recoil kick, a still sky and no birds.</summary>
    public static bool ReduceMotion { get => ReduceMotionSetting.On; set => ReduceMotionSetting.On = value; }

    /// <summary>The muzzle flash and the shatter light up a large part of the screen at most three times a second.</summary>
    public static bool ReduceFlashes { get => ReduceFlashesSetting.On; set => ReduceFlashesSetting.On = value; }

    /// <summary>A bright rim round every bottle still standing.</summary>
    public static bool TargetOutline { get => TargetOutlineSetting.On; set => TargetOutlineSetting.On = value; }

    /// <summary>The right button (or the left trigger) zooms while held, or each press switches the zoom.</summary>
    public static bool ZoomToggles { get => ZoomModeSetting.On; set => ZoomModeSetting.On = value; }

    /// <summary>Percent of magnification the zoom reaches, 150..400.</summary>
    public static int ZoomLevel { get => ZoomLevelSetting.Value; set => ZoomLevelSetting.Value = value; }

    /// <summary>The view's vertical field of view in degrees, 50..90.</summary>
    public static int Fov { get => FovSetting.Value; set => FovSetting.Value = value; }

    /// <summary>Percent of the usual size of the HUD and the menus, 100..200.</summary>
    public static int UiScale { get => UiScaleSetting.Value; set => UiScaleSetting.Value = value; }

    /// <summary>The mouse's counts per inch, for showing the sensitivity as centimetres per turn.</summary>
    public static int MouseDpi { get => MouseDpiSetting.Value; set => MouseDpiSetting.Value = value; }

    /// <summary>Holding fire shoots again at the gun's interval.</summary>
    public static bool HoldToFire { get => HoldToFireSetting.On; set => HoldToFireSetting.On = value; }

    /// <summary>Percent of the normal pace game time runs at in play, 50..100.</summary>
    public static int GameSpeed { get => GameSpeedSetting.Value; set => GameSpeedSetting.Value = value; }

    /// <summary>The time scale of a level while it is played (not paused).</summary>
    public static float PlayRate => GameSpeed / 100f;

    /// <summary>0..100: how much wider a shot sweeps for bottles.</summary>
    public static int HitAssist { get => HitAssistSetting.Value; set => HitAssistSetting.Value = value; }

    /// <summary>0..100: how strongly the cross-hair is drawn toward a bottle near it.</summary>
    public static int AimAssist { get => AimAssistSetting.Value; set => AimAssistSetting.Value = value; }

    /// <summary>The assists now on, one bit each: 1 slower game, 2 hit assist, 4 aim assist; 0 for none.</summary>
    public static int Assists => (GameSpeed < 100 ? 1 : 0) | (HitAssist > 0 ? 2 : 0) | (AimAssist > 0 ? 4 : 0);

    /// <summary>The whole-number settings, in the order the README lists them.</summary>
    public static IReadOnlyList<IntSetting> Numbers { get; } =
    [
        Controller, MasterVolumeSetting, MusicVolumeSetting, EffectsVolumeSetting,
        MouseSensitivitySetting, InvertYSetting, GamepadSensitivitySetting,
        CrosshairStyleSetting, CrosshairSizeSetting, CrosshairColorSetting,
        FullscreenSetting, VsyncSetting, RenderScaleSetting, QualitySetting, ShowFpsSetting,
        ReduceMotionSetting, ReduceFlashesSetting, TargetOutlineSetting,
        ZoomModeSetting, ZoomLevelSetting, FovSetting, UiScaleSetting, MouseDpiSetting, HoldToFireSetting,
        GameSpeedSetting, HitAssistSetting, AimAssistSetting,
    ];

    public static IReadOnlyList<KeySetting> Keys { get; } = [FireKeySetting, PauseKeySetting, RestartKeySetting, MuteKeySetting];

    /// <summary>The whole-number setting kept under a key, or null.</summary>
    public static IntSetting? Number(string key)
    {
        foreach (var setting in Numbers)
            if (setting.Key == key)
                return setting;
        return null;
    }

    /// <summary>
    /// Binds an action to a key. A key already bound to another action swaps: that action takes this one's
    /// old key, so no two actions ever share a key and none is left without one. Escape is refused: it is
    /// the back key, which always pauses, so no other action may take it.
    /// </summary>
    public static void Bind(KeySetting action, Key key)
    {
        if (!KeySetting.IsBindable(key) || !action.MayHold(key))
            return;
        var old = action.Value;
        action.Value = key;
        foreach (var other in Keys)
            if (other != action && other.Value == key)
                other.Value = old == Key.Escape ? FreeKeyFor(other) : old;
    }

    /// <summary>
    /// Escape is the back key and always pauses: only pause may hold it. An action that a swap would hand
    /// Escape takes its own default instead, or the first letter no action holds.
    /// </summary>
    static Key FreeKeyFor(KeySetting action)
    {
        if (!Holds(action.Default))
            return action.Default;
        for (var key = Key.A; key <= Key.Z; key++)
            if (!Holds(key))
                return key;
        return action.Default;
    }

    static bool Holds(Key key)
    {
        foreach (var setting in Keys)
            if (setting.Value == key)
                return true;
        return false;
    }

    /// <summary>Puts every setting back as a fresh install has it; progress is left alone.</summary>
    public static void ResetToDefaults()
    {
        foreach (var setting in Numbers)
            setting.Reset();
        FrameCapSetting.Reset();
        foreach (var key in Keys)
            key.Reset();
    }
}
