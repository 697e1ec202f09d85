using System.Numerics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Game.Core;
using Shardshot.Game.Progression;

namespace Shardshot.Game.Gameplay;

/// <summary>
/// A pooled bullet. It flies straight at its aim point, sweeping a small sphere along the way it travels each frame,
/// and breaks every bottle it touches on the way. Its flight ends at the aim point, on anything that is not
/// a bottle, or after one second; then it scores what it broke, counts a miss if it broke nothing, and
/// declares the level lost when bottles remain and no shot is left to break them.
/// </summary>
public class playerBullet : Koro
{
    public const float FlightSeconds = 1f;
    const float ArrivedDistance = 0.01f;
    const int MaxTouchesPerFrame = 16;

    public static readonly KoroEvent OnCollisionBullet = new();
    public static readonly KoroEvent OnReachPoint = new();

    public int mask = LayerMask.All;
    public bool canUpdate;
    public Vector3 targetPos;
    public float BulletSpeed = 2f;
    public float radius;
    public int DestroyedBySingleBulletCount;
    public TrailRenderer? trailRender;
    public bool isHitedTarget;

    // Set when the flight ends against something solid rather than in the air, so a miss can show where it went.
    bool endedOnSurface;

    // Made with the bullet, not on its first flight, so flights allocate nothing. Copies get their own.
    [NonSerialized]
    RaycastHit[]? touches;

    // Bullets take no part in button presses.
    protected override void OnEnable()
    {
    }

    protected override void Awake()
    {
        touches = new RaycastHit[MaxTouchesPerFrame];
        // Heavier rounds, bought in the store, sweep a wider sphere for bottles.
        radius *= GunUpgrades.SweepRadiusScale;
    }

    public void FireBullet(Vector3 target)
    {
        targetPos = target;
        Transform.LookAt(target);
        if (IsInvoking(nameof(Reset)))
            CancelInvoke(nameof(Reset));
        Invoke(nameof(Reset), FlightSeconds);
        canUpdate = true;
        isHitedTarget = false;
        endedOnSurface = false;
        // Each flight scores only the bottles it broke itself.
        DestroyedBySingleBulletCount = 0;
        if (trailRender is not null)
            trailRender.Enabled = true;
    }

    protected override void Update()
    {
        if (!canUpdate)
            return;
        var from = Transform.Position;
        var position = Vector3Towards(from, targetPos, BulletSpeed * Time.DeltaTime);
        Transform.Position = position;
        touches ??= new RaycastHit[MaxTouchesPerFrame];
        // The sweep covers the whole way travelled this frame, so whether something in the path is hit does
        // not depend on where the frames happen to fall, and reaches a little ahead, as far as the sphere is
        // wide, so a shot landing on a face also finds what stands just behind it.
        var travelled = position - from;
        float distance = travelled.Length();
        int count = distance > 0f
            ? PhysicsQuery.SphereCastNonAlloc(from, radius, travelled / distance, touches, distance + 2f * radius, mask)
            : 0;
        // The hits come nearest first. Every bottle up to the first solid thing breaks before that thing ends
        // the flight: a bottle standing against a crate is a hit, not a miss followed by a break. Bottles
        // further on, behind the crate, stay whole.
        Transform? stop = null;
        float stopDistance = 0f;
        for (int i = 0; i < count; i++)
        {
            var touched = touches[i].Transform;
            if (IsTarget(touched))
            {
                if (stop is null || touches[i].Distance <= stopDistance + 2f * radius)
                    OnCollisionEnterHit(touched);
            }
            else if (stop is null)
            {
                stop = touched;
                stopDistance = touches[i].Distance;
            }
        }
        if (stop is not null && canUpdate)
        {
            // The flight ends where it struck, so the mark of a miss shows on the surface, not past it.
            Transform.Position = from + travelled / distance * stopDistance;
            OnCollisionEnterHit(stop);
        }
        if (canUpdate && Vector3.Distance(Transform.Position, targetPos) < ArrivedDistance)
        {
            endedOnSurface = true;
            Reset();
        }
    }

    static bool IsTarget(Transform touched) => touched.SceneObject.Tag.Contains("Target", StringComparison.Ordinal);

    public void OnCollisionEnterHit(Transform incoming)
    {
        if (IsTarget(incoming))
        {
            DestroyedBySingleBulletCount++;
            incoming.SceneObject.GetComponent<Target>()?.OnDestroyed();
            isHitedTarget = true;
            return;
        }
        if (IsInvoking(nameof(Reset)))
            CancelInvoke(nameof(Reset));
        endedOnSurface = true;
        Reset();
    }

    /// <summary>Ends the flight. A bullet that is not flying has nothing to end: its flight was scored once already.</summary>
    public void Reset()
    {
        if (!canUpdate)
            return;
        // A won level's tally is final: the card, its stars and the run's report read the misses as they were.
        if (!isHitedTarget && !GameWon)
        {
            missedShots++;
            KillStreak = 0;
        }
        if (!OnReachPoint.IsEmpty)
            OnReachPoint.Raise(Transform.Position, null);
        if (!isHitedTarget && endedOnSurface && !OnCollisionBullet.IsEmpty)
            OnCollisionBullet.Raise(Transform.Position, null);
        canUpdate = false;
        GameScore += DestroyedBySingleBulletCount * MaxPointForBottleShoot;
        Transform.Position = Vector3.Zero;
        SceneObject.SetActive(false);
        if (!KoroEvents.KoroActionCall.IsEmpty)
            KoroEvents.KoroActionCall.Raise("UpdateUi", null);
        // Out of bullets with bottles standing loses the level once the last shot has landed; running out of
        // time is the clock's to declare, once no shot is in the air.
        if (TargetDestroyed != TotalTargets && CurrentBullets == 0 && gameTime > 0f && !IsGameOver && !AnyInFlight(this))
            KoroEvents.OnGameEnd.Raise(string.Empty, null);
        if (trailRender is not null)
            trailRender.Enabled = false;
    }

    /// <summary>
    /// Whether a shot other than <paramref name="except"/> is still in the air: it may yet break the last
    /// bottle, so the level is not lost before it lands.
    /// </summary>
    public static bool AnyInFlight(playerBullet? except = null)
    {
        SceneObject.FindObjectsOfType(bulletsInScene);
        bool flying = false;
        foreach (var bullet in bulletsInScene)
            if (bullet != except && bullet.canUpdate)
                flying = true;
        // The scratch list must not keep a left scene's bullets alive.
        bulletsInScene.Clear();
        return flying;
    }

    static readonly List<playerBullet> bulletsInScene = new();

    static Vector3 Vector3Towards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        float distance = delta.Length();
        if (distance <= maxDistance || distance < 1e-9f)
            return target;
        return current + delta / distance * maxDistance;
    }
}
