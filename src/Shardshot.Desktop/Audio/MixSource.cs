using Shardshot.Engine.Audio;

namespace Shardshot.Desktop.Audio;

/// <summary>
/// Where the sound device's samples come from: the engine's mix of every playing voice, interleaved
/// stereo floats at 44100 Hz. Returns how many floats were written; the rest of the buffer is silence.
/// </summary>
static class MixSource
{
    public static int Read(AudioMixer mixer, Span<float> interleavedStereo) => mixer.Read(interleavedStereo);
}
