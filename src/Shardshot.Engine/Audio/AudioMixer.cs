using System.Numerics;

namespace Shardshot.Engine.Audio;

/// <summary>
/// Sums every playing voice into one stereo stream at <see cref="SampleRate"/>, once per frame with the
/// frame's real duration; the desktop streams it with <see cref="Read"/>, tests read what was played from
/// <see cref="History"/>. Voices live in a pooled array, so playing and mixing allocate nothing.
/// A voice with a place (a one-shot played at a point, or a spatial source's) is heard from there by the
/// listener: panned by equal power between the sides (the sum of the squared gains is the same wherever
/// it is, and straight ahead each side gets the full level an unplaced sound has) and a little quieter
/// farther than <see cref="NearDistance"/>. Sounds without a place are heard the same on both sides.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    public const int HistoryLength = 256;
    const int BufferedFrames = SampleRate / 2;
    const int MaxVoices = 256;

    /// <summary>Placed sounds nearer than this are heard at full level.</summary>
    public const float NearDistance = 5f;

    /// <summary>How fast a placed sound fades past <see cref="NearDistance"/>: gain 1 / (1 + RollOff × metres beyond).</summary>
    public const float RollOff = 0.04f;

    /// <summary>A stopped loop fades out over this long rather than stopping dead, which clicks.</summary>
    public const float LoopFadeSeconds = 0.25f;
    const int LoopFadeFrames = (int)(SampleRate * LoopFadeSeconds);

    readonly PlayedSoundHistory history = new(HistoryLength);
    readonly StereoRingBuffer output = new(BufferedFrames);
    readonly float[] mix = new float[BufferedFrames * Channels];
    Voice[] voices = new Voice[32];
    float masterVolume = 1f, loopVolume = 1f, oneShotVolume = 1f;
    double frameCarry;
    double mixedSeconds;

    /// <summary>The global listener volume: 0 mutes everything, 1 is full volume.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = value > 0f ? value : 0f;
    }

    /// <summary>The music volume: every looping sound (music and ambience), 0..1.</summary>
    public float LoopVolume
    {
        get => loopVolume;
        set => loopVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The effects volume: every sound that plays once (shots, breaks, clicks), 0..1.</summary>
    public float OneShotVolume
    {
        get => oneShotVolume;
        set => oneShotVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where the listener stands: placed sounds are heard from where they are relative to this.</summary>
    public Vector3 ListenerPosition { get; private set; }

    /// <summary>The listener's right hand, a unit vector: a sound that way is heard in the right channel.</summary>
    public Vector3 ListenerRight { get; private set; } = Vector3.UnitX;

    /// <summary>Puts the listener (the camera, as a rule) at a place, its right hand pointing along <paramref name="right"/>.</summary>
    public void SetListener(Vector3 position, Vector3 right)
    {
        ListenerPosition = position;
        float length = right.Length();
        if (length > 1e-6f && float.IsFinite(length))
            ListenerRight = right / length;
    }

    /// <summary>False for a host without sound: voices and history are kept, but nothing is summed.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The last <see cref="HistoryLength"/> sounds started, oldest first.</summary>
    public IReadOnlyList<PlayedSound> History => history;

    /// <summary>Voices sounding now (paused ones not counted).</summary>
    public int ActiveVoiceCount { get; private set; }

    /// <summary>Loudest sample of the last mixed frame, after the master volume and the clipper.</summary>
    public float LastFramePeak { get; private set; }

    /// <summary>Frames mixed and not yet read by the sound device.</summary>
    public int AvailableFrames => output.AvailableFrames;

    /// <summary>Whether a voice of the named clip is sounding.</summary>
    public bool IsPlaying(string clipName)
    {
        for (int i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (v.Active && !v.Paused && !v.Fading && v.Clip.Name == clipName)
                return true;
        }
        return false;
    }

    /// <summary>How many times the named clip was started, as far back as the history reaches.</summary>
    public int CountPlayed(string clipName) => history.CountOf(clipName);

    public void ClearHistory() => history.Clear();

    /// <summary>Takes mixed audio for the sound device; returns the number of floats written (two per frame).</summary>
    public int Read(Span<float> interleavedStereo) => output.Read(interleavedStereo);

    /// <summary>Silences every voice at once.</summary>
    public void StopAll()
    {
        for (int i = 0; i < voices.Length; i++)
            voices[i].Active = false;
        ActiveVoiceCount = 0;
    }

    /// <summary>Mixes the sound of <paramref name="seconds"/> of real time.</summary>
    internal void Advance(float seconds)
    {
        if (!(seconds > 0f))
        {
            LastFramePeak = 0f;
            return;
        }
        mixedSeconds += seconds;
        frameCarry += seconds * (double)SampleRate;
        int frames = (int)frameCarry;
        frameCarry -= frames;
        float peak = 0f;
        while (frames > 0)
        {
            int chunk = Math.Min(frames, mix.Length);
            peak = MathF.Max(peak, MixChunk(chunk));
            frames -= chunk;
        }
        LastFramePeak = peak;
        CountVoices();
    }

    float MixChunk(int frames)
    {
        var buffer = mix.AsSpan(0, frames * Channels);
        if (!Enabled)
        {
            for (int i = 0; i < voices.Length; i++)
                if (voices[i].Active && !voices[i].Paused)
                    VoiceMixer.Skip(ref voices[i], frames);
            return 0f;
        }
        buffer.Clear();
        for (int i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (!v.Active || v.Paused)
                continue;
            var (left, right) = SideGains(in v);
            VoiceMixer.Mix(ref v, buffer, VoiceMixer.Loops(in v) ? loopVolume : oneShotVolume, left, right);
        }
        float peak = 0f;
        float master = masterVolume;
        for (int i = 0; i < buffer.Length; i++)
        {
            float s = VoiceMixer.SoftClip(buffer[i] * master);
            buffer[i] = s;
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        output.WriteStereo(buffer);
        return peak;
    }

    /// <summary>Each side's gain for a voice, from where it is heard; 1 and 1 for a sound with no place.</summary>
    (float Left, float Right) SideGains(in Voice v)
    {
        Vector3 at;
        if (v.Placed)
            at = v.Position3;
        else if (v.Source is { Spatial: true } source)
            at = source.Transform.Position;
        else
            return (1f, 1f);
        var offset = at - ListenerPosition;
        float distance = offset.Length();
        // Straight ahead (or on the listener) is the middle; a sound abeam is on one side only.
        float pan = distance > 1e-4f ? Math.Clamp(Vector3.Dot(offset, ListenerRight) / distance, -1f, 1f) : 0f;
        float angle = (pan + 1f) * MathF.PI / 4f;
        float fade = 1f / (1f + RollOff * MathF.Max(0f, distance - NearDistance));
        return (MathF.Sqrt(2f) * MathF.Cos(angle) * fade, MathF.Sqrt(2f) * MathF.Sin(angle) * fade);
    }

    void CountVoices()
    {
        int count = 0;
        for (int i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (v.Active)
            {
                if (!v.Paused)
                    count++;
            }
            else
            {
                // A finished voice lets go of its clip and source, so an unloaded scene's sounds can be freed.
                v.Clip = null!;
                v.Source = null;
            }
        }
        ActiveVoiceCount = count;
    }

    float Now => Runtime.CurrentOrNull?.Clock.RealtimeSinceStartup ?? (float)mixedSeconds;

    /// <summary>Starts a voice and records it; returns its handle (slot and generation).</summary>
    internal int Start(AudioSource? source, AudioClip clip, float volumeScale, bool oneShot, Vector3? at = null)
    {
        int slot = FreeSlot();
        ref var v = ref voices[slot];
        v.Active = true;
        v.Paused = false;
        v.OneShot = oneShot;
        v.Generation = (v.Generation + 1) & 0x7FFFFF;
        v.Clip = clip;
        v.Source = source;
        v.VolumeScale = volumeScale;
        v.Placed = at.HasValue;
        v.Position3 = at ?? default;
        v.Position = 0d;
        v.FadeLeft = 0;
        v.FadeLength = 0;
        float volume = (source?.Volume ?? 1f) * volumeScale;
        history.Add(new PlayedSound(clip.Name, volume, Now, source?.SceneObject?.Name ?? ""));
        ActiveVoiceCount++;
        return slot | (v.Generation << 8);
    }

    /// <summary>A voice that has not been mixed yet: restarting it would change nothing.</summary>
    internal bool IsUnheard(int handle, AudioClip clip)
    {
        if (handle < 0)
            return false;
        ref var v = ref voices[handle & 0xFF];
        return v.Active && !v.Paused && v.Generation == handle >> 8 && v.Clip == clip && v.Position == 0d;
    }

    internal bool IsSounding(int handle)
    {
        if (handle < 0)
            return false;
        ref var v = ref voices[handle & 0xFF];
        return v.Active && !v.Paused && v.Generation == handle >> 8;
    }

    internal void Stop(int handle)
    {
        if (handle < 0)
            return;
        ref var v = ref voices[handle & 0xFF];
        if (v.Generation == handle >> 8)
            v.Active = false;
    }

    /// <summary>
    /// Stops the source's own voice and its one-shots. A loop sounding now fades out over
    /// <see cref="LoopFadeSeconds"/> instead; the source counts as stopped at once.
    /// </summary>
    internal void StopSource(AudioSource source)
    {
        for (int i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (!v.Active || v.Source != source || v.Fading)
                continue;
            if (!v.OneShot && source.Loop && !v.Paused)
                v.FadeLeft = v.FadeLength = LoopFadeFrames;
            else
                v.Active = false;
        }
    }

    internal void PauseSource(AudioSource source, bool paused)
    {
        for (int i = 0; i < voices.Length; i++)
            if (voices[i].Active && !voices[i].Fading && voices[i].Source == source)
                voices[i].Paused = paused;
    }

    /// <summary>Whether the source's own voice or any of its one-shots is sounding; a fading loop no longer counts.</summary>
    internal bool IsSourcePlaying(AudioSource source)
    {
        for (int i = 0; i < voices.Length; i++)
            if (voices[i].Active && !voices[i].Paused && !voices[i].Fading && voices[i].Source == source)
                return true;
        return false;
    }

    /// <summary>Position of a voice in seconds of its clip, or 0 when it has ended.</summary>
    internal float TimeOf(int handle)
    {
        if (handle < 0)
            return 0f;
        ref var v = ref voices[handle & 0xFF];
        return v.Active && v.Generation == handle >> 8 ? (float)(v.Position / v.Clip.SampleRate) : 0f;
    }

    int FreeSlot()
    {
        for (int i = 0; i < voices.Length; i++)
            if (!voices[i].Active)
                return i;
        if (voices.Length < MaxVoices)
        {
            int old = voices.Length;
            Array.Resize(ref voices, Math.Min(MaxVoices, old * 2));
            return old;
        }
        // Every voice is busy: the one-shot nearest its end gives way, as it is the least missed.
        int steal = 0;
        double furthest = -1d;
        for (int i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            double progress = v.OneShot ? v.Position / Math.Max(1, v.Clip.SampleCount) : -0.5d;
            if (progress > furthest)
            {
                furthest = progress;
                steal = i;
            }
        }
        return steal;
    }
}
