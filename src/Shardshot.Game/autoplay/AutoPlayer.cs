using System.Numerics;
using Shardshot.Engine;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.Timing;
using Shardshot.Game.Ads;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Autoplay;

/// <summary>
/// The built-in player: taps the tips away, turns the gun to the nearest intact bottle in the chosen aim
/// mode, by mouse motion or as a finger drags on the aiming area (within the gun's limits and the
/// sensitivities), presses FIRE when the cross-hair covers a bottle that will still be there when the bullet
/// arrives (a moving bottle is shot as it turns, as a steady player times the shot), takes the video on the
/// continue offer, and leaves the score card alone.
/// </summary>
public sealed class AutoPlayer : Component
{
    /// <summary>Share of the remaining aim error corrected per frame; the drag acts a frame later.</summary>
    public float Gain = 0.55f;

    /// <summary>Seconds a bottle is left alone after a shot at it, while the bullet flies.</summary>
    public float ShotPatience = 0.45f;

    /// <summary>Seconds after the level loads before the first shot: the bottles count themselves in first.</summary>
    public float HoldFireSeconds = 1.5f;

    /// <summary>Seconds spent on one bottle without a shot before another is tried.</summary>
    public float GiveUpSeconds = 2.5f;

    /// <summary>
    /// Share of a bottle's half width it may drift while the bullet flies for the shot still to be taken:
    /// the bullet lands where the bottle was when it fired.
    /// </summary>
    public float DriftAllowance = 0.6f;

    // Room for a large level's bottles from the start; bottles whose rest is over are let go (see Rest), so an
    // endless run, whose waves bring new bottles for ever, keeps neither growing the table nor old bottles.
    const int Room = 64;
    readonly Dictionary<Target, float> restingUntil = new(Room);
    Target? watched;
    Vector3 watchedAt;
    readonly List<Target> targets = new(Room);
    Tutorial? tips;
    WatchVideoToContinueGame? continueOffer;
    PlayerGunController? gunController;
    AimStroke? stroke;
    Target? chosen;
    float chosenSince;
    bool tapping;
    bool askedForVideo;

    /// <summary>Shots this player has fired.</summary>
    public int ShotsFired { get; private set; }

    protected override void Awake() => stroke = new AimStroke(Runtime.Current.Input);

    protected override void Update()
    {
        var input = Runtime.Current.Input;
        if (tapping)
        {
            input.SetPointerButton(0, false);
            tapping = false;
            return;
        }
        // The panels and the gun are looked up once (and again if they go), so playing allocates nothing.
        if (tips is null || tips.IsDestroyed)
            tips = SceneObject.FindObjectOfType<Tutorial>(includeInactive: true);
        if (tips is { IsActiveAndEnabled: true, TutoContainer.ActiveInHierarchy: true })
        {
            TapTips(input);
            return;
        }
        if (continueOffer is null || continueOffer.IsDestroyed)
            continueOffer = SceneObject.FindObjectOfType<WatchVideoToContinueGame>(includeInactive: true);
        if (continueOffer is { IsActiveAndEnabled: true })
        {
            stroke!.Lift();
            if (!askedForVideo)
                askedForVideo = Runtime.Current.Ui.PressByName(ContinuePanel.WatchButton);
            return;
        }
        askedForVideo = false;
        if (gunController is null || gunController.IsDestroyed)
            gunController = SceneObject.FindObjectOfType<PlayerGunController>(includeInactive: true);
        var gun = gunController;
        if (gun is not { IsActiveAndEnabled: true, playerCam: { } camera } || LevelSession.Current.IsWon || Time.TimeScale == 0f)
        {
            stroke!.Lift();
            return;
        }
        Play(gun, camera);
    }

    void TapTips(Engine.Input.InputState input)
    {
        stroke!.Lift();
        input.SetPointerPosition(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        input.SetPointerButton(0, true);
        tapping = true;
    }

    void Play(PlayerGunController gun, Camera camera)
    {
        float now = Time.TimeSinceLevelLoad;
        var inSight = BottleUnderCrossHair(camera);
        bool steady = inSight is not null && StaysPut(inSight, camera);
        if (now >= HoldFireSeconds && inSight is not null && steady && IsFree(inSight, now))
        {
            // Mouse aim shows no fire button: the held mouse's click goes straight to the gun.
            if (Runtime.Current.Ui.PressByName(HudPanel.ShootButton) || Click(gun))
            {
                ShotsFired++;
                Rest(inSight, now + ShotPatience, now);
                if (inSight == chosen)
                    chosen = null;
            }
        }
        bool gaveUp = chosen is not null && now - chosenSince > GiveUpSeconds;
        if (gaveUp)
            Rest(chosen!, now + GiveUpSeconds, now);
        if (chosen is null || gaveUp || !IsIntact(chosen) || !IsFree(chosen, now))
        {
            chosen = Nearest(camera, now);
            chosenSince = now;
        }
        if (chosen is null)
        {
            stroke!.Lift();
            return;
        }
        var (yaw, pitch) = AimError(camera, AimSpot(camera, chosen));
        if (PlayerSettings.AimMode == AimMode.Mouse)
        {
            stroke!.Lift();
            MoveMouse(gun, yaw, pitch);
            return;
        }
        float sensitivity = MathF.Max(gun.MouseSensitivity, 1e-3f);
        var wish = new Vector2(yaw / sensitivity * Screen.Width, pitch / sensitivity * Screen.Height) * Gain;
        stroke!.Move(wish, Screen.Width, Screen.Height);
    }

    static bool Click(PlayerGunController gun)
    {
        gun.Fire();
        return true;
    }

    /// <summary>Mouse aim: moves the held mouse by the pixels the turn needs, as a hand would.</summary>
    void MoveMouse(PlayerGunController gun, float yaw, float pitch)
    {
        if (!Runtime.Current.Input.CursorCaptured)
            return;
        float perPixel = MathF.Max(AimInput.MouseDegreesPerPixel(gun.MouseSensitivity), 1e-4f);
        float down = PlayerSettings.InvertY ? -pitch : pitch;
        Runtime.Current.Input.AddPointerMotion(new Vector2(yaw, down) / perPixel * Gain);
    }

    /// <summary>The intact bottle the line through the cross-hair meets first, if any: the one a shot now meets.</summary>
    static Target? BottleUnderCrossHair(Camera camera)
    {
        var ray = camera.ScreenPointToRay(new Vector3(camera.PixelWidth / 2, camera.PixelHeight / 2, 0f));
        if (!SightLine.FirstSeen(ray.Origin, ray.Direction, PlayerGunController.AimDistance, LayerMask.All, out var hit))
            return null;
        return hit.SceneObject.GetComponent<Target>() is { } target && IsIntact(target) ? target : null;
    }

    /// <summary>
    /// Where on the bottle to aim, as a person does: its middle, or, when a prop hides the middle from the eye,
    /// the first part of the glass still in view.
    /// </summary>
    static Vector3 AimSpot(Camera camera, Target target)
    {
        var centre = target.Transform.Position;
        var size = target.GetComponent<BoxCollider>() is { } box ? box.Size * target.Transform.LossyScale : Vector3.Zero;
        var eye = camera.Transform.Position;
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, centre - eye));
        for (int i = 0; i < AimSpots.Length; i++)
        {
            var spot = centre + across * (AimSpots[i].X * size.X) + new Vector3(0f, AimSpots[i].Y * size.Y, 0f);
            if (Seen(eye, spot, target))
                return spot;
        }
        return centre;
    }

    // Shares of the bottle's width and height from its middle, nearest the middle first; all on the glass.
    static readonly Vector2[] AimSpots =
    {
        new(0f, 0f), new(0f, 0.25f), new(0f, -0.25f), new(-0.3f, 0f), new(0.3f, 0f),
        new(0f, 0.375f), new(0f, -0.375f), new(-0.3f, 0.25f), new(0.3f, 0.25f), new(-0.3f, -0.25f), new(0.3f, -0.25f),
    };

    /// <summary>Whether the line from the eye to the point meets the bottle before anything else.</summary>
    static bool Seen(Vector3 eye, Vector3 point, Target target)
    {
        var way = point - eye;
        float length = way.Length();
        return length < 1e-4f ||
            (SightLine.FirstSeen(eye, way / length, length + 1f, LayerMask.All, out var hit) && hit.SceneObject == target.SceneObject);
    }

    /// <summary>
    /// Whether the bottle under the cross-hair will still be under it when a bullet fired now lands, judged,
    /// as the eye judges it, from how far it moved since the last frame. A bottle first seen this frame has
    /// not been judged yet.
    /// </summary>
    bool StaysPut(Target inSight, Camera camera)
    {
        var position = inSight.Transform.Position;
        bool judged = inSight == watched && Time.DeltaTime > 0f;
        var velocity = judged ? (position - watchedAt) / Time.DeltaTime : Vector3.Zero;
        watched = inSight;
        watchedAt = position;
        if (!judged)
            return false;
        float flight = Vector3.Distance(camera.Transform.Position, position) / BulletTemplate.Speed + Time.DeltaTime;
        float halfWidth = inSight.GetComponent<BoxCollider>() is { } box ? box.Size.X * 0.5f * inSight.Transform.LossyScale.X : 0.1f;
        return velocity.Length() * flight <= halfWidth * DriftAllowance + BulletTemplate.SweepRadius;
    }

    static bool IsIntact(Target target) =>
        !target.IsDestroyed && target.Enabled && target.SceneObject.ActiveInHierarchy && target.VisualMesh is { ActiveSelf: true };

    bool IsFree(Target target, float now) => !restingUntil.TryGetValue(target, out var until) || until <= now;

    /// <summary>Leaves a bottle alone until the given time; a full table first lets go of every rest that is over.</summary>
    void Rest(Target target, float until, float now)
    {
        if (restingUntil.Count >= Room && !restingUntil.ContainsKey(target))
            foreach (var (resting, over) in restingUntil)
                if (over <= now || resting.IsDestroyed)
                    restingUntil.Remove(resting);
        restingUntil[target] = until;
    }

    /// <summary>The intact bottle needing the smallest turn; one left alone for now only when no other is left.</summary>
    Target? Nearest(Camera camera, float now)
    {
        Target? best = null;
        float bestTurn = float.MaxValue;
        Target? fallback = null;
        SceneObject.FindObjectsOfType(targets);
        foreach (var target in targets)
        {
            if (!IsIntact(target))
                continue;
            var (yaw, pitch) = AimError(camera, target.Transform.Position);
            float turn = yaw * yaw + pitch * pitch;
            if (!IsFree(target, now))
            {
                fallback ??= target;
                continue;
            }
            if (turn < bestTurn)
            {
                bestTurn = turn;
                best = target;
            }
        }
        return best ?? fallback;
    }

    /// <summary>Degrees to turn right and down to look at a point.</summary>
    static (float Yaw, float Pitch) AimError(Camera camera, Vector3 point)
    {
        var t = camera.Transform;
        var d = point - t.Position;
        float forward = Vector3.Dot(d, t.Forward);
        float yaw = MathF.Atan2(Vector3.Dot(d, t.Right), forward) * (180f / MathF.PI);
        float pitch = -MathF.Atan2(Vector3.Dot(d, t.Up), forward) * (180f / MathF.PI);
        return (yaw, pitch);
    }
}
