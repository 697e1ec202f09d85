/*
 * Tests how an AudioSource starts, stops, pauses and scales its sounds, seen through the mixer
 * that plays them. A source has one clip of its own, which Play starts and which may loop, and any
 * number of one-shots layered over it. Constant-level clips make the expected peaks simple sums.
 * State changes are made on the source or its object, and frames are then stepped so that the
 * mixer's output can be checked.
 */
using Shardshot.Engine.Audio;

namespace Shardshot.Engine.Tests.Audio;

public class AudioSourceTests
{
    readonly EngineFixture game = new();

    AudioMixer Mixer => game.Runtime.Audio;

    static AudioClip Level(string name, float level, float seconds) =>
        new(name, Enumerable.Repeat(level, (int)(seconds * AudioClip.DefaultSampleRate)).ToArray());

    [Fact]
    public void A_one_shot_plays_over_the_sources_own_clip_without_replacing_it()
    {
        var source = game.Create("SoundController").AddComponent<AudioSource>();
        var music = Level("MainMenuBG", 0.2f, 1f);
        source.Clip = music;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Level("Click", 0.1f, 0.1f));
        game.Frames(1);

        Assert.Same(music, source.Clip);
        Assert.Equal(2, Mixer.ActiveVoiceCount);
        Assert.True(Mixer.IsPlaying("MainMenuBG") && Mixer.IsPlaying("Click"));
        Assert.Equal(0.3f, Mixer.LastFramePeak, 3);

        source.Volume = 0.5f;
        game.Frames(1);
        // The source's volume also scales a one-shot already under way: (0.2 + 0.1) × 0.5 = 0.15.
        Assert.Equal(0.15f, Mixer.LastFramePeak, 3);
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("disabled")]
    [InlineData("object deactivated")]
    [InlineData("object destroyed")]
    public void Silencing_a_source_ends_its_own_clip_and_its_one_shots(string how)
    {
        var obj = game.Create("Speaker");
        var source = obj.AddComponent<AudioSource>();
        // A bystander on another object: its click must survive, which shows that silencing is
        // limited to one source.
        var other = game.Create("Other").AddComponent<AudioSource>();
        source.Clip = Level("Music", 0.2f, 2f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Level("Shoot", 0.2f, 1f));
        source.PlayOneShot(Level("Shoot", 0.2f, 1f));
        other.PlayOneShot(Level("Click", 0.1f, 1f));
        game.Frames(1);
        // The loop, two shots and the other source's click.
        Assert.Equal(4, Mixer.ActiveVoiceCount);

        switch (how)
        {
            case "stopped": source.Stop(); break;
            case "disabled": source.Enabled = false; break;
            case "object deactivated": obj.SetActive(false); break;
            case "object destroyed": Shardshot.Engine.Scenes.SceneObject.Destroy(obj); break;
        }
        game.Frames(1);

        Assert.False(source.IsPlaying);
        // The loop counts as not playing as soon as it is silenced, although its voice lives on in
        // the mixer while it fades. That is why the voice count is checked later.
        Assert.False(Mixer.IsPlaying("Music") || Mixer.IsPlaying("Shoot"));
        // The loop's fade-out is the last of it.
        game.Seconds(AudioMixer.LoopFadeSeconds);
        Assert.Equal(1, Mixer.ActiveVoiceCount);
        Assert.Equal(0.1f, Mixer.LastFramePeak, 3);
    }

    [Fact]
    public void A_stopped_loop_fades_out_over_a_quarter_second_instead_of_stopping_dead()
    {
        var source = game.Create("Music").AddComponent<AudioSource>();
        source.Clip = Level("ForestLevelBG", 0.5f, 1f);
        source.Loop = true;
        source.Play();
        game.Seconds(0.2f);
        var drained = new float[AudioMixer.SampleRate * AudioMixer.Channels];
        // Empties what was mixed before the stop, so that the next read begins with the first
        // sample of the fade.
        Mixer.Read(drained);

        source.Stop();
        game.Seconds(0.4f);
        int read = Mixer.Read(drained) / AudioMixer.Channels;
        // Samples are interleaved by channel; taking every Channels-th one follows a single
        // channel.
        var left = Enumerable.Range(0, read).Select(i => drained[i * AudioMixer.Channels]).ToArray();

        Assert.Equal(0.5f, left[0], 2);
        float largestStep = left.Zip(left.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        // Stopping dead would show as a step of 0.5 between neighbouring samples.
        Assert.True(largestStep < 0.001f, $"a step of {largestStep} in the fade");
        int fadeFrames = (int)(AudioMixer.SampleRate * AudioMixer.LoopFadeSeconds);
        // Half way through, the level is half of 0.5, as in a straight-line fade.
        Assert.Equal(0.25f, left[fadeFrames / 2], 2);
        // Past the fade the samples must be exactly zero, not merely quiet, and the voice must be
        // released.
        Assert.All(left.Skip(fadeFrames + 1), s => Assert.Equal(0f, s));
        Assert.Equal(0, Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void A_disabled_source_refuses_to_play_and_starts_once_when_enabled_then_played()
    {
        var obj = game.Create("Loop");
        var source = obj.AddComponent<AudioSource>();
        source.Enabled = false;
        source.Clip = Level("ForestLevelBG", 0.2f, 1f);
        // The refused Play leaves no trace in the history and is not remembered for later.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Mixer.CountPlayed("ForestLevelBG"));

        // How a loop is started: switched on (it plays on awake), then told to play.
        source.Enabled = true;
        source.Play();
        Assert.True(source.IsPlaying);
        // Enabling already started the clip, and a Play before the next frame does not count as a
        // second start. Once a frame has passed, as below, Play is a new start and is counted.
        Assert.Equal(1, Mixer.CountPlayed("ForestLevelBG"));

        game.Frames(1);
        source.Play();
        Assert.Equal(2, Mixer.CountPlayed("ForestLevelBG"));
    }

    [Fact]
    public void Pause_holds_the_place_and_unpause_goes_on_from_there()
    {
        var source = game.Create("Speaker").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = Level("Music", 0.2f, 1f);
        source.Play();
        game.Seconds(0.2f);
        source.Pause();
        float heldAt = source.Time;
        game.Seconds(0.5f);

        Assert.False(source.IsPlaying);
        // Compared exactly: the position must not drift at all during the 25 frames spent paused.
        Assert.Equal(heldAt, source.Time);
        source.UnPause();
        game.Frames(1);
        Assert.True(source.IsPlaying);
        Assert.True(source.Time > heldAt);
    }
}
