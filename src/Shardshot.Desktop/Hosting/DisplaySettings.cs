using Shardshot.Game.Settings;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// The window's display choices: full screen, vsync, the frame cap used when vsync is off (0 for none),
/// the 3D view's render scale in percent and the quality level (0 low, 1 high).
/// </summary>
public readonly record struct DisplaySettings(bool Fullscreen, bool Vsync, int FrameCap, int RenderScale, int Quality)
{
    /// <summary>
    /// The frame rate the window is held to: none with vsync (the display paces the game), else the cap.
    /// The game's own phone-minded target (30 or 40) plays no part on the desktop.
    /// </summary>
    public int TargetFps => Vsync ? 0 : FrameCap;

    /// <summary>The player's choices as the preference store holds them now.</summary>
    public static DisplaySettings Stored() => new(
        PlayerSettings.Fullscreen, PlayerSettings.Vsync, PlayerSettings.FrameCap, PlayerSettings.RenderScale,
        PlayerSettings.Quality);

    /// <summary>The 3D view's size for a window of this size: the render scale of each side, at least one pixel.</summary>
    public (int Width, int Height) ViewSize(int windowWidth, int windowHeight) =>
        (Math.Max(1, windowWidth * RenderScale / 100), Math.Max(1, windowHeight * RenderScale / 100));
}
