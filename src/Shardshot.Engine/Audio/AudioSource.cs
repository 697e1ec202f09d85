using System.Numerics;
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Audio;

/// <summary>
/// Plays clips from a scene object: its own clip (<see cref="Play"/>, optionally looping) and any number of
/// overlapping one-shots. Volume, pitch and mute apply live to all of them. Disabling the source or
/// deactivating its object silences everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    AudioClip? clip;
    AudioMixer? mixer;
    int ownVoice = -1;
    float volume = 1f;
    float pitch = 1f;

    /// <summary>The source's own clip; changing it stops the clip playing now.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
                return;
            mixer?.Stop(ownVoice);
            ownVoice = -1;
            clip = value;
        }
    }

    /// <summary>0..1, applied to the own clip and to every one-shot of this source.</summary>
    public float Volume
    {
        get => volume;
        set => volume = value > 0f ? MathF.Min(value, 1f) : 0f;
    }

    /// <summary>Playback speed: 1 is as recorded, 2 an octave up; 0..3.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = value > 0f ? MathF.Min(value, 3f) : 0f;
    }

    public bool Loop { get; set; }

    /// <summary>
    /// Heard from where the source's object stands (panned and fading with distance, as the mixer places
    /// sounds) rather than the same on both sides; for sounds of the scenery.
    /// </summary>
    public bool Spatial { get; set; }

    /// <summary>Keeps playing silently while set.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip each time the source becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The own clip or any one-shot of this source is sounding (not paused).</summary>
    public bool IsPlaying => mixer is not null && IsActiveAndEnabled && mixer.IsSourcePlaying(this);

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the own clip.</summary>
    public float Time => mixer?.TimeOf(ownVoice) ?? 0f;

    /// <summary>Starts the own clip from the beginning (one-shots go on).</summary>
    public void Play()
    {
        if (!CanPlay("Play"))
            return;
        var target = Target();
        // Enabling a play-on-awake source and then playing it (how loops are started) is one start, not two.
        if (clip is not null && !IsPaused && target.IsUnheard(ownVoice, clip))
            return;
        target.Stop(ownVoice);
        ownVoice = -1;
        Resume(target);
        if (clip is null)
            return;
        ownVoice = target.Start(this, clip, 1f, oneShot: false);
    }

    /// <summary>Plays a clip over whatever the source is playing, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            Log.Warning($"{Name}: a one-shot was asked for without a clip");
            return;
        }
        if (!CanPlay("PlayOneShot"))
            return;
        Target().Start(this, oneShot, MathF.Max(0f, volumeScale), oneShot: true);
    }

    /// <summary>As <see cref="PlayOneShot(AudioClip?, float)"/>, heard from <paramref name="at"/> (world space).</summary>
    public void PlayOneShot(AudioClip? oneShot, Vector3 at, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            Log.Warning($"{Name}: a one-shot was asked for without a clip");
            return;
        }
        if (!CanPlay("PlayOneShot"))
            return;
        Target().Start(this, oneShot, MathF.Max(0f, volumeScale), oneShot: true, at);
    }

    /// <summary>Stops the own clip and every one-shot of this source.</summary>
    public void Stop()
    {
        mixer?.StopSource(this);
        ownVoice = -1;
        IsPaused = false;
    }

    public void Pause()
    {
        if (mixer is null || IsPaused)
            return;
        mixer.PauseSource(this, true);
        IsPaused = true;
    }

    public void UnPause()
    {
        if (mixer is not null)
            Resume(mixer);
    }

    private protected override void OnEngineEnable()
    {
        if (PlayOnAwake && clip is not null)
            Play();
    }

    private protected override void OnEngineDisable() => Stop();

    private protected override void OnCloned(Component original)
    {
        mixer = null;
        ownVoice = -1;
        IsPaused = false;
    }

    void Resume(AudioMixer target)
    {
        if (!IsPaused)
            return;
        target.PauseSource(this, false);
        IsPaused = false;
    }

    AudioMixer Target() => mixer ??= Runtime.Current.Audio;

    bool CanPlay(string what)
    {
        if (IsActiveAndEnabled)
            return true;
        Log.Warning($"{Name}: {what} on an audio source that is disabled or inactive does nothing");
        return false;
    }
}
