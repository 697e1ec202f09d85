using System.Globalization;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Play;
using Shardshot.Game.Sound;

namespace Shardshot.Game.Settings;

/// <summary>
/// One row of the settings screen, on its control: shows the setting kept under <see cref="Key"/> and writes
/// every change straight to the preference store, so it applies at once and holds at the next start. The
/// frame cap steps through its listed rates; a key row shows its binding and is rebound by the screen.
/// </summary>
public sealed class SettingRow : Component
{
    public const string Waiting = "PRESS A KEY";

    public SettingRowKind Kind;
    public string Key = string.Empty;

    /// <summary>For a choice row: what each choice reads, by its index.</summary>
    public string[] Names = [];

    /// <summary>Written after a slider's number ("%").</summary>
    public string Suffix = string.Empty;

    /// <summary>The slider's number, the choice's name or the bound key's name.</summary>
    public Text? ValueText;

    public SettingSlider? Slider;

    /// <summary>
    /// For a row that shows a figure worked out from other settings (the DPI's stops, the travel per turn):
    /// which, so the slider stands at it, a slide writes it and the row reads it. Kept as a kind rather than
    /// as code, so the copy of the screen in play does the same as the menu's.
    /// </summary>
    public SettingRowFigure Figure;

    Action<float>? slid;

    /// <summary>The binding of a key row.</summary>
    public KeySetting? KeyAction => Kind == SettingRowKind.Key ? PlayerSettings.Keys.FirstOrDefault(k => k.PrefKey == Key) : null;

    protected override void OnEnable()
    {
        Refresh();
        if (Slider is not null)
            Slider.OnValueChanged += slid ??= Slid;
    }

    protected override void OnDisable()
    {
        if (Slider is not null && slid is not null)
            Slider.OnValueChanged -= slid;
    }

    /// <summary>The stored value: the number itself, or the index of the choice.</summary>
    public int Read()
    {
        switch (Figure)
        {
            case SettingRowFigure.MouseDpi:
                return SliderStops.MouseDpi.PlaceOf(PlayerSettings.MouseDpi);
            case SettingRowFigure.MouseTravel:
                return (int)MathF.Round(PhysicalSensitivity.Centimetres);
        }
        if (Key == PlayerSettings.FrameCapSetting.Key)
            return PlayerSettings.FrameCapSetting.Index;
        return PlayerSettings.Number(Key)?.Value ?? 0;
    }

    /// <summary>Raised after the player changes the row's value.</summary>
    public event Action? Changed;

    void Write(int value)
    {
        if (Figure == SettingRowFigure.MouseDpi)
            PlayerSettings.MouseDpi = SliderStops.MouseDpi.MovedTo(PlayerSettings.MouseDpi, value);
        else if (Figure == SettingRowFigure.MouseTravel)
            PhysicalSensitivity.SetCentimetres(value);
        else if (Key == PlayerSettings.FrameCapSetting.Key)
            PlayerSettings.FrameCapSetting.Index = value;
        else if (PlayerSettings.Number(Key) is { } setting)
            setting.Value = value;
        // The volumes reach the mixer now; everything else is read where it applies.
        SoundVolumes.Apply();
        Refresh();
        Changed?.Invoke();
    }

    /// <summary>Steps a choice row on (or back), round from the last choice to the first.</summary>
    public void Cycle(int by)
    {
        if (Kind != SettingRowKind.Choice || Names.Length == 0)
            return;
        int count = Names.Length;
        Write(((Read() + by) % count + count) % count);
    }

    void Slid(float value) => Write((int)MathF.Round(value));

    /// <summary>Shows the stored value again (after a reset, or when the screen opens).</summary>
    public void Refresh()
    {
        int value = Read();
        switch (Kind)
        {
            case SettingRowKind.Slider:
                Slider?.SetValueWithoutNotify(value);
                Show(Figure switch
                {
                    SettingRowFigure.MouseDpi => PlayerSettings.MouseDpi.ToString(CultureInfo.InvariantCulture),
                    SettingRowFigure.MouseTravel => PhysicalSensitivity.Centimetres.ToString("0.0", CultureInfo.InvariantCulture) + " cm",
                    _ => value.ToString(CultureInfo.InvariantCulture) + Suffix,
                });
                break;
            case SettingRowKind.Choice:
                Show(Names.Length == 0 ? "" : Names[Math.Clamp(value, 0, Names.Length - 1)]);
                break;
            case SettingRowKind.Key:
                Show(KeyAction is { } action ? KeyNames.Of(action.Value).ToUpperInvariant() : "");
                break;
        }
    }

    public void ShowWaiting() => Show(Waiting);

    void Show(string value)
    {
        if (ValueText is not null)
            ValueText.Value = value;
    }
}
