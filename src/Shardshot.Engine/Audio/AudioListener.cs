namespace Shardshot.Engine.Audio;

/// <summary>The player's ears: one global volume over every sound, effects and music alike.</summary>
public static class AudioListener
{
    /// <summary>0 mutes everything, 1 is full volume (the mixer's master volume).</summary>
    public static float Volume
    {
        get => Runtime.Current.Audio.MasterVolume;
        set => Runtime.Current.Audio.MasterVolume = value;
    }
}
