using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Play.Feedback;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Tests.Play;

/// <summary>
/// The real levels, shot with a steady hand: what the eye sees under the cross-hair is what the shot meets,
/// though the bullet leaves the muzzle, lower and to the right of the eye.
/// </summary>
public sealed class LineOfSightShotTests
{
    public static TheoryData<int, string, float, float, float> SeenBottles() => new()
    {
        // Level 10 in the list (index 9): the bottle on the log behind the big tree, aimed at the body of its
        // glass, just below the middle of the bottle: from the muzzle the bush in front covers it there.
        { 9, "Bottle_2_TARGET", 0f, -0.2f, 1f / 60f },
        { 9, "Bottle_2_TARGET", 0f, -0.2f, 1f / 30f },
        { 9, "Bottle_2_TARGET", 0f, -0.2f, 1f / 144f },
        // Level 5 (index 4): the teal bottle beside the crate stand, aimed at its left side below the middle:
        // the crate stands in the muzzle's way there.
        { 4, "Bottle_2_TARGET", -0.1f, -0.2f, 1f / 60f },
        { 4, "Bottle_2_TARGET", -0.1f, -0.2f, 1f / 144f },
    };

    [Theory]
    [MemberData(nameof(SeenBottles))]
    public void A_bottle_the_eye_sees_under_the_cross_hair_breaks_though_a_prop_stands_in_the_muzzle_s_way(
        int level, string name, float across, float up, float step)
    {
        var run = Steady(level, step);
        var bottle = Bottle(name);
        var spot = OnBottle(bottle, across, up);
        var eye = run.Gun.playerCam!.Transform.Position;
        Assert.Equal(bottle.SceneObject, FirstOnLine(eye, spot).SceneObject); // the eye sees the glass there

        run.AimAt(spot);
        Assert.NotEqual(bottle.SceneObject, FirstOnSweep(Muzzle(run), spot)); // the muzzle's own way is blocked
        run.Fire();

        Assert.False(bottle.Enabled);
        Assert.Equal(1, Koro.TargetDestroyed);
        Assert.Equal(0, Koro.missedShots);
    }

    /// <summary>The hit assist at full widens the sweep for bottles, not the line that props stop.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void A_bottle_the_eye_sees_hidden_behind_a_prop_stays_whole_and_the_dust_rises_where_the_line_meets_the_prop(int hitAssist)
    {
        var run = Steady(4, 1f / 60f, hitAssist);
        var dust = run.Component<ImpactDust>();
        var eye = run.Gun.playerCam!.Transform.Position;
        // The first spot of a bottle that a prop's drawn surface hides from the eye: on this level, the foot of
        // the bottle beside the crate stand, behind the crate.
        var (bottle, spot) = SceneObject.FindObjectsOfType<Target>()
            .SelectMany(t => Grid.Select(g => (t, OnBottle(t, g.X, g.Y))))
            .First(c => FirstSeen(eye, c.Item2).SceneObject.Layer == ContentLayers.Props);
        run.AimAt(spot);
        eye = run.Gun.playerCam!.Transform.Position;
        var hidden = FirstSeen(eye, spot);
        Assert.Equal("Bottle_1_Stand", hidden.SceneObject.Name);

        run.AimAt(spot);
        run.Fire();

        Assert.True(bottle.Enabled);
        Assert.Equal(0, Koro.TargetDestroyed);
        Assert.Equal(1, Koro.missedShots);
        Assert.Equal(1, dust.Puffs);
        Assert.True(Vector3.Distance(hidden.Point, dust.LastPuffAt) < 0.05f, $"dust at {dust.LastPuffAt}, the line meets the prop at {hidden.Point}");
    }

    [Fact]
    public void The_bullet_is_seen_leaving_the_muzzle_and_ends_where_the_shot_struck()
    {
        var run = Steady(9, 1f / 60f);
        var bottle = Bottle("Bottle_2_TARGET");
        var spot = OnBottle(bottle, 0f, -0.4f);
        var hidden = FirstSeen(run.Gun.playerCam!.Transform.Position, spot);
        run.AimAt(spot);
        var muzzle = Muzzle(run);
        run.TapKey(Key.Space);
        var bullet = SceneObject.FindObjectsOfType<playerBullet>().Single(b => b.canUpdate);
        // One frame out of the muzzle, on the way from the muzzle to the spot the cross-hair covers.
        float along = Vector3.Distance(muzzle, bullet.Transform.Position);
        Assert.InRange(along, 0.1f, 120f / 60f + 0.01f);
        var seenWay = Vector3.Normalize(hidden.Point - muzzle);
        Assert.True(Vector3.Distance(muzzle + seenWay * along, bullet.Transform.Position) < 0.05f);

        Vector3? ended = null;
        KoroEventHandler onEnd = (sender, _) => ended ??= (Vector3)sender!;
        playerBullet.OnReachPoint.Join(onEnd);
        run.Seconds(0.5f);
        playerBullet.OnReachPoint.Leave(onEnd);

        Assert.True(Vector3.Distance(hidden.Point, ended!.Value) < 0.05f, $"ended at {ended}, struck at {hidden.Point}");
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void A_bottle_seen_past_the_rounded_top_of_a_bush_breaks_though_the_line_crosses_the_corner_of_the_bush_s_box(float step)
    {
        var run = Steady(9, step);
        var bottle = Bottle("Bottle_2_TARGET");
        var eye = run.Gun.playerCam!.Transform.Position;
        // Low on the glass's front, over the bush's leaves but through the top of the box round them: where a
        // player's shot in a window went.
        var spot = new Vector3(-1.6444f, 0.5957f, 14.9083f);
        Assert.Equal("Bush_2", FirstOnLine(eye, spot).SceneObject.Name); // the box round the bush is in the way
        Assert.Equal(bottle.SceneObject, FirstSeen(eye, spot).SceneObject); // its leaves are not

        run.AimAt(spot);
        run.Fire();

        Assert.False(bottle.Enabled);
        Assert.Equal(0, Koro.missedShots);
    }

    static readonly Vector2[] Grid =
        Enumerable.Range(-4, 9).SelectMany(i => Enumerable.Range(-4, 9).Select(j => new Vector2(i * 0.1f, j * 0.1f))).ToArray();

    /// <summary>A level in play with the sway stilled, so the shot goes exactly where the gun was turned.</summary>
    static GameRun Steady(int level, float step, int hitAssist = 0)
    {
        var run = GameRun.Playing(level, step: step, prefs: p => p.SetInt(PlayerSettings.HitAssistSetting.Key, hitAssist));
        run.Gun.RemapNoise = 0f;
        return run;
    }

    static Target Bottle(string name) => SceneObject.FindObjectsOfType<Target>().Single(t => t.SceneObject.Name == name);

    static Vector3 Muzzle(GameRun run) => (run.Gun.GunPosition1 ?? run.Gun.Transform).Position;

    /// <summary>A point on the bottle's facing side, in shares of its collider's width and height from its middle.</summary>
    static Vector3 OnBottle(Target bottle, float across, float up)
    {
        var box = bottle.GetComponent<BoxCollider>()!;
        var scale = bottle.Transform.LossyScale;
        var middle = bottle.Transform.Position + box.Center * scale;
        return middle + new Vector3(across * box.Size.X * scale.X, up * box.Size.Y * scale.Y, 0f);
    }

    static RaycastHit FirstOnLine(Vector3 from, Vector3 to)
    {
        Assert.True(PhysicsQuery.Raycast(from, Vector3.Normalize(to - from), out var hit, 1000f, LayerMask.All));
        return hit;
    }

    static RaycastHit FirstSeen(Vector3 from, Vector3 to)
    {
        Assert.True(SightLine.FirstSeen(from, to - from, 1000f, LayerMask.All, out var hit));
        return hit;
    }

    /// <summary>What the old bullet would have met first: its sphere swept from the muzzle to the point.</summary>
    static SceneObject? FirstOnSweep(Vector3 from, Vector3 to)
    {
        var way = to - from;
        var hits = PhysicsQuery.SphereCastAll(from, Shardshot.Game.Play.BulletTemplate.SweepRadius, Vector3.Normalize(way),
            way.Length() + 1f, LayerMask.Of(ContentLayers.Targets, ContentLayers.Props));
        return hits.OrderBy(h => h.Distance).Select(h => h.SceneObject).FirstOrDefault();
    }
}
