using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Game.Core;

namespace Shardshot.Game.Settings;

/// <summary>
/// On the desktop the player's quality setting decides everything the quality level stands for: the drawing's
/// multisampling, highlights and fog, and the cameras' image effects, view distance and high dynamic range,
/// which the start-up adjustment would otherwise pick from the display's size and memory, as on a phone.
/// </summary>
public static class PlayerQuality
{
    /// <summary>Makes <paramref name="quality"/> (0 low, 1 high) the level in force; cameras in play follow at once.</summary>
    public static void Apply(int quality)
    {
        if (Application.QualityLevel != quality)
            Application.QualityLevel = quality;
        bool effects = Application.QualityLevel >= 1;
        if (KoroEvents.isEffectsEnabled == effects)
            return;
        KoroEvents.isEffectsEnabled = effects;
        foreach (var camera in SceneObject.FindObjectsOfType<QualityManager>())
            camera.Apply();
    }
}
