using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Game.Core;
using Shardshot.Game.Motion;
using Shardshot.Game.Progress;
using Shardshot.Game.Settings;
using Shardshot.Game.Sound;
using Shardshot.Game.UI;

namespace Shardshot.Game.Play;

/// <summary>
/// The player's gun rig: turns as the player aims (<see cref="AimInput"/>), sways a little, stays inside its
/// angle limits, rolls the gun model while turning, and fires a pooled bullet at whatever lies under the
/// centre of the screen when the shoot button (any button whose name contains "Shoot"), the fire key or the
/// mode's mouse button is pressed.
/// </summary>
public class PlayerGunController : Koro
{
    public const float AimDistance = 10000f;
    const float RollPerDegree = -15f;
    const float RollSpeed = 5f;

    /// <summary>How much of the recoil kick plays when the player asked for reduced motion.</summary>
    public const float ReducedKick = 0.35f;

    public PoolManager? BulletPool;
    public Transform? GunPosition1;
    public Transform? GunMeshTrans;
    public float timeBetweenEachFiring;
    public Animator? ShootAnim;
    /// <summary>
    /// When the last shot left, on the level's clock. None has before play begins, so the first shot of a
    /// level goes at once however soon after the scene's start play begins.
    /// </summary>
    public float currentFireTime = float.NegativeInfinity;
    public Vector2 XRotationLimits;
    public Vector2 YRotationLimits;
    public float MouseSensitivity = 1f;
    public ParticleEmitter? MuzzleFlash;
    public ParticleEmitter? BulletShell;
    public Camera? playerCam;

    // Each copy of the rig makes its own in Start: a copy must not share this one's scratch list.
    [NonSerialized]
    AimAssist? aimAssist;

    /// <summary>The rig's field of view and zoom; the turn slows as the view magnifies.</summary>
    public GunView? View;
    public float HorizontalAxis;
    public float VerticalAxis;
    public float RemapNoise;
    public float perlinVal;

    /// <summary>Seconds the view shakes after each shot; none when the player asked for less motion.</summary>
    public float ShotShakeSeconds = 0.1f;

    /// <summary>The frame in which the last control on the screen was pressed (RESUME, say).</summary>
    long controlPressedFrame = -1;

    /// <summary>The on-screen FIRE button is held down (drag aim): with hold to fire, it shoots again.</summary>
    bool shootButtonHeld;

    KoroEventHandler? releaseHandler;

    KoroEventHandler ReleaseHandler => releaseHandler ??= OnButtonReleased;

    protected override void OnEnable()
    {
        base.OnEnable();
        shootButtonHeld = false;
        KoroButton.buttonUp.Join(ReleaseHandler);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        KoroButton.buttonUp.Leave(ReleaseHandler);
    }

    void OnButtonReleased(object? sender, EventArgs? args)
    {
        if (KoroEvent.TextOf(sender).Contains(HudPanel.ShootButton, StringComparison.Ordinal))
            shootButtonHeld = false;
    }

    protected override void Start()
    {
        playerCam = GetComponentInChildren<Camera>();
        aimAssist = new AimAssist();
        // The store's upgrades hold for every gun: a faster hand between shots, a steadier aim.
        timeBetweenEachFiring *= GunUpgrades.FireIntervalScale;
        RemapNoise *= GunUpgrades.SwayScale;
        foreach (var pool in SceneObject.FindObjectsOfType<PoolManager>())
            if (pool.SceneObject.Name.Contains("BulletPool", StringComparison.Ordinal))
                BulletPool = pool;
    }

    /// <summary>A paused level stands still: the time scale is 0 only while the pause panel is up.</summary>
    public static bool IsPaused => Time.TimeScale == 0f;

    protected override void Update()
    {
        // While paused the gun neither turns, sways nor fires; the sway would drift it even with no drag.
        if (IsPaused)
            return;
        var turn = AimInput.Turn(MouseSensitivity, View?.Zoom ?? 1f);
        HorizontalAxis = turn.X;
        VerticalAxis = -turn.Y;
        float n = Noise.Perlin(0f, Time.TimeSinceLevelLoad);
        perlinVal = n * 2f * RemapNoise - RemapNoise;
        HorizontalAxis += perlinVal;
        VerticalAxis += perlinVal;

        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(
            Turned(euler.X, VerticalAxis, YRotationLimits),
            Turned(euler.Y, HorizontalAxis, XRotationLimits),
            0f);
        // Drag aim places the cross-hair where the finger lifts: only the mouse and the stick are eased.
        if (PlayerSettings.AimAssist > 0 && PlayerSettings.AimMode == AimMode.Mouse && playerCam is not null && aimAssist is not null)
        {
            var (yaw, pitch) = aimAssist.Pull(playerCam.Transform, PlayerSettings.AimAssist / 100f, Time.DeltaTime);
            if (yaw != 0f || pitch != 0f)
            {
                euler = Transform.LocalEulerAngles;
                Transform.LocalEulerAngles = new Vector3(Turned(euler.X, pitch, YRotationLimits), Turned(euler.Y, yaw, XRotationLimits), 0f);
            }
        }

        if (GunMeshTrans is not null)
        {
            var roll = Rotation.FromEuler(0f, 0f, RollPerDegree * HorizontalAxis);
            GunMeshTrans.LocalRotation = Quaternion.Slerp(GunMeshTrans.LocalRotation, roll, Mathf.Clamp01(RollSpeed * Time.DeltaTime));
        }

        // A press that worked a control on the screen is that control's alone, even when it was also the fire
        // key or the mouse button the gun listens to.
        if (controlPressedFrame == Time.FrameCount)
            return;
        // Held with hold to fire on, the gun shoots again as soon as its interval allows, and only then, so
        // the kick plays once a shot rather than every frame.
        // A release the button never heard (the HUD hidden under a finger) still ends the hold.
        shootButtonHeld &= PlayerInput.GetMouseButton(0);
        if (AimInput.FirePressed() || PlayerSettings.HoldToFire && (AimInput.FireHeld() || shootButtonHeld) && ReadyToFire)
            Fire();
    }

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        if (KoroEvent.TextOf(sender).Contains(HudPanel.ShootButton, StringComparison.Ordinal))
        {
            shootButtonHeld = true;
            Fire();
        }
        else
            controlPressedFrame = Time.FrameCount;
    }

    /// <summary>
    /// Fires when bullets are left and play is under way: not behind the tips (the bullets there are still
    /// the last level's), not paused, not once the last bottle has broken. The recoil plays even when the fire
    /// interval skips the shot.
    /// </summary>
    public void Fire()
    {
        if (IsPaused || !LevelSession.Current.CanFire)
            return;
        FireBullets();
        if (ShootAnim is null)
            return;
        ShootAnim.Weight = PlayerSettings.ReduceMotion ? ReducedKick : 1f;
        ShootAnim.SetTrigger("Shoot");
    }

    /// <summary>Whether the interval since the last shot has passed.</summary>
    public bool ReadyToFire => timeBetweenEachFiring < Time.TimeSinceLevelLoad - currentFireTime;

    public void FireBullets()
    {
        float now = Time.TimeSinceLevelLoad;
        if (!ReadyToFire)
            return;
        var bulletObject = BulletPool?.GetPoolObject();
        if (bulletObject is null)
            return;
        var muzzle = GunPosition1 ?? Transform;
        bulletObject.Transform.Position = muzzle.Position;
        bulletObject.Transform.Rotation = muzzle.Rotation;
        var bullet = bulletObject.GetComponent<playerBullet>();
        if (bullet is null)
            return;

        var sight = CrossHairRay(muzzle);
        bullet.FireBullet(AimPoint(sight), sight.Origin);
        LevelSession.Current.Fire();
        currentFireTime = Time.TimeSinceLevelLoad;
        if (!KoroEvents.KoroActionCall.IsEmpty)
            KoroEvents.KoroActionCall.Raise("UpdateUi", null);
        if (!KoroEvents.KoroTweenCall.IsEmpty)
            KoroEvents.KoroTweenCall.Raise("crossHairUI", null);
        PlayerSingleShotSound(SingleShotSounds.Shoot);
        if (!PlayerSettings.ReduceMotion)
            CameraShake.shake = ShotShakeSeconds;
        if (FlashAllowed(now))
            MuzzleFlash?.Emit(1);
        BulletShell?.Emit(1);
        if (!KoroEvents.KoroTweenCall.IsEmpty)
            KoroEvents.KoroTweenCall.Raise("ShootButton", null);
    }

    /// <summary>With fewer flashes asked for, shots closer together than this fire without a flash.</summary>
    public const float FlashSpacing = 0.35f;

    float lastFlash = float.NegativeInfinity;

    /// <summary>
    /// Whether this shot shows its flash: always, unless the player asked for fewer flashes; then only when
    /// the last flash is more than a third of a second gone, so rapid fire never flickers more than three
    /// times a second.
    /// </summary>
    bool FlashAllowed(float now)
    {
        if (PlayerSettings.ReduceFlashes && now - lastFlash < FlashSpacing)
            return false;
        lastFlash = now;
        return true;
    }

    /// <summary>
    /// The line from the eye through the cross-hair: what it meets is what the shot meets, though the bullet is
    /// seen leaving the muzzle. Without a camera, the muzzle's own line.
    /// </summary>
    Ray CrossHairRay(Transform muzzle) =>
        playerCam is not null
            ? playerCam.ScreenPointToRay(new Vector3(playerCam.PixelWidth / 2, playerCam.PixelHeight / 2, 0f))
            : new Ray(muzzle.Position, muzzle.Forward);

    /// <summary>The first thing the eye meets on the line of sight; far out along it when nothing is.</summary>
    static Vector3 AimPoint(Ray sight) =>
        SightLine.FirstSeen(sight.Origin, sight.Direction, AimDistance, LayerMask.All, out var hit)
            ? hit.Point
            : sight.Origin + sight.Direction * AimDistance;

    /// <summary>
    /// Brings the angle and both limits into -180..180 (an angle just below 360 counts as slightly negative),
    /// then clamps the angle to the limits.
    /// </summary>
    public static float ClampAngle(float angle, float min, float max) =>
        Mathf.Clamp(Normalise(angle), Normalise(min), Normalise(max));

    /// <summary>
    /// The angle turned by some degrees and kept within the limits; the turn is added after the angle is
    /// brought into -180..180, so a flick of more than half a turn in one frame ends at the limit it went
    /// towards rather than wrapping round to the other.
    /// </summary>
    static float Turned(float angle, float by, Vector2 limits) =>
        Mathf.Clamp(Normalise(angle) + by, Normalise(limits.X), Normalise(limits.Y));

    static float Normalise(float degrees)
    {
        degrees %= 360f;
        if (degrees < 0f)
            degrees += 360f;
        if (degrees > 180f)
            degrees -= 360f;
        return degrees;
    }
}
