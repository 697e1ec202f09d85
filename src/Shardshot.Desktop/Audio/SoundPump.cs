using Shardshot.Desktop.Launch;
using Shardshot.Engine.Audio;
using Shardshot.Engine.Diagnostics;

namespace Shardshot.Desktop.Audio;

/// <summary>
/// Carries the mix out of the engine once a frame: to the sound device when the run has one, and to the
/// --audio-out file. The file gets what the speakers get: the device's own chunks when there is a device,
/// else every mixed sample as it is mixed, so a run without speakers can still be listened to afterwards.
/// </summary>
sealed class SoundPump : IDisposable
{
    readonly AudioMixer mixer;
    readonly bool mute;
    AudioOutput? device;
    // The sound device opens at the second frame's pump, once the first frame is on screen: opening it
    // takes milliseconds the window need not wait for, and the mixer keeps what was started until then.
    bool deviceDue, firstPumped;
    readonly WavWriter? recording;
    readonly float[] buffer = new float[4096];

    SoundPump(AudioMixer mixer, bool useDevice, bool mute, WavWriter? recording)
    {
        this.mixer = mixer;
        deviceDue = useDevice;
        this.mute = mute;
        this.recording = recording;
    }

    /// <summary>
    /// Opens the recording and (when <paramref name="useDevice"/>) the sound device. Throws
    /// <see cref="CommandLineException"/> when the --audio-out file cannot be written.
    /// </summary>
    public static SoundPump Open(AudioMixer mixer, LaunchOptions options, bool useDevice)
    {
        var recording = options.AudioOutPath is { } path ? CreateRecording(path) : null;
        if (recording is not null)
            Log.Info($"recording the sound to {Printable.Of(recording.Path)}");
        return new SoundPump(mixer, useDevice, options.Mute, recording);
    }

    public void Pump()
    {
        if (deviceDue)
        {
            if (!firstPumped)
            {
                firstPumped = true;
                return;
            }
            deviceDue = false;
            device = AudioOutput.Open(mixer, mute, recording);
        }
        if (device is not null)
        {
            device.Pump();
            return;
        }
        if (recording is null)
            return;
        int read;
        while ((read = MixSource.Read(mixer, buffer)) > 0)
            recording.Write(buffer.AsSpan(0, read));
    }

    public void Dispose()
    {
        device?.Dispose();
        recording?.Dispose();
    }

    static WavWriter CreateRecording(string path)
    {
        try
        {
            return WavWriter.Create(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"--audio-out \"{path}\" cannot be written: {e.Message}");
        }
    }
}
