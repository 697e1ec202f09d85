using Shardshot.Engine;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Sound;

/// <summary>
/// Puts the player's volumes into the mixer: music covers every loop (the tunes and the ambience), effects
/// every one-shot, and master scales both. The listener volume stays the mute switch of the sound button, so
/// unmuting brings the player's own levels back.
/// </summary>
public static class SoundVolumes
{
    public static void Apply()
    {
        var mixer = Runtime.Current.Audio;
        float master = PlayerSettings.MasterVolume / 100f;
        mixer.LoopVolume = master * PlayerSettings.MusicVolume / 100f;
        mixer.OneShotVolume = master * PlayerSettings.EffectsVolume / 100f;
    }
}
