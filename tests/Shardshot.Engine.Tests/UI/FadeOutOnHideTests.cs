/*
 * Hides and shows a panel that carries FadeOutOnHide and compares two views of it: the game's,
 * where it is inactive at once, and the interface's, where its images stay in the draw order with
 * falling alpha. Start builds the scene and fills the fields, so each test calls it before
 * touching them.
 */
using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;

namespace Shardshot.Engine.Tests.UI;

/// <summary>A panel marked to fade out on hide is gone for the game at once, and its look fades away on real time.</summary>
public class FadeOutOnHideTests
{
    static readonly Vector2 Middle = new(640f, 360f);

    SceneObject panel = null!, note = null!;
    Image backdrop = null!;
    Button under = null!;

    /// <summary>
    /// The panel is created after the button and covers the whole 1280 by 720 canvas, so while
    /// shown it lies over the button. The note sits inside the panel and has no fade of its own.
    /// </summary>
    Hosting.HeadlessHost Start() => UiScene.Start(canvas =>
    {
        under = UiScene.Button(canvas, "Under", Middle, new Vector2(200f, 100f));
        panel = UiScene.Element(canvas, "Panel", Middle, new Vector2(1280f, 720f)).SceneObject;
        panel.AddComponent<FadeOutOnHide>().Seconds = 0.2f;
        backdrop = panel.AddComponent<Image>();
        note = UiScene.Element(panel, "Note", Middle, new Vector2(50f, 50f)).SceneObject;
        note.AddComponent<Image>();
    });

    [Fact]
    public void A_hidden_panel_fades_away_on_real_time_while_the_click_goes_to_what_is_under_it()
    {
        var host = Start();
        var clicks = new ClickCounter(under);
        Time.TimeScale = 0f;

        panel.SetActive(false);
        Assert.False(panel.ActiveInHierarchy);
        Assert.Contains(backdrop, host.Runtime.Ui.GetDrawOrder());
        // The panel's backdrop and the note's image fade together.
        Assert.Equal(2, host.Runtime.Ui.FadingOut.Count);
        var seen = new List<float>();
        for (int frame = 0; frame < 6; frame++) // a tenth of a second at 60 frames a second
        {
            host.Step();
            seen.Add(backdrop.EffectiveAlpha);
        }
        // Pairs each alpha with the next one, so every frame has to be fainter than the one
        // before.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second < p.First), string.Join(", ", seen));
        // 0.1 s of a 0.2 s fade leaves half the alpha, although the time scale is zero.
        Assert.Equal(0.5f, seen[^1], 2);
        Assert.Same(under.GetComponent<Image>(), host.Runtime.Ui.Raycast(Middle));

        host.Tap(Middle);
        host.Step();
        Assert.Equal(1, clicks.Count);

        // Together with the frames above this passes 0.2 s, so the fade is over.
        host.StepSeconds(0.2f);
        Assert.Empty(host.Runtime.Ui.FadingOut);
        Assert.DoesNotContain(backdrop, host.Runtime.Ui.GetDrawOrder());
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Shown_again_it_is_whole_at_once_and_a_part_hidden_inside_a_shown_panel_goes_at_once()
    {
        var host = Start();
        panel.SetActive(false);
        host.StepSeconds(0.1f);

        panel.SetActive(true);
        Assert.Equal(1f, backdrop.EffectiveAlpha);
        Assert.Empty(host.Runtime.Ui.FadingOut);

        // Only the note is hidden and the panel stays shown, so no fade starts.
        note.SetActive(false);
        Assert.Empty(host.Runtime.Ui.FadingOut);
        Assert.DoesNotContain(note.GetComponent<Image>()!, host.Runtime.Ui.GetDrawOrder());
    }

    [Fact]
    public void Frames_of_a_panel_fading_out_allocate_nothing()
    {
        var host = Start();
        panel.SetActive(false);
        // The first frame of the fade runs before measuring, so one-time allocations stay out of
        // the count.
        host.Step();

        long bytes = AllocationMeter.SteadyState(() =>
        {
            host.Step();
            host.Runtime.Ui.GetDrawOrder();
        });

        Assert.Equal(0, bytes);
        // Proves that the fade was still running, since frames after its end would show nothing
        // about it.
        Assert.NotEmpty(host.Runtime.Ui.FadingOut);
    }
}
