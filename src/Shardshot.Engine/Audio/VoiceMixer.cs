namespace Shardshot.Engine.Audio;

/// <summary>
/// Resamples one voice into the stereo mix by linear interpolation, at a gain of its own for each side;
/// looping voices wrap without a seam.
/// </summary>
internal static class VoiceMixer
{
    /// <summary>Below this the sum passes untouched; above it bends smoothly towards full scale.</summary>
    const float Knee = 0.8f;

    /// <summary>
    /// Adds the voice to the interleaved stereo mix at its source's volume × <paramref name="groupVolume"/>
    /// (music or effects) × each side's gain (where it is heard from).
    /// </summary>
    public static void Mix(ref Voice v, Span<float> stereo, float groupVolume = 1f, float left = 1f, float right = 1f)
    {
        int frames = stereo.Length / 2;
        var source = v.Source;
        float volume = (source is null ? v.VolumeScale : source.Mute ? 0f : source.Volume * v.VolumeScale) * groupVolume;
        if (volume <= 0f || left <= 0f && right <= 0f)
        {
            Skip(ref v, frames);
            return;
        }
        var samples = v.Clip.Pcm;
        int length = samples.Length;
        if (length == 0)
        {
            v.Active = false;
            return;
        }
        bool loop = Loops(in v);
        float scaled = volume * AudioClip.SampleScale;
        double step = Step(in v);
        double position = v.Position;
        // Whether the voice fades cannot change within the chunk (only what is left of the fade does), so it is
        // read once: the loop over every sample need not go back to the voice for it.
        bool fading = v.Fading;
        for (int i = 0; i < frames; i++)
        {
            float gain = scaled;
            if (fading)
            {
                if (v.FadeLeft <= 0)
                {
                    v.Active = false;
                    break;
                }
                gain *= v.FadeLeft-- / (float)v.FadeLength;
            }
            if (position >= length)
            {
                if (!loop)
                {
                    v.Active = false;
                    break;
                }
                position %= length;
            }
            int i0 = (int)position;
            int i1 = i0 + 1;
            float s1 = i1 < length ? samples[i1] : loop ? samples[0] : 0f;
            float s0 = samples[i0];
            float sample = (s0 + (s1 - s0) * (float)(position - i0)) * gain;
            stereo[2 * i] += sample * left;
            stereo[2 * i + 1] += sample * right;
            position += step;
        }
        v.Position = position;
        if (!loop && position >= length)
            v.Active = false;
    }

    /// <summary>Moves a voice on without summing it (muted, or a host without sound).</summary>
    public static void Skip(ref Voice v, int frames)
    {
        if (v.Fading && (v.FadeLeft -= frames) <= 0)
        {
            v.Active = false;
            return;
        }
        int length = v.Clip.SampleCount;
        double position = v.Position + Step(in v) * frames;
        if (position >= length)
        {
            if (Loops(in v) && length > 0)
                position %= length;
            else
                v.Active = false;
        }
        v.Position = position;
    }

    /// <summary>A tanh-shaped knee over <see cref="Knee"/>: loud sums saturate instead of wrapping or clicking.</summary>
    public static float SoftClip(float x)
    {
        float magnitude = MathF.Abs(x);
        if (magnitude <= Knee)
            return x;
        float bent = Knee + (1f - Knee) * MathF.Tanh((magnitude - Knee) / (1f - Knee));
        return MathF.CopySign(bent, x);
    }

    public static bool Loops(in Voice v) => !v.OneShot && v.Source is { Loop: true };

    static double Step(in Voice v) => v.Clip.SampleRate / (double)AudioMixer.SampleRate * (v.Source?.Pitch ?? 1f);
}
