using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;

namespace Shardshot.Game.Play.Feedback;

/// <summary>
/// The ticks that flash round the cross-hair when a shot breaks a bottle, so a hit reads at the aiming point
/// even when the bottle is far and small. It fades out within a quarter second.
/// </summary>
public sealed class HitMarker : Component
{
    public const float ShowSeconds = 0.25f;

    /// <summary>The object holding the ticks; shown only while the marker lasts.</summary>
    public SceneObject? Mark;

    List<Image> ticks = new();
    float shownFor = ShowSeconds;

    /// <summary>Whether the marker is showing now.</summary>
    public bool IsShowing => Mark is { ActiveSelf: true };

    protected override void Awake()
    {
        if (Mark is not null)
            ticks = Mark.GetComponentsInChildren<Image>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        Target.OnBroken.Join(OnBroken);
        Mark?.SetActive(false);
    }

    protected override void OnDisable() => Target.OnBroken.Leave(OnBroken);

    void OnBroken(object? sender, EventArgs? args)
    {
        shownFor = 0f;
        Mark?.SetActive(true);
        Fade(1f);
    }

    protected override void Update()
    {
        if (Mark is not { ActiveSelf: true })
            return;
        shownFor += Time.DeltaTime;
        if (shownFor >= ShowSeconds)
            Mark.SetActive(false);
        else
            Fade(1f - shownFor / ShowSeconds);
    }

    void Fade(float alpha)
    {
        foreach (var tick in ticks)
            tick.SetFadeAlpha(alpha);
    }
}
