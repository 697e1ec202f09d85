namespace Shardshot.Game.Settings;

/// <summary>What a settings row shows and writes: its stored setting, or a figure worked out from others.</summary>
public enum SettingRowFigure
{
    /// <summary>The stored setting of the row's key, as it is.</summary>
    Stored,

    /// <summary>The mouse's DPI, the slider stepping through the common ones (<see cref="SliderStops.MouseDpi"/>).</summary>
    MouseDpi,

    /// <summary>The mouse travel for a whole turn, in centimetres, from the DPI and the sensitivity it sets.</summary>
    MouseTravel,
}
