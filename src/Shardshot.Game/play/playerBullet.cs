using System.Numerics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Progress;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Play;

/// <summary>
/// A pooled bullet. It is seen flying straight from the muzzle at its aim point, but what it meets is found on
/// the line of sight through the cross-hair, so a shot meets what the player saw under the cross-hair: each
/// frame it sweeps a small sphere along the part of that line its flight has covered, breaking every bottle
/// the sphere touches, and stops on the first solid thing the line itself meets. Its flight ends at the aim
/// point, on that solid thing, or after one second; then it scores what it broke, counts a miss if it broke
/// nothing, and declares the level lost when bottles remain and no shot is left to break them.
/// </summary>
public class playerBullet : Koro
{
    public const float FlightSeconds = 1f;
    const int MaxTouchesPerFrame = 16;

    public static KoroEvent OnCollisionBullet => GameState.Current.BulletCollision;
    public static KoroEvent OnReachPoint => GameState.Current.BulletReachedPoint;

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

    // The line of sight the hits are found on, and how far along it the flight has swept. The bullet the eye
    // follows leaves the muzzle, below and beside the eye; it covers the same share of its own way each frame,
    // so a hit lands when the bullet seen would arrive there.
    Vector3 lineFrom;
    Vector3 lineDirection;
    float lineLength;
    float lineSwept;
    Vector3 seenFrom;
    float seenLength;
    float seenTravelled;

    // Made with the bullet, not on its first flight, so flights allocate nothing. Copies get their own.
    [NonSerialized]
    RaycastHit[]? touches;

    /// <summary>How many times the bullet's own width its sweep for bottles is, by the hit assist: 1.6 at full.</summary>
    public static float HitAssistScale => 1f + 0.6f * PlayerSettings.HitAssist / 100f;

    /// <summary>The way along the line of sight, towards the aim point, on which the hits are found.</summary>
    public Vector3 SightDirection => lineDirection;

    /// <summary>How far along the line of sight the flight has found its hits so far.</summary>
    public Vector3 SweptTo => lineFrom + lineDirection * lineSwept;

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

    /// <summary>Fires at the target along the bullet's own way: the eye's line and the bullet's are one.</summary>
    public void FireBullet(Vector3 target) => FireBullet(target, Transform.Position);

    /// <summary>
    /// Fires at the target, seen leaving from where the bullet stands; what it meets is found on the line from
    /// <paramref name="sightFrom"/> (the eye) to the target.
    /// </summary>
    public void FireBullet(Vector3 target, Vector3 sightFrom)
    {
        targetPos = target;
        seenFrom = Transform.Position;
        seenLength = Vector3.Distance(seenFrom, target);
        seenTravelled = 0f;
        lineFrom = sightFrom;
        var line = target - sightFrom;
        lineLength = line.Length();
        lineDirection = lineLength > 1e-6f ? line / lineLength : Transform.Forward;
        lineSwept = 0f;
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
        seenTravelled = MathF.Min(seenTravelled + BulletSpeed * Time.DeltaTime, seenLength);
        bool arrived = seenTravelled >= seenLength;
        float share = arrived || seenLength <= 0f ? 1f : seenTravelled / seenLength;
        Transform.Position = arrived ? targetPos : seenFrom + (targetPos - seenFrom) * share;
        float sweptFrom = lineSwept;
        lineSwept = lineLength * share;
        touches ??= new RaycastHit[MaxTouchesPerFrame];
        // The sweep covers the whole stretch of the line passed this frame, so whether something in the path is
        // hit does not depend on where the frames happen to fall, and reaches a little ahead, as far as the
        // sphere is wide, so a shot landing on a face also finds what stands just behind it.
        var from = lineFrom + lineDirection * sweptFrom;
        float distance = lineSwept - sweptFrom;
        // The hit assist widens only the sphere that finds bottles; how far ahead it reaches stays the
        // bullet's own, so a bottle behind a crate is no nearer a hit for it.
        float sweep = radius * HitAssistScale;
        int count = distance > 0f
            ? PhysicsQuery.SphereCastNonAlloc(from, sweep, lineDirection, touches, distance + 2f * radius, mask)
            : 0;
        // Only a drawn surface the line itself meets stops the flight: the sphere's width is there to find
        // bottles, and a prop it merely grazes beside the cross-hair, or the air in the corners of its box, was
        // not under the cross-hair. Every bottle up to the first solid
        // thing breaks before that thing ends the flight: a bottle standing against a crate is a hit, not a
        // miss followed by a break. Bottles further on, behind the crate, stay whole.
        Transform? stop = null;
        float stopDistance = 0f;
        for (int i = 0; i < count; i++)
        {
            var touched = touches[i];
            if (IsTarget(touched.Transform))
                continue;
            if (SightLine.Meets(touched.Collider, from, lineDirection, distance + 2f * radius, out float met) && (stop is null || met < stopDistance))
            {
                stop = touched.Transform;
                stopDistance = met;
            }
        }
        for (int i = 0; i < count; i++)
            if (IsTarget(touches[i].Transform) && (stop is null || touches[i].Distance <= stopDistance + 2f * radius))
                OnCollisionEnterHit(touches[i].Transform);
        if (stop is not null && canUpdate)
        {
            // The flight ends where the line struck, so the mark of a miss shows on the surface the player
            // aimed at, not past it.
            Transform.Position = from + lineDirection * stopDistance;
            OnCollisionEnterHit(stop);
        }
        if (canUpdate && arrived)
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
        var session = LevelSession.Current;
        if (!isHitedTarget)
            session.Miss();
        if (!OnReachPoint.IsEmpty)
            OnReachPoint.Raise(Transform.Position, null);
        if (!isHitedTarget && endedOnSurface && !OnCollisionBullet.IsEmpty)
            OnCollisionBullet.Raise(Transform.Position, null);
        canUpdate = false;
        session.Land(DestroyedBySingleBulletCount);
        Transform.Position = Vector3.Zero;
        SceneObject.SetActive(false);
        if (!KoroEvents.KoroActionCall.IsEmpty)
            KoroEvents.KoroActionCall.Raise("UpdateUi", null);
        // Out of bullets with bottles standing loses the level once the last shot has landed; running out of
        // time is the clock's to declare, once no shot is in the air.
        if (session.OutOfBullets && !AnyInFlight(this))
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

    static List<playerBullet> bulletsInScene => GameState.Current.BulletsInScene;
}
