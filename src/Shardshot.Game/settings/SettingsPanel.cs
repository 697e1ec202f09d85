using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.UI;

namespace Shardshot.Game.Settings;

/// <summary>
/// The settings screen, the same over the main menu and over the pause panel: tabs for audio, controls,
/// crosshair, display, aim and view, and assists, the rows of the open section, "RESET TO DEFAULTS" and "BACK".
/// Laid out for the 1280 x 720 reference, it closes up with the UI scale down to 800 x 450 of it, its rows
/// packing and then scrolling, so the larger UI has it larger too.
/// </summary>
public static class SettingsPanel
{
    /// <summary>The main menu's button that opens the screen.</summary>
    public const string MenuButton = "OpenSettings";

    /// <summary>The pause panel's button that opens the screen.</summary>
    public const string PauseButton = "PauseSettings";

    public static readonly string[] SectionNames = ["AUDIO", "CONTROLS", "CROSSHAIR", "DISPLAY", "AIM & VIEW", "ASSISTS"];

    const float CardWidth = 1000f;
    const float CardHeight = 650f;

    /// <summary>Down from the centre, clear of the banner the menu shows at the top right.</summary>
    const float CardDrop = 28f;

    /// <summary>Eight rows (controls, display) in the height seven take elsewhere, clear of the swap notice below them.</summary>
    const float ControlsRowHeight = 46f;

    /// <summary>Builds the screen, switched off, under a canvas; <paramref name="returnTo"/> comes back when it closes.</summary>
    public static SettingsMenu Build(SceneObject canvas, SceneObject? returnTo)
    {
        var root = UiKit.Fill(canvas, SettingsMenu.ObjectName);
        SceneCurtain.FadeOutWhenHidden(root);
        UiKit.Paint(root, UiTheme.Backdrop with { A = 0.7f }, radius: 0f, catchesPointer: true);
        var card = UiKit.Panel(root, "SettingsCard", 0.5f, 0.5f, 0f, -CardDrop, CardWidth, CardHeight, UiTheme.Panel with { A = 1f }).SceneObject;
        var title = UiKit.Label(card, "SettingsTitle", "SETTINGS", 0.5f, 1f, 0f, -18f, 600f, 60f, MenuKit.TitleSize, UiTheme.Accent, bold: true);

        var menu = root.AddComponent<SettingsMenu>();
        var layout = root.AddComponent<SettingsLayout>();
        UiRoom.Mark(root, SettingsLayout.LeastWidth, SettingsLayout.LeastHeight);
        var tabs = new SettingsTab[SectionNames.Length];
        var sections = new SceneObject[SectionNames.Length];
        menu.TabCaptions = new Text[SectionNames.Length];
        menu.TabMarks = new SceneObject[SectionNames.Length];
        for (int i = 0; i < SectionNames.Length; i++)
        {
            tabs[i] = Tab(card, menu, i);
            sections[i] = UiKit.Inset(card, "Section" + SectionNames[i], 40f, 40f, 160f, 100f);
        }
        var rows = new[]
        {
            new SettingsRows(sections[0], menu), new SettingsRows(sections[1], menu, ControlsRowHeight), new SettingsRows(sections[2], menu),
            new SettingsRows(sections[3], menu, ControlsRowHeight), new SettingsRows(sections[4], menu), new SettingsRows(sections[5], menu),
        };
        Audio(rows[0]);
        Controls(rows[1]);
        Crosshair(rows[2]);
        Display(rows[3]);
        AimAndView(rows[4]);
        Assists(rows[5]);

        var reset = MenuKit.Quiet(card, SettingsMenu.ResetButton, "RESET TO DEFAULTS", 0.5f, 0f, -170f, 36f, 320f, 54f);
        var back = UiKit.Button(card, SettingsMenu.BackButton, "BACK", 0.5f, 0f, 170f, 36f, 320f, 54f);
        var keys = UiKit.Label(card, "SettingsKeys", "Esc or B: back  ·  Tab or LB / RB: next section  ·  changes apply at once", 0.5f, 0f, 0f, 6f,
            900f, 26f, UiTheme.SmallSize - 2f, UiTheme.TextDim);

        // In the narrow gap between the last row and the two buttons.
        menu.SwapNotice = UiKit.Label(card, "KeySwapNotice", "", 0.5f, 0f, 0f, 88f, 900f, 24f, UiTheme.SmallSize, UiTheme.Accent);

        layout.Card = card.GetComponent<RectTransform>();
        layout.Title = title.RectTransform;
        layout.Tabs = [.. tabs.Select(t => t.RectTransform)];
        layout.TabCaptions = menu.TabCaptions;
        layout.TabMarks = [.. menu.TabMarks.Select(m => m?.GetComponent<RectTransform>())];
        layout.Sections = [.. sections.Select(s => s.GetComponent<RectTransform>())];
        layout.Lists = [.. rows.Select(r => r.List)];
        layout.Reset = reset.GetComponent<RectTransform>();
        layout.Back = back.GetComponent<RectTransform>();
        layout.Keys = keys.RectTransform;
        layout.Swap = menu.SwapNotice.RectTransform;
        menu.Sections = sections;
        menu.ReturnTo = returnTo;
        PanelFocus.AddDialog(root, tabs[0].SceneObject);
        menu.ResetQuestion = ResetQuestion(root);
        root.SetActive(false);
        return menu;
    }

    /// <summary>
    /// The question before every setting goes back, in the style of the exit question: over the whole
    /// screen, "NO" chosen when it arrives, so Enter straight away keeps everything.
    /// </summary>
    static SceneObject ResetQuestion(SceneObject root)
    {
        var dialog = MenuKit.Dialog(root, SettingsMenu.ResetQuestionName, 560f, 280f, blocking: true, out var box);
        UiKit.Label(box, "ResetTitle", "Reset every setting?", 0.5f, 1f, 0f, -30f, 500f, 54f, UiTheme.HeadingSize, UiTheme.Accent,
            bold: true);
        UiKit.Label(box, "ResetBody", "Progress is kept.", 0.5f, 1f, 0f, -92f, 500f, 36f, UiTheme.BodySize, UiTheme.TextDim);
        var keep = MenuKit.QuietButton(box, SettingsMenu.ResetNoButton, "NO", 0.5f, 0f, -125f, 34f, 210f, 68f);
        UiKit.Button(box, SettingsMenu.ResetYesButton, "YES, RESET", 0.5f, 0f, 125f, 34f, 210f, 68f, UiTheme.Bad, UiTheme.Text);
        var focus = PanelFocus.AddDialog(dialog, keep.Object);
        // Above the settings screen it stands on.
        focus.Priority = PanelFocus.DialogPriority + 5;
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>A section tab: a button whose caption lights, over a bar shown while its section is open.</summary>
    static SettingsTab Tab(SceneObject card, SettingsMenu menu, int index)
    {
        float x = (index - (SectionNames.Length - 1) / 2f) * 158f;
        var obj = UiKit.Box(card, SettingsMenu.TabPrefix + PrefKeys.Number(index), 0.5f, 1f, x, -92f, 150f, 52f);
        var face = UiKit.Shade(UiKit.Paint(obj, UiTheme.Neutral, UiTheme.ButtonRadius, catchesPointer: true), amount: 0.1f);
        var tab = obj.AddComponent<SettingsTab>();
        UiKit.Tint(tab, face);
        tab.Menu = menu;
        obj.AddComponent<KoroButton>();
        menu.TabCaptions[index] = UiKit.Label(UiKit.Fill(obj, "Caption"), SectionNames[index], UiTheme.BodySize - 2f, UiTheme.Text, bold: true);
        var mark = UiKit.Box(obj, "OpenMark", 0.5f, 0f, 0f, -9f, 130f, 5f);
        UiKit.Paint(mark, UiTheme.Accent, radius: 2.5f);
        menu.TabMarks[index] = mark;
        return tab;
    }

    static void Audio(SettingsRows rows)
    {
        rows.Slider("Master volume", PlayerSettings.MasterVolumeSetting, 5f);
        rows.Slider("Music", PlayerSettings.MusicVolumeSetting, 5f);
        rows.Slider("Effects", PlayerSettings.EffectsVolumeSetting, 5f);
        rows.Note("AudioNote", "Music covers the tunes and the ambience; effects the shots, the glass and the buttons.");
    }

    static void Controls(SettingsRows rows)
    {
        rows.Choice("Aim with", PlayerSettings.Controller.Key, "MOUSE", "DRAG");
        rows.Slider("Mouse sensitivity", PlayerSettings.MouseSensitivitySetting, 10f);
        rows.Toggle("Invert vertical aim", PlayerSettings.InvertYSetting);
        rows.Slider("Gamepad sensitivity", PlayerSettings.GamepadSensitivitySetting, 10f);
        rows.KeyBinding("Fire key", PlayerSettings.FireKeySetting);
        rows.KeyBinding("Pause key", PlayerSettings.PauseKeySetting);
        rows.KeyBinding("Restart key", PlayerSettings.RestartKeySetting);
        rows.KeyBinding("Mute key", PlayerSettings.MuteKeySetting);
    }

    static void Crosshair(SettingsRows rows)
    {
        rows.Choice("Style", PlayerSettings.CrosshairStyleSetting.Key, "DOT", "CROSS", "CIRCLE");
        rows.Slider("Size", PlayerSettings.CrosshairSizeSetting, 10f);
        var colours = new string[CrosshairPalette.Count];
        for (int i = 0; i < colours.Length; i++)
            colours[i] = CrosshairPalette.NameOf(i);
        rows.Choice("Colour", PlayerSettings.CrosshairColorSetting.Key, colours);
        // What the mark is put on: the bottles' rim sits with the mark that aims at them.
        rows.Toggle("Bottle outline", PlayerSettings.TargetOutlineSetting);
        // The mark as it will look in play, over a bright and a dark ground.
        var preview = UiKit.Panel(rows.Foot("CrosshairPreviewLine", 158f), "CrosshairPreview", 0.5f, 0f, 0f, 8f, 360f, 150f, UiTheme.PanelInset, false).SceneObject;
        UiKit.Paint(UiKit.Inset(preview, "Sky", 0f, 180f, 0f, 0f), UiTheme.Info with { A = 0.55f }, radius: UiTheme.Radius);
        CrossHair.BuildMark(preview, "PreviewMark");
    }

    static void Display(SettingsRows rows)
    {
        rows.Toggle("Full screen", PlayerSettings.FullscreenSetting);
        rows.Toggle("Vsync", PlayerSettings.VsyncSetting);
        rows.Choice("Frame cap (vsync off)", PlayerSettings.FrameCapSetting.Key, "30", "60", "120", "144", "240", "UNLIMITED");
        rows.Slider("Render scale", PlayerSettings.RenderScaleSetting, 5f);
        rows.Choice("Quality", PlayerSettings.QualitySetting.Key, "LOW", "HIGH");
        rows.Toggle("Show FPS", PlayerSettings.ShowFpsSetting);
        rows.Toggle("Reduce motion", PlayerSettings.ReduceMotionSetting);
        rows.Toggle("Reduce flashes", PlayerSettings.ReduceFlashesSetting);
    }

    /// <summary>
    /// The mouse in the hand's terms (its DPI and the travel for a whole turn, which sets the sensitivity of
    /// the controls section), the zoom, holding fire, and how wide the view and how large the UI are.
    /// </summary>
    static void AimAndView(SettingsRows rows)
    {
        var dpi = rows.Slider("Mouse DPI", PlayerSettings.MouseDpiSetting, 1f, "");
        dpi.Slider!.MinValue = 0f;
        dpi.Slider.MaxValue = SliderStops.MouseDpi.Count - 1;
        dpi.Figure = SettingRowFigure.MouseDpi;
        var turn = rows.Slider("Mouse travel per 360°", PlayerSettings.MouseSensitivitySetting, 1f);
        turn.SceneObject.Name = "SetMouseTravel";
        turn.ValueText!.SceneObject.Name = "SetMouseTravelNumber";
        turn.Slider!.MinValue = 1f;
        turn.Slider.MaxValue = PhysicalSensitivity.MostCentimetres;
        turn.Figure = SettingRowFigure.MouseTravel;
        rows.Choice("Zoom (right button, LT)", PlayerSettings.ZoomModeSetting.Key, "HOLD", "TOGGLE");
        rows.Slider("Zoom level", PlayerSettings.ZoomLevelSetting, 25f);
        rows.Toggle("Hold to fire", PlayerSettings.HoldToFireSetting);
        rows.Slider("Field of view", PlayerSettings.FovSetting, 5f, "°");
        rows.Slider("UI scale (as the window allows)", PlayerSettings.UiScaleSetting, 10f);
    }

    static void Assists(SettingsRows rows)
    {
        rows.Slider("Game speed", PlayerSettings.GameSpeedSetting, 5f);
        rows.Slider("Hit assist", PlayerSettings.HitAssistSetting, 10f);
        rows.Slider("Aim assist", PlayerSettings.AimAssistSetting, 10f);
        rows.Note("AssistsNote", "A run with an assist on is marked ASSIST: it earns stars, but never replaces a best made without.");
    }
}
