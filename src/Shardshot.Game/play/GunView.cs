using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Game.Core;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Play;

/// <summary>
/// What the gun rig's eye sees: the player's field of view, narrowed by the zoom while it is on, and the gun
/// in the hand drawn as it was designed to look whatever the view's width. The zoom comes on with the right
/// button (mouse aim) or the left trigger, held or switched as the settings say, eases in and out over a
/// moment (at once with reduced motion), and goes at once when play pauses or the level is decided, so a
/// level never resumes or ends magnified.
/// </summary>
public sealed class GunView : Koro
{
    /// <summary>Seconds the zoom takes to come fully in or go fully out.</summary>
    public const float EaseSeconds = 0.12f;

    public Camera? Eye;

    /// <summary>"GunMesh": the gun in the hand, placed and scaled so its picture keeps its place.</summary>
    public Transform? Held;

    /// <summary>Where the gun sits in view, as designed for <see cref="DesignFieldOfView"/>.</summary>
    public Vector3 HeldAt;

    /// <summary>The field of view the gun's place in view was designed for.</summary>
    public float DesignFieldOfView = 60f;

    bool toggled;
    bool waitForRelease;

    /// <summary>0 out, 1 fully in.</summary>
    public float Amount { get; private set; }

    /// <summary>The magnification now: 1 unzoomed, the zoom level once fully in.</summary>
    public float Zoom => 1f + (PlayerSettings.ZoomLevel / 100f - 1f) * Amount;

    /// <summary>The vertical field of view the eye has now, in degrees.</summary>
    public float FieldOfView => Narrowed(PlayerSettings.Fov, Zoom);

    /// <summary>The field of view that shows the middle of a view <paramref name="zoom"/> times larger.</summary>
    public static float Narrowed(float fieldOfView, float zoom) =>
        2f * MathF.Atan(MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f) / zoom) * Mathf.Rad2Deg;

    protected override void OnEnable()
    {
        base.OnEnable();
        toggled = false;
        Amount = 0f;
        Apply();
    }

    protected override void Update()
    {
        float wanted = Wanted() ? 1f : 0f;
        if (PlayerSettings.ReduceMotion || !InPlay)
            Amount = wanted;
        else
            Amount = Mathf.MoveTowards(Amount, wanted, Time.DeltaTime / EaseSeconds);
        Apply();
    }

    static bool InPlay => !PlayerGunController.IsPaused && GameController.StartTime && !GameWon && !IsGameOver;

    bool Wanted()
    {
        if (!InPlay)
        {
            // A zoom that a pause or the level's end put out stays out until its control is let go.
            toggled = false;
            waitForRelease = AimInput.ZoomHeld();
            return false;
        }
        if (waitForRelease)
        {
            waitForRelease = AimInput.ZoomHeld();
            return false;
        }
        if (PlayerSettings.ZoomToggles)
        {
            if (AimInput.ZoomPressed())
                toggled = !toggled;
            return toggled;
        }
        return AimInput.ZoomHeld();
    }

    void Apply()
    {
        float fieldOfView = FieldOfView;
        if (Eye is not null)
            Eye.FieldOfView = fieldOfView;
        if (Held is null)
            return;
        // Spread across and up by the view's width against the designed one, and not in depth, every point
        // of the gun lands on the same pixel: the gun keeps its size and place in any view and through the zoom.
        float spread = MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f) / MathF.Tan(DesignFieldOfView * Mathf.Deg2Rad / 2f);
        Held.LocalScale = new Vector3(spread, spread, 1f);
        Held.LocalPosition = new Vector3(HeldAt.X * spread, HeldAt.Y * spread, HeldAt.Z);
    }
}
