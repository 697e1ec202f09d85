using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.UI;

namespace Shardshot.Game.Settings;

/// <summary>
/// The rows of a settings section, top to bottom: a label on the left and its control on the right, a
/// slider with its number, a choice button that reads "< CHOICE >", or a key button. A section with more
/// rows than the card holds at the usual height packs them a little closer.
/// </summary>
public sealed class SettingsRows(SceneObject section, float rowHeight = SettingsRows.RowHeight)
{
    public const float RowHeight = 54f;
    const float LabelX = 36f;
    const float LabelWidth = 360f;
    const float ControlX = 420f;
    const float ControlWidth = 400f;
    const float NumberWidth = 110f;
    const float KnobOverhang = 5f;

    float y = -4f;

    public SceneObject Section { get; } = section;

    /// <summary>A slider over min..max stepping by <paramref name="step"/> on the arrow keys, its number at its right.</summary>
    public SettingRow Slider(string label, IntSetting setting, float step, string suffix = " %")
    {
        float top = Label(label);
        // The control spans the row like the buttons do, so the arrow keys go straight up and down the rows.
        var control = UiKit.Box(Section, "Set" + setting.Key, 0f, 1f, ControlX, top, ControlWidth, rowHeight - 10f);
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
        return row;
    }

    /// <summary>A button stepping through named choices of a setting kept as their index.</summary>
    public SettingRow Choice(string label, string key, params string[] names)
    {
        float top = Label(label);
        var control = UiKit.Box(Section, "Set" + key, 0f, 1f, ControlX, top, ControlWidth, rowHeight - 10f);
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
        return row;
    }

    /// <summary>An on / off choice.</summary>
    public SettingRow Toggle(string label, IntSetting setting) => Choice(label, setting.Key, "OFF", "ON");

    /// <summary>A key binding; a press waits for the key to bind.</summary>
    public SettingRow KeyBinding(string label, KeySetting action)
    {
        float top = Label(label);
        var control = UiKit.Button(Section, "Set" + action.PrefKey, "", 0f, 1f, ControlX, top, ControlWidth, rowHeight - 10f,
            UiTheme.Neutral, UiTheme.Text);
        var row = control.AddComponent<SettingRow>();
        row.Kind = SettingRowKind.Key;
        row.Key = action.PrefKey;
        row.ValueText = UiKit.Label(UiKit.Fill(control, "Caption"), "", UiTheme.BodySize - 2f, UiTheme.Accent, bold: true);
        return row;
    }

    /// <summary>A line of small print under the rows.</summary>
    public void Note(string name, string words)
    {
        UiKit.Label(Section, name, words, 0f, 1f, LabelX, y - 4f, ControlX + ControlWidth - LabelX, 34f, UiTheme.SmallSize,
            UiTheme.TextDim, TextAnchor.MiddleLeft);
        y -= 38f;
    }

    /// <summary>Writes a row's label and moves down a row; returns the row's top.</summary>
    float Label(string label)
    {
        float top = y - 5f;
        UiKit.Label(Section, "Label" + label.Replace(" ", "", StringComparison.Ordinal), label, 0f, 1f, LabelX, top, LabelWidth,
            rowHeight - 10f, UiTheme.BodySize, UiTheme.Text, TextAnchor.MiddleLeft);
        y -= rowHeight;
        return top;
    }
}
