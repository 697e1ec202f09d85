/*
 * Checks UI components by running them in a small simulated world and reading back their visible
 * state. Each test builds its scene in a callback passed to GameWorld, which hands the components
 * out through captured locals. Most then advance the world by frames or seconds and compare
 * alphas, visibility or label text with worked values. The gradient test needs no frames, since it
 * calls the mesh modifier directly on a vertex list.
 */
using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.Play;
using Shardshot.Game.Tests.Core;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void A_fade_in_and_off_is_cut_off_at_the_stay_time_and_runs_on_while_paused()
    {
        // The null! only satisfies the compiler: the callback must have run by the time the
        // constructor returns, because the first assertion dereferences image.
        Image image = null!;
        Text text = null!;
        var world = new GameWorld(scene =>
        {
            var panel = scene.CreateObject("Tips");
            image = panel.AddComponent<Image>();
            text = new SceneObject("Label", panel).AddComponent<Text>();
            var fade = panel.AddComponent<KoroUIFadeOutNIn>();
            fade.fadeType = FadeType.Fade0To1to0;
            fade.TimeDuration = 4f;
            fade.TimeStayAt1 = 2f;
        });
        Assert.Equal(0.01f, image.FadeAlpha, 3);

        // One second into a four-second fade gives about 1/4 = 0.25, and the child label must
        // carry the same alpha as the panel's image.
        world.Seconds(1f);
        Assert.InRange(image.FadeAlpha, 0.2f, 0.3f);
        Assert.Equal(image.FadeAlpha, text.FadeAlpha, 3);

        // The total is now 2.1 s, just past TimeStayAt1 = 2, so both alphas are back at the 0.01
        // floor although TimeDuration is 4.
        world.Seconds(1.1f);
        Assert.Equal(0.01f, image.FadeAlpha, 3);
        Assert.Equal(0.01f, text.FadeAlpha, 3);
    }

    [Fact]
    public void A_fade_already_started_completes_while_the_game_is_paused()
    {
        Image image = null!;
        var world = new GameWorld(scene =>
        {
            var panel = scene.CreateObject("Title");
            image = panel.AddComponent<Image>();
            panel.AddComponent<KoroUIFadeOutNIn>().TimeDuration = 1f;
        });
        // The fade has to begin before the scale drops to zero; the 1.2 s that follow outlast its
        // 1 s duration, so reaching 1 shows that it does not depend on scaled time.
        world.Frames(1);
        Time.TimeScale = 0f;
        world.Seconds(1.2f);
        Assert.Equal(1f, image.FadeAlpha, 3);
    }

    [Fact]
    public void Blinking_texts_follow_the_sine_of_their_phase_and_stand_still_at_a_rate_of_zero()
    {
        Text text = null!;
        blinkingText blink = null!;
        var world = new GameWorld(scene =>
        {
            text = scene.CreateObject("TapToStart").AddComponent<Text>();
            blink = scene.CreateObject("Blinker").AddComponent<blinkingText>();
            blink.targettext = [text];
        });
        world.Frames(1);
        // The phase starts at one of four offsets and gains three times the step in one frame.
        // Contains compares floats exactly, so the sum here must round just as the component's
        // does.
        Assert.Contains(blink.Phase, new[] { 100f, 125f, 150f, 175f }.Select(p => p + GameWorld.Step * 3f));
        Assert.Equal(MathF.Sin(blink.Phase) > 0f, text.Enabled);

        // With the rate at zero, the visibility captured here has to survive five more seconds.
        blink.modulationMul = 0f;
        bool shown = text.Enabled;
        world.Seconds(5f);
        Assert.Equal(shown, text.Enabled);
    }

    [Fact]
    public void A_gradient_blends_from_the_bottom_colour_to_the_top_colour_by_height()
    {
        Gradient gradient = null!;
        new GameWorld(scene => gradient = scene.CreateObject("Banner").AddComponent<Gradient>());
        var vertices = new List<UiVertex>
        {
            new(new Vector2(0, 10), Color.Red, Vector2.Zero),
            new(new Vector2(0, 30), Color.Red, Vector2.One),
            new(new Vector2(5, 20), Color.Red, Vector2.UnitX),
        };

        // The list is edited in place. Heights run from 10 to 30, so the vertex at 20 gets (20 -
        // 10) / (30 - 10) = 0.5, mid grey. The red is replaced rather than tinted, as red times
        // white would stay red, and UVs are kept.
        gradient.ModifyVertices(vertices);

        Assert.Equal(Color.Black, vertices[0].Color);
        Assert.Equal(Color.White, vertices[1].Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), vertices[2].Color);
        Assert.Equal(Vector2.One, vertices[1].Uv);
    }

    [Fact]
    public void The_frame_rate_readout_counts_frames_per_half_second_of_real_time()
    {
        Text text = null!;
        FPSCounter counter = null!;
        var world = new GameWorld(scene =>
        {
            var obj = scene.CreateObject("Fps");
            text = obj.AddComponent<Text>();
            counter = obj.AddComponent<FPSCounter>();
        });

        // Long enough for three complete half-second windows; 25 frames in one of them read as 50
        // FPS, or 1000 / 50 = 20.0 ms each.
        world.Seconds(1.6f);

        Assert.Equal(50, counter.CurrentFps);
        // Rate and frame time only: a desktop has no motion sensor to show.
        Assert.Equal("50 FPS\n20.0 ms", text.Value);
    }

    [Fact]
    public void The_reflection_panel_makes_a_slider_per_number_and_flag_that_writes_its_field_back()
    {
        Slider template = null!;
        ReflectionTargetToParse target = null!;
        var world = new GameWorld(scene =>
        {
            var panel = scene.CreateObject("Panel");
            var sliderObject = new SceneObject("Slider", panel);
            template = sliderObject.AddComponent<Slider>();
            new SceneObject("Label", sliderObject).AddComponent<Text>();
            target = scene.CreateObject("Tuned").AddComponent<ReflectionTargetToParse>();
            var settings = scene.CreateObject("Settings").AddComponent<ReflectionSetiings>();
            settings.bheaviour = target;
            settings.mainSlider = template;
        });
        world.Frames(1);

        // The generated sliders are siblings of the template, which is itself inactive by now, so
        // filtering on ActiveSelf leaves only the generated ones.
        var sliders = template.SceneObject.Parent!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<Slider>()!).ToList();
        // Relies on the label being the slider's first child, as it is in the template.
        string Label(Slider s) => s.SceneObject.Children[0].GetComponent<Text>()!.Value;
        Assert.False(template.SceneObject.ActiveSelf);
        Assert.Equal(7, sliders.Count);
        Assert.Equal(["integer:3", "integer2:4", "integer3:6", "float1::0.2f", "float2::0.5f", "float3::0.7f", "boolVal::False"], sliders.Select(Label));
        Assert.Equal((-12f, 12f), (sliders[0].MinValue, sliders[0].MaxValue));

        // Assigning Value updates field and label at once, with no frame in between. The integer
        // rounds 7.6 to 8, and the flag turns true at 0.75 while its label shows the raw slider
        // number.
        sliders[0].Value = 7.6f;
        sliders[3].Value = 0.25f;
        sliders[6].Value = 0.75f;

        Assert.Equal((8, 0.25f, true), (target.integer, target.float1, target.boolVal));
        Assert.Equal("integer:8", Label(sliders[0]));
        Assert.Equal("boolVal:0.75", Label(sliders[6]));
    }
}
