using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Motion;
using Shardshot.Game.Play;
using Shardshot.Game.Sound;

namespace Shardshot.Game.Endless;

/// <summary>
/// Runs an endless arena. Each wave's bottles are made by the arena's object spawner, one at a time at a spot
/// this component picks in front of the gun (clear of the props and of the other bottles). The next wave
/// comes while the last bottle of the one before still stands, so the level never counts as cleared; every
/// break adds seconds to the clock and every wave brings bullets.
/// </summary>
public sealed class EndlessWaves : Koro
{
    const int PlacementTries = 10;
    const float Spacing = 1.6f;
    const float SightRadius = 0.2f;
    const float SightShortfall = 0.5f;

    /// <summary>Seconds of play before the music moves on to another of the background tracks.</summary>
    public const float SecondsPerTrack = 60f;

    public ObjectCreatorOnScene? Spawner;

    /// <summary>The spawner's head: moved to each chosen spot before the spawner makes a bottle there.</summary>
    public Transform? Head;

    /// <summary>Mask of what hides a bottle from the gun.</summary>
    public int SightMask = LayerMask.All;

    /// <summary>The wave now in play; 0 before the first.</summary>
    public int Wave { get; private set; }

    /// <summary>Bottles of the arena still standing.</summary>
    public int Standing { get; private set; }

    /// <summary>Seconds of play so far, for the coins at the end.</summary>
    public float PlaySeconds { get; private set; }

    /// <summary>Whole seconds of play so far, as the run's coins and its report count them.</summary>
    public int SecondsPlayed => Mathf.RoundToInt(PlaySeconds);

    readonly List<Vector3> recent = new();
    readonly EndlessEarnings earnings = new();
    Transform? muzzle;
    bool opened;
    float trackSince;

    protected override void OnEnable()
    {
        base.OnEnable();
        Target.OnBroken.Join(OnBottleBroken);
        KoroEvents.OnGameEnd.Join(OnGameEnd);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Target.OnBroken.Leave(OnBottleBroken);
        KoroEvents.OnGameEnd.Leave(OnGameEnd);
    }

    protected override void Update()
    {
        // The spawner finds the gun in its own start, so the first wave waits for the first frame.
        if (Wave == 0)
            SpawnWave();
        var session = LevelSession.Current;
        if (session.ClockRuns && !opened)
        {
            // Whatever the HUD made of the bottles standing when play began, an endless run opens the same way.
            opened = true;
            earnings.Begin(session.Shots, session.Misses, PlaySeconds);
            session.OpenEndless(EndlessMode.OpeningBullets, EndlessMode.OpeningSeconds);
            RefreshHud();
        }
        if (!session.ClockRuns || session.IsOver)
            return;
        PlaySeconds += Engine.Timing.Time.DeltaTime;
        // Back from a continue the music comes back with the play; a long run moves on to another track.
        if (BgMusicHandler.noBg || PlaySeconds - trackSince >= SecondsPerTrack)
        {
            BgMusicHandler.PlayOneBg();
            trackSince = PlaySeconds;
        }
    }

    void OnBottleBroken(object? sender, EventArgs? args)
    {
        var session = LevelSession.Current;
        if (session.IsOver)
            return;
        Standing = Math.Max(0, Standing - 1);
        session.TopUp(Wave);
        earnings.Break(session.Shots, session.Misses);
        if (Standing <= 1)
        {
            earnings.Close(session.Shots, session.Misses, PlaySeconds);
            SpawnWave();
            session.AddWave(EndlessMode.WaveSize(Wave));
        }
        RefreshHud();
    }

    void OnGameEnd(object? sender, EventArgs? args) => BgMusicHandler.StopAllBG();

    /// <summary>
    /// The coins the run has earned, the stretch under way paid as it stands: each wave's stretch as a won level
    /// of its bottles pays (see <see cref="EndlessEarnings"/>). Asked once, when the run is over.
    /// </summary>
    public long EarnedCoins()
    {
        earnings.Close(LevelSession.Current.Shots, LevelSession.Current.Misses, PlaySeconds);
        return earnings.Closed;
    }

    /// <summary>Makes the next wave through the spawner, one bottle per chosen spot.</summary>
    public void SpawnWave()
    {
        if (Spawner is null || Head is null)
            return;
        Wave++;
        recent.Clear();
        int size = EndlessMode.WaveSize(Wave);
        for (int i = 0; i < size; i++)
        {
            Head.Position = PickSpot();
            int before = Spawner.CreatedObjCount;
            Spawner.CreateObject();
            if (Spawner.CreatedObjCount <= before)
                continue;
            Standing++;
            if (Spawner.DestroyList.Count > 0)
                ClearLineOfFire(Spawner.DestroyList[^1]);
        }
    }

    /// <summary>
    /// The spawner nudges each bottle off the chosen spot, and the stands of bottles broken earlier stay in the
    /// arena, so the new bottle is checked where it really stands, from the muzzle the bullets leave: while a
    /// prop hides it, or its own stand hides a bottle still standing, it goes to another spot. A bottle the gun
    /// cannot reach would stall the wave.
    /// </summary>
    void ClearLineOfFire(SceneObject bottle)
    {
        var target = bottle.GetComponentInChildren<Target>();
        for (int attempt = 0; attempt < PlacementTries && !EveryStandingBottleInSight(); attempt++)
            bottle.Transform.Position = PickSpot();
        recent.Add(target?.Transform.Position ?? bottle.Transform.Position);
    }

    bool EveryStandingBottleInSight()
    {
        var from = MuzzlePosition();
        foreach (var made in Spawner!.DestroyList)
            if (!made.IsDestroyed && made.GetComponentInChildren<Target>() is { Enabled: true } target
                && !InSight(from, target.Transform.Position))
                return false;
        return true;
    }

    Vector3 MuzzlePosition()
    {
        muzzle ??= SceneObject.FindObjectOfType<PlayerGunController>()?.GunPosition1;
        return muzzle is { SceneObject.IsDestroyed: false } ? muzzle.Position : Head!.Parent?.Position ?? Vector3.Zero;
    }

    /// <summary>A spot on the gun's eye level in front of it, seen clear from the muzzle, apart from this wave's others.</summary>
    Vector3 PickSpot()
    {
        var eye = Head!.Parent?.Position ?? Vector3.Zero;
        var spot = eye + Vector3.UnitZ * EndlessMode.MinDistance;
        for (int attempt = 0; attempt < PlacementTries; attempt++)
        {
            float yaw = GameRandom.Range(-EndlessMode.MaxYaw(Wave), EndlessMode.MaxYaw(Wave)) * Mathf.Deg2Rad;
            float distance = GameRandom.Range(EndlessMode.MinDistance, EndlessMode.MaxDistance(Wave));
            spot = eye + new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * distance;
            // Looked at a little below eye level, where the bottles stand on their props.
            if (IsApart(spot) && InSight(MuzzlePosition(), spot - new Vector3(0f, 0.5f, 0f)))
                return spot;
        }
        return spot;
    }

    bool IsApart(Vector3 spot)
    {
        foreach (var other in recent)
            if (Vector3.Distance(other, spot) < Spacing)
                return false;
        return true;
    }

    bool InSight(Vector3 from, Vector3 point)
    {
        // A fat line, as the muzzle shifts while the gun turns to the bottle; it stops short of the bottle, so
        // the top of the bottle's own stand under it does not count.
        var aim = point - from;
        return !PhysicsQuery.SphereCast(from, SightRadius, Vector3.Normalize(aim), out _, aim.Length() - SightShortfall, SightMask);
    }

    static void RefreshHud()
    {
        if (!KoroEvents.KoroActionCall.IsEmpty)
            KoroEvents.KoroActionCall.Raise("UpdateUi", null);
    }
}
