using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.Settings;

/// <summary>
/// One line of a settings section, on the element that holds it: a row (its label and its control), a line
/// of small print, or the cross-hair's preview. It says how tall it is with the room to spare and packed
/// close, and which of its parts follow the section's columns when the card narrows.
/// </summary>
public sealed class SettingsLine : Component
{
    /// <summary>Its height where the section holds every line as designed.</summary>
    public float Height;

    /// <summary>Its height where the lines must pack closer to fit, or scroll.</summary>
    public float Packed;

    /// <summary>Stands at the section's foot, not under the line before it, while every line fits.</summary>
    public bool AtFoot;

    /// <summary>The row's label and its control, placed in the section's two columns; none for small print.</summary>
    public RectTransform? Label;
    public RectTransform? Control;

    /// <summary>Small print spanning both columns.</summary>
    public RectTransform? Note;

    /// <summary>What the arrow keys and the pad land on; none for a line that only shows.</summary>
    public Selectable? Focus;

    public RectTransform Rect => GetComponent<RectTransform>()!;
}
