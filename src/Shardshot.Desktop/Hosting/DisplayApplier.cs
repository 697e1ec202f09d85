using Raylib_cs;
using Shardshot.Engine;
using Shardshot.Game.Settings;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// Keeps the window as the player's display settings (and the run's command line) ask, checked every frame
/// so a change on the settings screen shows at once: full screen or window, vsync, the frame cap, the 3D
/// view's render scale and the quality level. Alt+Enter switches full screen and keeps that choice.
/// </summary>
sealed class DisplayApplier(DisplayOverrides overrides)
{
    DisplaySettings? applied;

    /// <summary>Alt+Enter: the other window mode, kept as the player's choice.</summary>
    public void ToggleFullscreen()
    {
        bool next = !(applied?.Fullscreen ?? IsFullscreen);
        overrides.ReleaseFullscreen();
        PlayerSettings.Fullscreen = next;
    }

    public void Apply(Runtime runtime, int windowWidth, int windowHeight)
    {
        var wanted = overrides.Resolve(DisplaySettings.Stored());
        if (wanted.Fullscreen != IsFullscreen)
            Raylib.ToggleBorderlessWindowed();
        if (applied?.Vsync != wanted.Vsync)
        {
            if (wanted.Vsync)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (applied?.TargetFps != wanted.TargetFps)
            Raylib.SetTargetFPS(wanted.TargetFps);
        applied = wanted;

        // The game's own display-quality code may ask for a phone-sized view; the player's choice stands.
        var (viewWidth, viewHeight) = wanted.ViewSize(windowWidth, windowHeight);
        var screen = runtime.Screen;
        if (screen.RenderWidth != viewWidth || screen.RenderHeight != viewHeight)
            screen.SetResolution(viewWidth, viewHeight, wanted.Fullscreen);
        // The same choice sets the cameras' effects, not only the drawing's multisampling, highlights and fog.
        PlayerQuality.Apply(wanted.Quality);
    }

    static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
}
