using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;

namespace Shardshot.Game.Play.Feedback;

/// <summary>
/// What the HUD shows for what is otherwise only heard, so a player who cannot hear loses nothing: the
/// clock pulses red once the time runs low, the bullet counter flashes while the last bullet is in the
/// gun, and a bottle breaking out of view puts a marker at the screen's edge, on the side it broke, for
/// a moment.
/// </summary>
public sealed class HudCues : Component
{
    /// <summary>From this many seconds left, the clock pulses.</summary>
    public const float LowTimeSeconds = 10f;

    /// <summary>How long an edge marker stays, fading, after a break out of view.</summary>
    public const float MarkerSeconds = 1.2f;

    /// <summary>Flashes and pulses a second.</summary>
    const float Rate = 2f;

    /// <summary>
    /// How far in from the screen's edges the marker's middle stands, in reference pixels: close to the
    /// sides, and above and below the rows of counters along the top and the bottom.
    /// </summary>
    static readonly Vector2 EdgeInset = new(48f, 124f);

    /// <summary>How far the marker's pointer stands out from its middle, towards the break.</summary>
    const float PointerReach = 13f;

    public Text? Clock;
    public Text? Bullets;

    /// <summary>The marker; its anchored position is from the middle of the screen.</summary>
    public RectTransform? Marker;

    /// <summary>The bright dot within the marker on the side towards the break.</summary>
    public RectTransform? Pointer;

    /// <summary>The colour the clock turns and the counter flashes.</summary>
    public Color Alarm = Color.FromHex("#FF5A5F");

    Image[]? markerImages;
    Color clockColour, bulletColour;
    float markerAge = MarkerSeconds;

    /// <summary>Whether the clock is pulsing now.</summary>
    public bool ClockPulsing { get; private set; }

    /// <summary>Whether the bullet counter is flashing now.</summary>
    public bool BulletsFlashing { get; private set; }

    /// <summary>The direction on screen (x right, y up) from the middle towards the last break out of view.</summary>
    public Vector2 MarkerDirection { get; private set; }

    // The parts' own colours and images, taken once they are all wired, whatever the build order.
    void Ready()
    {
        if (markerImages is not null)
            return;
        clockColour = Clock?.Color ?? Color.White;
        bulletColour = Bullets?.Color ?? Color.White;
        markerImages = Marker is null ? [] : [.. Marker.SceneObject.GetComponentsInChildren<Image>(includeInactive: true)];
    }

    protected override void OnEnable()
    {
        Target.OnBroken.Join(OnBroken);
        Marker?.SceneObject.SetActive(false);
    }

    protected override void OnDisable() => Target.OnBroken.Leave(OnBroken);

    void OnBroken(object? sender, EventArgs? args)
    {
        if (sender is not Target bottle || Camera.Main is not { } eye || Marker is null)
            return;
        Ready();
        var seen = eye.WorldToScreenPoint(bottle.Transform.Position);
        float width = eye.PixelWidth, height = eye.PixelHeight;
        bool inView = seen.Z > 0f && seen.X >= 0f && seen.X <= width && seen.Y >= 0f && seen.Y <= height;
        if (inView)
            return;
        // Up on screen is up here; a break behind the player is pointed to on the side it is nearer.
        var towards = new Vector2(seen.X - width / 2f, height / 2f - seen.Y);
        if (seen.Z <= 0f)
            towards = -towards;
        if (towards.LengthSquared() < 1e-6f)
            towards = new Vector2(0f, -1f);
        MarkerDirection = Vector2.Normalize(towards);
        PlaceMarker();
        markerAge = 0f;
        Marker.SceneObject.SetActive(true);
        Fade(1f);
    }

    /// <summary>On the edge of the screen, inset, where the line from the middle towards the break meets it.</summary>
    void PlaceMarker()
    {
        if (Marker?.SceneObject.Parent?.GetComponent<RectTransform>() is not { } screen)
            return;
        var half = screen.Size / 2f - EdgeInset;
        var d = MarkerDirection;
        float reach = MathF.Min(MathF.Abs(d.X) > 1e-5f ? half.X / MathF.Abs(d.X) : float.MaxValue,
            MathF.Abs(d.Y) > 1e-5f ? half.Y / MathF.Abs(d.Y) : float.MaxValue);
        Marker.AnchoredPosition = d * reach;
        if (Pointer is not null)
            Pointer.AnchoredPosition = d * PointerReach;
    }

    protected override void LateUpdate()
    {
        Ready();
        float phase = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * Rate * Time.TimeSinceLevelLoad);
        var session = LevelSession.Current;
        bool inPlay = !session.IsOver && !session.IsWon;
        ClockPulsing = inPlay && session.SecondsLeft <= LowTimeSeconds && session.SecondsLeft > 0f;
        if (Clock is not null)
        {
            float grow = ClockPulsing ? 1f + 0.22f * phase : 1f;
            Clock.Transform.LocalScale = new Vector3(grow, grow, 1f);
            Clock.Color = ClockPulsing ? Color.Lerp(clockColour, Alarm, 0.4f + 0.6f * phase) : clockColour;
        }
        BulletsFlashing = inPlay && session.Bullets == 1;
        if (Bullets is not null)
            Bullets.Color = BulletsFlashing && phase > 0.5f ? Alarm : bulletColour;

        if (Marker is { SceneObject.ActiveSelf: true })
        {
            markerAge += Time.DeltaTime;
            if (markerAge >= MarkerSeconds)
                Marker.SceneObject.SetActive(false);
            else
                Fade(1f - markerAge / MarkerSeconds);
        }
    }

    void Fade(float alpha)
    {
        foreach (var image in markerImages ?? [])
            image.SetFadeAlpha(alpha);
    }
}
