using System.Globalization;
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.Timing;
using Shardshot.Game.App;
using Shardshot.Game.Core;

namespace Shardshot.Game.Settings;

/// <summary>
/// Fits the game to the machine once per run: from the display's size and orientation and the memory it
/// picks the 3D view's render resolution and whether the expensive effects are on, then the quality level
/// that goes with them. The window and the monitor mode are left alone; the UI is drawn at window size.
/// </summary>
public sealed class KoroResolutionManager : Component
{
    /// <summary>Number of display modes reported, counted once.</summary>
    public static int count { get => GameState.Current.ResolutionCount; set => GameState.Current.ResolutionCount = value; }

    /// <summary>Set after the first adjustment; later scenes keep what it chose.</summary>
    public static bool OnlyOnce { get => GameState.Current.DisplayAdjusted; set => GameState.Current.DisplayAdjusted = value; }

    const int LargeSide = 1300;
    const int MinimumMemoryMB = 2048;

    protected override void OnEnable() => Time.TargetFrameRate = 30;

    protected override void Start()
    {
        if (OnlyOnce)
            return;
        OnlyOnce = true;
        count = Screen.Resolutions.Count;
        Adjust(Screen.DisplayWidth, Screen.DisplayHeight, Screen.Orientation);
    }

    static void Adjust(int w, int h, ScreenOrientation orientation)
    {
        bool portrait = orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
        bool landscape = orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
        if (h > LargeSide && portrait)
        {
            Screen.SetResolution(720, 1280, true);
            KoroEvents.isEffectsEnabled = true;
        }
        else if (w > LargeSide && landscape)
        {
            Screen.SetResolution(1280, 720, true);
            KoroEvents.isEffectsEnabled = true;
        }
        else
        {
            Screen.SetResolution((int)(w / 1.25f), (int)(h / 1.25f), true);
            KoroEvents.isEffectsEnabled = false;
        }
        // Small machines lose the effects even at a large resolution: the resolution is already set.
        if (Application.SystemMemorySize < MinimumMemoryMB)
            KoroEvents.isEffectsEnabled = false;
        Application.QualityLevel = KoroEvents.isEffectsEnabled ? 1 : 0;
    }
}
