namespace Shardshot.Game.Settings;

/// <summary>How a row of the settings screen changes its setting.</summary>
public enum SettingRowKind
{
    /// <summary>A slider over a range of whole numbers.</summary>
    Slider,

    /// <summary>A button that steps through a few named choices (Left and Right step back and on).</summary>
    Choice,

    /// <summary>A key binding: a press waits for the next key.</summary>
    Key,
}
