using System.Numerics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Tests.Play;

public sealed class AimAssistTests
{
    /// <summary>
    /// The cross-hair held 3° beside the nearest bottle for a second. At full strength the pull closes the
    /// way by a share of 1 - e^-2 a second, leaving 3 × e^-2 ≈ 0.41°; at half, 3 × e^-1 ≈ 1.10°; off, all 3°.
    /// Drag aim is never pulled.
    /// </summary>
    [Theory]
    [InlineData(100, AimMode.Mouse, 0.41f)]
    [InlineData(50, AimMode.Mouse, 1.10f)]
    [InlineData(0, AimMode.Mouse, 3f)]
    [InlineData(100, AimMode.Drag, 3f)]
    public void The_cross_hair_is_drawn_toward_a_bottle_near_it(int assist, AimMode mode, float degreesLeft)
    {
        var run = Start(assist, mode);
        var bottle = run.Bottle();
        AimBeside(run, bottle, 3f);
        Assert.Equal(3f, DegreesOff(run, bottle), 1);

        run.Seconds(1f);

        Assert.Equal(degreesLeft, DegreesOff(run, bottle), 1);
    }

    [Fact]
    public void A_bottle_hidden_behind_a_prop_draws_no_pull()
    {
        var run = Start(100, AimMode.Mouse);
        var bottle = run.Bottle();
        // The bottle alone, so no other draws the aim.
        foreach (var other in run.IntactBottles().Where(b => b != bottle))
            other.SceneObject.SetActive(false);
        var eye = run.Gun.playerCam!.Transform.Position;
        var middle = Middle(bottle);
        // One of the level's own props, stood halfway along the line from the eye to the bottle.
        var prop = SceneObject.FindObjectsOfType<Collider>()
            .First(c => c.SceneObject.Layer == ContentLayers.Props && c.SceneObject.GetComponentInChildren<Engine.Rendering.MeshRenderer>() is not null);
        var bounds = prop.Bounds;
        prop.Transform.Position += (eye + middle) / 2f - (bounds.Min + bounds.Max) / 2f;
        Assert.True(SightLine.FirstSeen(eye, middle - eye, 1000f, LayerMask.All, out var seen));
        Assert.Equal(ContentLayers.Props, seen.SceneObject.Layer);
        AimBeside(run, bottle, 3f);

        run.Seconds(1f);

        Assert.Equal(3f, DegreesOff(run, bottle), 1);
    }

    static GameRun Start(int assist, AimMode mode)
    {
        var run = GameRun.Playing(0, prefs: p =>
        {
            p.SetInt(PlayerSettings.AimAssistSetting.Key, assist);
            p.SetInt(PrefKeys.Controller, (int)mode);
        });
        run.Gun.RemapNoise = 0f;
        return run;
    }

    static void AimBeside(GameRun run, Target bottle, float degrees)
    {
        var eye = run.Gun.playerCam!.Transform.Position;
        var way = Middle(bottle) - eye;
        var turned = Vector3.Transform(way, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
        run.AimAt(eye + turned);
    }

    static float DegreesOff(GameRun run, Target bottle)
    {
        var view = run.Gun.playerCam!.Transform;
        var way = Vector3.Normalize(Middle(bottle) - view.Position);
        return MathF.Acos(Math.Clamp(Vector3.Dot(way, Vector3.Normalize(view.Forward)), -1f, 1f)) * 180f / MathF.PI;
    }

    static Vector3 Middle(Target bottle)
    {
        var box = bottle.GetComponent<BoxCollider>()!;
        return bottle.Transform.Position + box.Center * bottle.Transform.LossyScale;
    }
}
