/*
 * Checks what the mixer makes of sounds started by audio sources: their level, panning, looping,
 * length, play history and memory use. A typical test starts clips on a source, steps the game so
 * that a frame is mixed, then looks at the frame's peak, the history or the samples themselves.
 * The clips hold one constant level, so an expected peak is plain arithmetic on levels and
 * volumes. Reading samples consumes them, so a test that compares two moments must step and read
 * once for each.
 */
using System.Numerics;
using Shardshot.Engine.Audio;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so voices, volumes and history
    /// start afresh with this fixture.
    /// </summary>
    readonly EngineFixture game = new();

    AudioMixer Mixer => game.Runtime.Audio;

    /// <summary>
    /// The sample count is cut to a whole number: 0.11 s at 22050 Hz gives 2425 samples.
    /// </summary>
    static AudioClip Level(string name, float level, float seconds, int sampleRate = AudioClip.DefaultSampleRate) =>
        new(name, Enumerable.Repeat(level, (int)(seconds * sampleRate)).ToArray(), sampleRate);

    AudioSource Source(string name)
    {
        var source = game.Create(name).AddComponent<AudioSource>();
        return source;
    }

    [Fact]
    public void Two_overlapping_one_shots_sound_together_louder_than_either()
    {
        var shot = Level("Shoot", 0.3f, 0.5f);
        var gun = Source("Gun");

        gun.PlayOneShot(shot);
        game.Frames(1);
        float alone = Mixer.LastFramePeak;
        // The first shot is still sounding half a second's clip when this one joins it, so the
        // peak is 0.3 + 0.5 × 0.3 = 0.45.
        gun.PlayOneShot(shot, 0.5f);
        game.Frames(1);

        Assert.Equal(0.3f, alone, 3);
        Assert.Equal(2, Mixer.ActiveVoiceCount);
        Assert.Equal(0.45f, Mixer.LastFramePeak, 3);
        // History runs from oldest to newest and keeps the volume asked for in the call, not the
        // level of the clip. The frame stepped between the two shots is what lets their start
        // times differ.
        Assert.Equal([("Shoot", 1f, "Gun"), ("Shoot", 0.5f, "Gun")], Mixer.History.Select(p => (p.ClipName, p.Volume, p.SourceName)));
        Assert.Equal(2, Mixer.CountPlayed("Shoot"));
        Assert.True(Mixer.History[1].StartedAtRealTime > Mixer.History[0].StartedAtRealTime);
    }

    /// <summary>The first mixed frame's left and right samples of what was mixed since the last read.</summary>
    (float Left, float Right) FirstFrameHeard()
    {
        // Samples alternate left and right, so a buffer of SampleRate floats holds half a second
        // of stereo, and two floats are the least that make one frame.
        var heard = new float[AudioMixer.SampleRate];
        Assert.True(Mixer.Read(heard) >= 2);
        return (heard[0], heard[1]);
    }

    // A 0.2 clip, the listener at the origin with its right hand along +X and no camera to move it.
    // Hard left is all left at √2 × 0.2 (equal power: left² + right² is 2 × 0.2² wherever the sound is);
    // ahead is 0.2 on each side, as an unplaced sound; 30 m ahead is 25 m past the 5 m of full level,
    // at 1 / (1 + 0.04 × 25) = half.
    [Theory]
    [InlineData(-3f, 0f, 0.28284f, 0f)]
    [InlineData(3f, 0f, 0f, 0.28284f)]
    [InlineData(0f, 3f, 0.2f, 0.2f)]
    [InlineData(0f, 30f, 0.1f, 0.1f)]
    [InlineData(-3f, 3f, 0.27539f, 0.06449f)]
    public void A_one_shot_played_at_a_place_is_panned_by_equal_power_and_fades_gently_with_distance(float x, float z, float left,
        float right)
    {
        // The diagonal case (-3, 3) is 4.24 m away, still at full level, and its direction lies
        // 0.7071 of the way to the left. An angle of (1 - 0.7071) × 45° = 13.18° gives 0.28284 ×
        // cos = 0.27539 on the left and 0.28284 × sin = 0.06449 on the right.
        Source("Bottle").PlayOneShot(Level("Break", 0.2f, 0.5f), new Vector3(x, 0f, z));
        game.Frames(1);

        var (l, r) = FirstFrameHeard();
        Assert.Equal(left, l, 3);
        Assert.Equal(right, r, 3);
    }

    [Fact]
    public void Placed_sounds_are_heard_from_the_main_camera_wherever_it_turns_and_unplaced_ones_alike_on_both_sides()
    {
        var eye = game.Create("Eye");
        eye.Tag = Camera.MainCameraTag;
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(10f, 2f, -4f);
        eye.Transform.Rotation = Rotation.FromEuler(0f, 135f, 0f);
        game.Frames(1);
        // Throws away what was mixed before the sound starts; otherwise the first frame heard
        // below would be an old, silent one.
        Mixer.Read(new float[AudioMixer.SampleRate]);
        var source = Source("Scenery");

        // The camera is turned by 135°, so its right is not the world's +X: only panning relative
        // to the camera puts this sound wholly on the right. At 4 m it is still within full level.
        source.PlayOneShot(Level("Break", 0.2f, 0.5f), eye.Transform.Position + eye.Transform.Right * 4f);
        game.Frames(1);
        var (l, r) = FirstFrameHeard();
        Assert.Equal(0f, l, 4);
        Assert.Equal(0.28284f, r, 4);

        // Ends the placed shot, whose half second is not over, so that the unplaced one is
        // measured alone.
        source.Stop();
        source.PlayOneShot(Level("Shoot", 0.2f, 0.5f));
        game.Frames(1);
        var (ul, ur) = FirstFrameHeard();
        Assert.Equal(0.2f, ul, 4);
        Assert.Equal(0.2f, ur, 4);
    }

    [Fact]
    public void A_spatial_source_is_heard_from_where_its_object_stands_as_it_moves()
    {
        var source = Source("Plane");
        source.Spatial = true;
        source.Clip = Level("Engine", 0.2f, 2f);
        source.Loop = true;
        source.Transform.Position = new Vector3(-4f, 0f, 0f);
        source.Play();
        game.Frames(1);
        var (l, r) = FirstFrameHeard();
        // Only the object moves; the loop is not started again, so the change of side must come
        // from the voice following its source. The earlier read has already consumed the samples
        // from the left.
        source.Transform.Position = new Vector3(4f, 0f, 0f);
        game.Frames(1);
        var (l2, r2) = FirstFrameHeard();

        Assert.True(l > 0.25f && r < 0.01f, $"on the left: {l} / {r}");
        Assert.True(r2 > 0.25f && l2 < 0.01f, $"then on the right: {l2} / {r2}");
    }

    [Fact]
    public void A_loud_sum_is_bent_below_full_scale_instead_of_clipping()
    {
        // Added plainly, four shots would reach 4 × 0.9 = 3.6. The lower bound of 0.95 also rules
        // out a mixer that avoids clipping by turning everything far down.
        var gun = Source("Gun");
        for (int i = 0; i < 4; i++)
            gun.PlayOneShot(Level("Break", 0.9f, 0.5f));
        game.Frames(1);

        Assert.InRange(Mixer.LastFramePeak, 0.95f, 1f);
    }

    [Fact]
    public void Muted_through_the_listener_volume_sounds_are_recorded_but_silent()
    {
        AudioListener.Volume = 0f;
        Source("Gun").PlayOneShot(Level("Shoot", 0.5f, 0.5f));
        game.Frames(3);

        Assert.Equal(0f, Mixer.MasterVolume);
        Assert.Equal(1, Mixer.CountPlayed("Shoot"));
        Assert.True(Mixer.IsPlaying("Shoot"));
        Assert.Equal(0f, Mixer.LastFramePeak);

        // The voice kept running while muted and three frames do not use up its clip, so it is
        // heard again without another play.
        AudioListener.Volume = 1f;
        game.Frames(1);
        Assert.Equal(0.5f, Mixer.LastFramePeak, 3);
    }

    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 0.4f)]
    [InlineData(1f, 0.4f, 0.32f)]
    [InlineData(0f, 0f, 0f)]
    public void Loops_sound_at_the_music_volume_and_one_shots_at_the_effects_volume(float music, float effects, float peak)
    {
        // The peak is 0.2 × music + 0.3 × effects: with music at 1 and effects at 0.4 that is 0.2
        // + 0.12 = 0.32.
        Mixer.LoopVolume = music;
        Mixer.OneShotVolume = effects;
        var tune = Source("Music");
        tune.Loop = true;
        tune.Clip = Level("ForestLevelBG", 0.2f, 1f);
        tune.Play();
        Source("Gun").PlayOneShot(Level("Shoot", 0.3f, 1f));
        game.Frames(1);

        Assert.Equal(peak, Mixer.LastFramePeak, 3);
    }

    [Fact]
    public void A_looping_source_plays_on_without_a_gap_across_many_frames()
    {
        var music = Source("Music");
        music.Loop = true;
        music.Clip = Level("ForestLevelBG", 0.25f, 0.11f, 22050);
        music.Play();

        // Keeps the lowest peak of the run, so a single frame that dropped out would show; a check
        // of the last frame alone would miss it.
        float quietest = 1f;
        for (int i = 0; i < 150; i++)
        {
            game.Frames(1);
            quietest = MathF.Min(quietest, Mixer.LastFramePeak);
        }

        Assert.True(music.IsPlaying);
        Assert.Equal(0.25f, quietest, 3);
        Assert.Equal(1, Mixer.CountPlayed("ForestLevelBG"));
        // Every mixed sample of the last half second is at the clip's level: the wrap leaves no seam.
        var heard = new float[AudioMixer.SampleRate];
        int floats = Mixer.Read(heard);
        Assert.Equal(AudioMixer.SampleRate, floats);
        Assert.All(heard, s => Assert.Equal(0.25f, s, 4));
        // The buffer was filled exactly and nothing is left behind it, so the samples checked are
        // the newest ones mixed.
        Assert.Equal(0, Mixer.Read(heard));
    }

    [Theory]
    [InlineData(44100, 1f, 0.5f)]
    [InlineData(22050, 1f, 0.5f)]
    [InlineData(22050, 2f, 0.25f)]
    public void A_clip_lasts_its_length_whatever_its_sample_rate_divided_by_the_pitch(int sampleRate, float pitch, float lasts)
    {
        var source = Source("Horn");
        source.Pitch = pitch;
        source.PlayOnAwake = false;
        source.Clip = Level("Horn", 0.2f, 0.5f, sampleRate);
        source.Play();

        // Looks 0.06 s before the expected end and 0.04 s after it, leaving room for whole frames.
        // At pitch 2 the 0.5 s clip should last 0.25 s, so the looks fall at 0.19 s and 0.29 s.
        game.Seconds(lasts - 0.06f);
        Assert.True(Mixer.IsPlaying("Horn"));
        game.Seconds(0.1f);
        Assert.False(Mixer.IsPlaying("Horn"));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_silent_host_keeps_voices_and_history_but_mixes_nothing()
    {
        Mixer.Enabled = false;
        var source = Source("Gun");
        source.PlayOneShot(Level("Shoot", 0.5f, 0.2f));
        game.Frames(2);

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, Mixer.LastFramePeak);
        Assert.Equal(0, Mixer.AvailableFrames);
        // Voices still run out by game time with mixing off: the 0.2 s clip is over after this
        // step, though no sample was produced.
        game.Seconds(0.3f);
        Assert.False(source.IsPlaying);
        Assert.Equal(1, Mixer.CountPlayed("Shoot"));
    }

    [Fact]
    public void Mixing_a_frame_allocates_nothing()
    {
        var gun = Source("Gun");
        var music = Source("Music");
        music.Loop = true;
        music.Clip = Level("Music", 0.2f, 0.3f, 22050);
        music.Play();
        var shot = Level("Shoot", 0.3f, 0.05f);
        var device = new float[2048];
        // Warms the mixer up with overlapping shots before anything is measured. The clips and the
        // device buffer are also made beforehand, so their arrays are not counted.
        for (int i = 0; i < 5; i++)
        {
            gun.PlayOneShot(shot);
            Mixer.Advance(1f / 60f);
        }

        long allocated = AllocationMeter.SteadyState(() =>
        {
            for (int i = 0; i < 120; i++)
            {
                gun.PlayOneShot(shot);
                // Advances the mixer directly rather than stepping the game, so the count covers
                // playing, mixing and reading only.
                Mixer.Advance(1f / 60f);
                Mixer.Read(device);
            }
        });

        Assert.Equal(0, allocated);
        // Guards against an empty measurement: the loop and at least one shot must still be
        // sounding at the end.
        Assert.True(Mixer.ActiveVoiceCount >= 2);
    }
}
