using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Game.Core;

namespace Shardshot.Game.Settings;

/// <summary>Applies the run's effects choice to the camera it sits on: its image effects, HDR and view distance.</summary>
public sealed class QualityManager : Component
{
    /// <summary>The camera's image effects, switched on and off together.</summary>
    public Component[] Effects = [];

    Camera? cam;

    protected override void Start()
    {
        cam = GetComponent<Camera>();
        Time.TargetFrameRate = 40;
        Apply();
    }

    /// <summary>Puts the camera in line with the effects flag; run again when the flag changes in play.</summary>
    public void Apply()
    {
        bool on = KoroEvents.isEffectsEnabled;
        foreach (var effect in Effects)
            if (effect is not null)
                effect.Enabled = on;
        if (cam is null)
            return;
        cam.AllowHdr = on;
        cam.FarClip = on ? 4000f : 1000f;
    }
}
