using Shardshot.Engine.Mathematics;

namespace Shardshot.Game.Settings;

/// <summary>
/// The crosshair colours the player picks from, by the index kept under "Settings_CrosshairColor". The
/// high-contrast entry is bright yellow-green drawn over a black outline, readable on sky and snow alike.
/// </summary>
public static class CrosshairPalette
{
    public const int HighContrast = 4;

    static readonly string[] names = ["WHITE", "GREEN", "YELLOW", "RED", "HIGH CONTRAST"];

    static readonly Color[] colours =
    [
        new(1f, 1f, 1f, 0.9f),
        new(0.35f, 1f, 0.35f, 0.95f),
        new(1f, 0.9f, 0.2f, 0.95f),
        new(1f, 0.3f, 0.25f, 0.95f),
        new(0.8f, 1f, 0f, 1f),
    ];

    public static int Count => colours.Length;

    public static Color ColourOf(int index) => colours[Math.Clamp(index, 0, Count - 1)];

    public static string NameOf(int index) => names[Math.Clamp(index, 0, Count - 1)];

    /// <summary>Whether the crosshair is drawn over a black outline.</summary>
    public static bool Outlined(int index) => index == HighContrast;
}
