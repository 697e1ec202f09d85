using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;

namespace Shardshot.Game.Play.Feedback;

/// <summary>
/// The points a broken bottle earned, shown where it stood: "+200", and under it the streak's bonus when the
/// bottle completed a streak. Each pop-up follows its bottle's place on screen as the gun turns, rises a
/// little and fades. A few labels are made with the screen and reused in turn, so hits allocate no objects.
/// </summary>
public sealed class ScorePopups : Component
{
    public const float LifeSeconds = 0.9f;
    const float RisePixels = 70f;

    /// <summary>Where a pop-up starts above its bottle's place: clear of the hit marker round the cross-hair.</summary>
    const float LiftPixels = 44f;
    const float FadeFrom = 0.45f;

    /// <summary>The reusable labels, oldest first in use order.</summary>
    public Text[] Labels = [];

    readonly Vector3[] anchors = new Vector3[8];
    readonly float[] ages = new float[8];
    int next;
    PlayerGunController? gun;

    /// <summary>The pop-up's words for a bottle's points and the streak bonus within them.</summary>
    public static string TextFor(int points, int streakBonus) =>
        streakBonus > 0 ? $"+{points}\nSTREAK +{streakBonus}" : $"+{points}";

    protected override void OnEnable()
    {
        Target.OnBroken.Join(OnBroken);
        foreach (var label in Labels)
            label.SceneObject.SetActive(false);
    }

    protected override void OnDisable() => Target.OnBroken.Leave(OnBroken);

    void OnBroken(object? sender, EventArgs? args)
    {
        if (sender is not Target bottle || Labels.Length == 0)
            return;
        int slot = next;
        next = (next + 1) % Math.Min(Labels.Length, anchors.Length);
        var label = Labels[slot];
        label.Value = TextFor(bottle.PointsEarned, bottle.StreakBonus);
        // Above the bottle's middle, so the words do not sit on the shards.
        anchors[slot] = bottle.Transform.Position + new Vector3(0f, 0.35f, 0f);
        ages[slot] = 0f;
        label.SceneObject.SetActive(true);
        Place(slot);
    }

    protected override void Update()
    {
        for (int i = 0; i < Labels.Length && i < anchors.Length; i++)
        {
            if (!Labels[i].SceneObject.ActiveSelf)
                continue;
            ages[i] += Time.DeltaTime;
            if (ages[i] >= LifeSeconds)
                Labels[i].SceneObject.SetActive(false);
            else
                Place(i);
        }
    }

    /// <summary>Puts a label over its bottle's place on screen, risen and faded by its age.</summary>
    void Place(int slot)
    {
        var label = Labels[slot];
        if (gun is null || gun.IsDestroyed)
            gun = SceneObject.FindObjectOfType<PlayerGunController>();
        var camera = gun?.playerCam;
        var parent = label.RectTransform.SceneObject.Parent?.GetComponent<RectTransform>();
        if (camera is null || parent is null)
            return;
        var screen = camera.WorldToScreenPoint(anchors[slot]);
        if (screen.Z <= 0f || !parent.ScreenToLocal(new Vector2(screen.X, screen.Y), out var local))
        {
            label.SceneObject.SetActive(false);
            return;
        }
        float age = ages[slot];
        label.RectTransform.LocalPosition = local + new Vector2(0f, LiftPixels + RisePixels * age / LifeSeconds);
        float fade = age <= FadeFrom ? 1f : 1f - (age - FadeFrom) / (LifeSeconds - FadeFrom);
        label.SetFadeAlpha(fade);
        // A quick swell as it appears, so the number catches the eye.
        float swell = 1f + 0.35f * MathF.Max(0f, 1f - age / 0.15f);
        label.Transform.LocalScale = new Vector3(swell, swell, 1f);
    }
}
