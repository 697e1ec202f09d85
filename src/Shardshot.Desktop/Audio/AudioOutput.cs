using Raylib_cs;
using Shardshot.Engine.Audio;
using Shardshot.Engine.Diagnostics;

namespace Shardshot.Desktop.Audio;

/// <summary>
/// Streams the engine's mix to the sound device through one raylib stream, topped up every frame, and
/// hands the recording (--audio-out) exactly the chunks the device gets. Without a device the game runs
/// silent and says so once.
/// </summary>
sealed unsafe class AudioOutput : IDisposable
{
    const int SampleRate = AudioMixer.SampleRate;
    const int Channels = AudioMixer.Channels;
    // About 23 ms a chunk: short enough for a shot to sound when the trigger is pulled.
    const int ChunkFrames = 1024;

    readonly float[] chunk = new float[ChunkFrames * Channels];
    readonly AudioMixer mixer;
    readonly WavWriter? recording;
    AudioStream stream;
    bool open;

    AudioOutput(AudioMixer mixer, WavWriter? recording)
    {
        this.mixer = mixer;
        this.recording = recording;
    }

    /// <summary>Opens the device; null (and one log line) when there is none or the run is muted.</summary>
    public static AudioOutput? Open(AudioMixer mixer, bool mute, WavWriter? recording = null)
    {
        if (mute)
        {
            Log.Info("sound is muted (--mute)");
            return null;
        }
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("no sound device: the game runs silent");
            return null;
        }
        var output = new AudioOutput(mixer, recording);
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        output.stream = Raylib.LoadAudioStream(SampleRate, 32, Channels);
        if (!Raylib.IsAudioStreamValid(output.stream))
        {
            Log.Info("the sound device refused the game's stream: the game runs silent");
            Raylib.CloseAudioDevice();
            return null;
        }
        Raylib.PlayAudioStream(output.stream);
        Log.Info($"sound device: open, {SampleRate} Hz, {Channels} channels, {ChunkFrames} frames a chunk");
        output.open = true;
        return output;
    }

    /// <summary>
    /// Hands the device every chunk it has finished playing, refilled from the mix. A chunk waits until
    /// the mix holds a whole one: topping it up with silence would put a click in every chunk.
    /// </summary>
    public void Pump()
    {
        if (!open)
            return;
        while (Raylib.IsAudioStreamProcessed(stream) && mixer.AvailableFrames >= ChunkFrames)
        {
            int written = Math.Clamp(MixSource.Read(mixer, chunk), 0, chunk.Length);
            if (written < chunk.Length)
                Array.Clear(chunk, written, chunk.Length - written);
            recording?.Write(chunk);
            fixed (float* data = chunk)
                Raylib.UpdateAudioStream(stream, data, ChunkFrames);
        }
    }

    public void Dispose()
    {
        if (!open)
            return;
        open = false;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
