using System.Numerics;
using Shardshot.Game.Motion;

namespace Shardshot.Game.Levels;

/// <summary>
/// The rules a parsed layout must keep so that every rig can play it. Each rule a bottle or prop breaks is
/// its own line; a bottle or prop that could not be read (null) is passed over.
/// </summary>
internal static class LevelValidator
{
    /// <summary>Seconds of motion followed to check a moving bottle's reach.</summary>
    const float FollowSeconds = 20f;

    /// <summary>Adds every rule of play the level breaks to <paramref name="problems"/>, one line each.</summary>
    public static void Check(LevelJsonReader read, IReadOnlyList<BottlePlacement?> bottles, int bottleCount,
        IReadOnlyList<PropPlacement?> props, LevelProblems problems)
    {
        foreach (var (path, problem) in Problems(bottles, bottleCount, props))
            problems.Add(read.Fault(path, problem));
    }

    /// <summary>
    /// Every rule of play the layout breaks, as (field, problem), in the order the reader lists them: the level
    /// editor shows each at the object it concerns.
    /// </summary>
    public static IEnumerable<(string Path, string Problem)> Problems(LevelLayout layout) =>
        Problems(layout.Bottles, layout.Bottles.Count, layout.Props);

    static IEnumerable<(string Path, string Problem)> Problems(IReadOnlyList<BottlePlacement?> bottles, int bottleCount,
        IReadOnlyList<PropPlacement?> props)
    {
        if (bottleCount < LevelRules.MinBottles || bottleCount > LevelRules.MaxBottles)
            yield return ("bottles", $"expected {LevelRules.MinBottles} to {LevelRules.MaxBottles} bottles, found {bottleCount}");
        var path = new Vector3[(int)(FollowSeconds / MotionPath.SampleStep)];
        // What hides a bottle is only known once every prop and stand has been read.
        var blockers = bottles.All(b => b is not null) && props.All(p => p is not null)
            ? LevelSightCheck.Blockers(new LevelLayout(-1, default, "", bottles!, props!)) : null;
        for (int i = 0; i < bottles.Count; i++)
        {
            if (bottles[i] is not { } bottle)
                continue;
            string at = $"bottles[{i}]";
            if (bottle.Scale < LevelRules.MinScale || bottle.Scale > LevelRules.MaxScale)
                yield return ($"{at}.scale", $"expected {LevelRules.MinScale} to {LevelRules.MaxScale}, found {bottle.Scale:0.###}");
            if (CheckMotion(bottle, at) is { } motion)
                yield return motion;
            if (CheckStand(bottle, at) is { } stand)
                yield return stand;
            if (CheckReach(bottle, at, path) is { } reach)
                yield return reach;
            if (blockers is not null && LevelSightCheck.FirstBlocker(blockers, bottle.Position, i) is { } blocker)
                yield return ($"{at}.position", $"hidden from the spawn point behind {blocker.Name}");
        }
        for (int i = 0; i < props.Count; i++)
        {
            if (props[i] is not { } prop)
                continue;
            var p = prop.Position;
            if (p.X * p.X + p.Z * p.Z < 1.5f * 1.5f)
                yield return ($"props[{i}].position", "stands on the spawn point");
        }
    }

    static (string, string)? CheckMotion(BottlePlacement bottle, string at)
    {
        if (bottle.Motion is { Kind: MotionKind.pingPongRotate } m && (m.InvokeTime.X < 0f || m.InvokeTime.Y <= 0f))
            return ($"{at}.motion.invokeTime", "expected a first delay of 0 or more and an interval above 0");
        return null;
    }

    static (string, string)? CheckStand(BottlePlacement bottle, string at)
    {
        if (bottle.Stand is not { } kind)
        {
            if (bottle.Motion is null && bottle.Position.Y - LevelGeometry.HalfHeight(bottle) < LevelRules.GroundY - 0.01f)
                return ($"{at}.position", "below the ground");
            return null;
        }
        if (!PropShapes.CanCarryBottle(kind))
            return ($"{at}.stand", $"a bottle cannot stand on a {kind}");
        if (bottle.Motion is { } m && !(m.Kind == MotionKind.TrignometricMovement && m.Mode == MovementMode.Horizontal) &&
            !(m.Kind == MotionKind.ObjectRotate && m.SpeedVector.X == 0f && m.SpeedVector.Z == 0f))
            return ($"{at}.stand", "only still, sliding or turntable bottles can have a stand");
        var (height, stretch) = LevelGeometry.StandHeight(bottle, kind);
        var (min, max) = PropShapes.StretchRange(kind);
        if (height <= 0f)
            return ($"{at}.stand", $"the bottle rests on the ground, so no {kind} fits under it");
        if (stretch < min || stretch > max)
            return ($"{at}.stand", $"a {kind} {height:0.##} m tall does not fit (its own height {PropShapes.Height(kind):0.##} m)");
        return null;
    }

    static (string, string)? CheckReach(BottlePlacement bottle, string at, Vector3[] path)
    {
        Span<Vector3> points = bottle.Motion is null ? [bottle.Position] : path;
        if (bottle.Motion is not null)
            MotionPath.Sample(bottle, points);
        string field = bottle.Motion is null ? $"{at}.position" : $"{at}.motion";
        string verb = bottle.Motion is null ? "" : "moves to ";
        foreach (var point in points)
        {
            var (yaw, pitch, distance) = LevelGeometry.Aim(point);
            if (yaw < LevelRules.MinYaw || yaw > LevelRules.MaxYaw)
                return (field, $"{verb}yaw {yaw:0.#}, outside {LevelRules.MinYaw:0}..{LevelRules.MaxYaw:0} degrees");
            if (pitch < LevelRules.MinPitch || pitch > LevelRules.MaxPitch)
                return (field, $"{verb}pitch {pitch:0.#}, outside {LevelRules.MinPitch:0}..{LevelRules.MaxPitch:0} degrees");
            if (distance < LevelRules.MinDistance || distance > LevelRules.MaxDistance)
                return (field, $"{verb}distance {distance:0.#} m, outside {LevelRules.MinDistance:0}..{LevelRules.MaxDistance:0} m");
        }
        return null;
    }
}
