using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.UI;

namespace Shardshot.Game.Settings;

/// <summary>
/// The rows of a settings section, top to bottom: a label on the left and its control on the right, a
/// slider with its number, a choice button that reads "< CHOICE >", or a key button. A section with more
/// rows than the card holds at the usual height packs them a little closer. Each row is a line of the
/// section's <see cref="SettingsRowList"/>, which packs and scrolls them where the card has less room.
/// </summary>
public sealed class SettingsRows
{
    public const float RowHeight = 54f;

    /// <summary>How close the rows pack where the card is short of room.</summary>
    public const float PackedRowHeight = 46f;

    const float LabelX = 36f;
    const float LabelWidth = 360f;
    const float ControlX = 420f;
    const float ControlWidth = 400f;
    const float NumberWidth = 110f;
    const float KnobOverhang = 5f;
    const float NoteHeight = 38f;

    readonly float rowHeight;
    float y = SettingsRowList.TopPad;

    public SettingsRows(SceneObject section, SettingsMenu menu, float rowHeight = RowHeight)
    {
        Section = section;
        this.rowHeight = rowHeight;
        List = section.AddComponent<SettingsRowList>();
        List.Menu = menu;
        // The ground that takes a drag, and the bar that shows where the window is: both only while the rows scroll.
        List.Ground = UiKit.Paint(section, UiTheme.PanelInset with { A = 0.03f }, radius: 8f, catchesPointer: true);
        List.Ground.Enabled = false;
        var bar = UiKit.Box(section, "ScrollBar", 1f, 0.5f, 0f, 0f, 6f, 0f);
        var barRect = bar.GetComponent<RectTransform>()!;
        barRect.AnchorMin = new System.Numerics.Vector2(1f, 0f);
        barRect.AnchorMax = System.Numerics.Vector2.One;
        barRect.SizeDelta = new System.Numerics.Vector2(6f, -8f);
        UiKit.Paint(bar, UiTheme.PanelInset with { A = 0.12f }, radius: 3f);
        var thumb = UiKit.Box(bar, "Thumb", 0.5f, 1f, 0f, 0f, 6f, 40f);
        UiKit.Paint(thumb, UiTheme.TextDim with { A = 0.6f }, radius: 3f);
        List.Bar = barRect;
        List.Thumb = thumb.GetComponent<RectTransform>();
        bar.SetActive(false);
    }

    public SceneObject Section { get; }

    public SettingsRowList List { get; }

    /// <summary>A slider over min..max stepping by <paramref name="step"/> on the arrow keys, its number at its right.</summary>
    public SettingRow Slider(string label, IntSetting setting, float step, string suffix = " %")
    {
        var line = Row(label);
        // The control spans the row like the buttons do, so the arrow keys go straight up and down the rows.
        var control = UiKit.Box(line.SceneObject, "Set" + setting.Key, 0f, 1f, ControlX, -5f, ControlWidth, rowHeight - 10f);
        var track = UiKit.Inset(control, "Track", 0f, NumberWidth + 16f, 9f, 9f);
        var face = UiKit.Paint(track, UiTheme.PanelInset with { A = 0.16f }, radius: 14f, catchesPointer: true);
        var fill = UiKit.Fill(UiKit.Fill(track, "FillArea"), "Fill");
        UiKit.Paint(fill, UiTheme.Accent, radius: 14f);
        // The slider stretches its knob over the track's height; the knob stands out of it by a few pixels
        // above and below, so it stays inside its row and never meets the knob of the row above.
        var handle = UiKit.Box(UiKit.Fill(track, "HandleArea"), "Handle", 0.5f, 0.5f, 0f, 0f, 24f, KnobOverhang * 2f);
        UiKit.Paint(handle, UiTheme.Text, radius: 8f);

        var slider = control.AddComponent<SettingSlider>();
        slider.TargetGraphic = face;
        slider.MinValue = setting.Min;
        slider.MaxValue = setting.Max;
        slider.Step = step;
        slider.DragArea = track.GetComponent<RectTransform>();
        slider.FillRect = fill.GetComponent<RectTransform>();
        slider.HandleRect = handle.GetComponent<RectTransform>();
        // The row lives on its control, so a press by the control's name finds it.
        var row = control.AddComponent<SettingRow>();
        row.Slider = slider;
        row.Kind = SettingRowKind.Slider;
        row.Key = setting.Key;
        row.Suffix = suffix;
        row.ValueText = UiKit.Label(control, "Set" + setting.Key + "Number", "", 1f, 0.5f, 0f, 0f, NumberWidth, rowHeight - 10f,
            UiTheme.BodySize, UiTheme.Text, TextAnchor.MiddleRight, bold: true);
        // As tall as the control, which is as tall as its row.
        var number = row.ValueText.RectTransform;
        number.AnchorMin = new System.Numerics.Vector2(1f, 0f);
        number.AnchorMax = System.Numerics.Vector2.One;
        number.SizeDelta = number.SizeDelta with { Y = 0f };
        Fit(line, control, slider);
        return row;
    }

    /// <summary>A button stepping through named choices of a setting kept as their index.</summary>
    public SettingRow Choice(string label, string key, params string[] names)
    {
        var line = Row(label);
        var control = UiKit.Box(line.SceneObject, "Set" + key, 0f, 1f, ControlX, -5f, ControlWidth, rowHeight - 10f);
        var face = UiKit.Shade(UiKit.Paint(control, UiTheme.Neutral, UiTheme.ButtonRadius, catchesPointer: true), amount: 0.1f);
        var button = control.AddComponent<CycleButton>();
        UiKit.Tint(button, face);
        control.AddComponent<KoroButton>();
        var row = control.AddComponent<SettingRow>();
        button.Row = row;
        UiKit.Label(UiKit.Inset(control, "Back", 10f, 0f, 0f, 0f), "<", UiTheme.BodySize, UiTheme.TextDim, TextAnchor.MiddleLeft, bold: true);
        UiKit.Label(UiKit.Inset(control, "On", 0f, 10f, 0f, 0f), ">", UiTheme.BodySize, UiTheme.TextDim, TextAnchor.MiddleRight, bold: true);
        row.Kind = SettingRowKind.Choice;
        row.Key = key;
        row.Names = names;
        row.ValueText = UiKit.Label(UiKit.Fill(control, "Caption"), "", UiTheme.BodySize - 2f, UiTheme.Text, bold: true);
        Fit(line, control, button);
        return row;
    }

    /// <summary>An on / off choice.</summary>
    public SettingRow Toggle(string label, IntSetting setting) => Choice(label, setting.Key, "OFF", "ON");

    /// <summary>A key binding; a press waits for the key to bind.</summary>
    public SettingRow KeyBinding(string label, KeySetting action)
    {
        var line = Row(label);
        var control = UiKit.Box(line.SceneObject, "Set" + action.PrefKey, 0f, 1f, ControlX, -5f, ControlWidth, rowHeight - 10f);
        var face = UiKit.Shade(UiKit.Paint(control, UiTheme.Neutral, UiTheme.ButtonRadius, catchesPointer: true), amount: 0.1f);
        var button = control.AddComponent<SettingKeyButton>();
        UiKit.Tint(button, face);
        control.AddComponent<KoroButton>();
        var row = control.AddComponent<SettingRow>();
        row.Kind = SettingRowKind.Key;
        row.Key = action.PrefKey;
        row.ValueText = UiKit.Label(UiKit.Fill(control, "Caption"), "", UiTheme.BodySize - 2f, UiTheme.Accent, bold: true);
        Fit(line, control, button);
        return row;
    }

    /// <summary>A line of small print under the rows.</summary>
    public void Note(string name, string words)
    {
        var line = Line(name + "Line", NoteHeight, NoteHeight);
        line.Note = UiKit.Label(line.SceneObject, name, words, 0f, 1f, LabelX, -4f, ControlX + ControlWidth - LabelX, NoteHeight - 4f,
            UiTheme.SmallSize, UiTheme.TextDim, TextAnchor.MiddleLeft).RectTransform;
    }

    /// <summary>A line that stands at the section's foot while every line fits, under the rows where they scroll.</summary>
    public SceneObject Foot(string name, float height)
    {
        var line = Line(name, height, height);
        line.AtFoot = true;
        return line.SceneObject;
    }

    /// <summary>A row's line with its label; the control follows.</summary>
    SettingsLine Row(string label)
    {
        string name = label.Replace(" ", "", StringComparison.Ordinal);
        var line = Line("Row" + name, rowHeight, MathF.Min(rowHeight, PackedRowHeight));
        line.Label = UiKit.Label(line.SceneObject, "Label" + name, label, 0f, 1f, LabelX, -5f, LabelWidth, rowHeight - 10f,
            UiTheme.BodySize, UiTheme.Text, TextAnchor.MiddleLeft).RectTransform;
        return line;
    }

    SettingsLine Line(string name, float height, float packed)
    {
        var obj = UiKit.Box(Section, name, 0.5f, 1f, 0f, -y, 0f, height);
        var rect = obj.GetComponent<RectTransform>()!;
        rect.AnchorMin = new System.Numerics.Vector2(0f, 1f);
        rect.AnchorMax = System.Numerics.Vector2.One;
        var line = obj.AddComponent<SettingsLine>();
        line.Height = height;
        line.Packed = packed;
        y += height;
        List.Lines = [.. List.Lines, line];
        return line;
    }

    // The control and the label follow the section's columns, and the arrow keys land on the control.
    static void Fit(SettingsLine line, SceneObject control, Selectable focus)
    {
        line.Control = control.GetComponent<RectTransform>();
        line.Focus = focus;
    }
}
