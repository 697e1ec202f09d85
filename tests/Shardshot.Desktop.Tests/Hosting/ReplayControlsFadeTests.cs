using Shardshot.Desktop.Hosting;

namespace Shardshot.Desktop.Tests.Hosting;

/// <summary>The replay viewer's timeline and key hints: shown at first, after a key and while paused, else fading out.</summary>
public sealed class ReplayControlsFadeTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2.9f, 1f)]
    // Three seconds shown, then 0.4 s of fade: half way at 3.2 s, gone at 3.4 s.
    [InlineData(3.2f, 0.5f)]
    [InlineData(3.4f, 0f)]
    [InlineData(60f, 0f)]
    public void Played_on_untouched_the_controls_stay_three_seconds_then_fade(float seconds, float opacity)
    {
        var fade = new ReplayControlsFade();
        // In frames, as the window ticks it.
        for (float t = 0f; t < seconds - 1e-4f; t += 0.1f)
            fade.Tick(MathF.Min(0.1f, seconds - t), held: false);
        Assert.Equal(opacity, fade.Opacity, 0.02f);
    }

    [Fact]
    public void A_key_or_a_pause_brings_them_back_and_a_pause_holds_them()
    {
        var fade = new ReplayControlsFade();
        fade.Tick(10f, held: false);
        Assert.Equal(0f, fade.Opacity);
        fade.Touch();
        Assert.Equal(1f, fade.Opacity);

        fade.Tick(10f, held: false);
        for (int i = 0; i < 600; i++)
            fade.Tick(0.1f, held: true);
        Assert.Equal(1f, fade.Opacity);
        // Played on again, the three seconds count from the end of the pause.
        fade.Tick(2.5f, held: false);
        Assert.Equal(1f, fade.Opacity);
        fade.Tick(1f, held: false);
        Assert.Equal(0f, fade.Opacity);
    }
}
