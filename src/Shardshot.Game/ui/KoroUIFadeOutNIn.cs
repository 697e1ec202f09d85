using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.UI;

/// <summary>
/// Fades every image and text under its object in, out, or in and then off again, after a delay. The delay
/// counts game time; the fades themselves run on real time, so a paused game still finishes them.
/// </summary>
public sealed class KoroUIFadeOutNIn : Component
{
    const float NearlyClear = 0.01f;

    public FadeType fadeType = FadeType.FadeIn;

    /// <summary>Length of a fade, seconds (1..4).</summary>
    public float TimeDuration = 4f;

    /// <summary>For <see cref="FadeType.Fade0To1to0"/>: seconds from the start of the fade-in to the switch-off (1..4).</summary>
    public float TimeStayAt1 = 4f;

    public float Delay;
    public bool SetAlphaToZeroOnEnable = true;

    readonly List<Image> images = new();
    readonly List<Text> texts = new();

    protected override void OnEnable()
    {
        if (SetAlphaToZeroOnEnable)
            SetAlphaToZero();
        StartRoutine(KoroHelper.waitThenCallback(Delay, BeginAlpha));
    }

    public void BeginAlpha()
    {
        switch (fadeType)
        {
            case FadeType.FadeIn:
                changeImageNText(1f, TimeDuration);
                break;
            case FadeType.FadeOut:
                changeImageNText(0f, TimeDuration);
                break;
            case FadeType.Fade0To1to0:
                SetAlphaToZero();
                changeImageNText(1f, TimeDuration);
                StartRoutine(KoroHelper.waitThenCallback(TimeStayAt1, SetAlphaToZero));
                break;
        }
    }

    /// <summary>Cross-fades the drawn opacity of every active image, then every active text, below this object.</summary>
    public void changeImageNText(float alpha, float duration)
    {
        SceneObject.CollectInChildren(images, includeInactive: false);
        SceneObject.CollectInChildren(texts, includeInactive: false);
        foreach (var image in images)
            image.CrossFadeAlpha(alpha, duration, true);
        foreach (var text in texts)
            text.CrossFadeAlpha(alpha, duration, true);
        images.Clear();
        texts.Clear();
    }

    /// <summary>
    /// Nearly, not fully, transparent at once. Set outright rather than over a hundredth of a second, so a
    /// fade-in that follows in the same frame starts from transparent whatever order the frame runs in.
    /// </summary>
    public void SetAlphaToZero() => changeImageNText(NearlyClear, 0f);
}
