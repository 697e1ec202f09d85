/*
 * Tests how AudioClip stores samples and when it runs a sample factory, counting factory calls in
 * a local variable.
 */
using Shardshot.Engine.Audio;

namespace Shardshot.Engine.Tests.Audio;

public class AudioClipTests
{
    readonly EngineFixture game = new();

    [Fact]
    public void Samples_are_kept_in_16_bits_clipped_to_full_scale_and_a_bad_number_is_silence()
    {
        var clip = new AudioClip("Tone", [0.5f, -0.25f, 1.7f, -3f, float.NaN, 1f / 32767f]);

        // Full scale is 32767 both ways: 0.5 gives 16383.5 and rounds to 16384, while -3 clips to
        // -32767, not -32768.
        Assert.Equal<short>([16384, -8192, 32767, -32767, 0, 1], clip.Pcm);
        Assert.Equal(0.5f, clip[0], 4);
        Assert.Equal([0.5f, -0.25f, 1f, -1f, 0f, 0f], clip.ToFloats().Select(s => MathF.Round(s, 4)));
    }

    [Fact]
    public void A_clip_made_on_demand_is_made_once_when_first_played_and_sounds_in_that_frame()
    {
        int made = 0;
        var music = new AudioClip("Music", AudioClip.DefaultSampleRate, () =>
        {
            made++;
            return Enumerable.Repeat(0.4f, AudioClip.DefaultSampleRate).ToArray();
        });
        var source = game.Create("Speaker").AddComponent<AudioSource>();
        source.Clip = music;
        game.Frames(2);
        // Assigning the clip and stepping frames must not run the factory; the first Play does.
        Assert.False(music.IsReady);

        source.Play();
        game.Frames(1);

        Assert.Equal(1, made);
        Assert.Equal(0.4f, game.Runtime.Audio.LastFramePeak, 3);
        // The factory returns one second's worth of samples at the default rate.
        Assert.Equal(1f, music.Length);
        source.Play();
        game.Frames(1);
        Assert.Equal(1, made);
    }

    [Fact]
    public async Task Threads_asking_together_for_a_clip_being_made_all_get_the_one_result()
    {
        int made = 0;
        var clip = new AudioClip("Slow", 8000, () =>
        {
            Interlocked.Increment(ref made);
            // The pause holds the factory open so that the four tasks overlap in it; the later
            // reference comparison then proves they share one array.
            Thread.Sleep(50);
            return new float[800];
        });

        var results = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(() => clip.Pcm)));

        Assert.Equal(1, made);
        Assert.All(results, r => Assert.Same(results[0], r));
    }
}
