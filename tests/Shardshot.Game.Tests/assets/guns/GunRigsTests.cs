/*
 * Checks the three gun rig templates: their parts and tuning, where the gun sits on screen, how
 * far it can turn, and how it moves when fired. Most tests read the templates as built, with no
 * scene running. The last one instantiates a rig in a GameWorld, because the animation and
 * particles need frames to advance.
 */
using System.Numerics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Assets.Guns;
using Shardshot.Game.Levels;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Assets.Guns;

public class GunRigsTests
{
    [Fact]
    public void Three_rigs_each_with_its_camera_muzzle_model_effects_and_tuning()
    {
        var rigs = GunRigs.CreateTemplates();

        Assert.Equal(["Player1", "Player2", "Player3"], rigs.Select(r => r.Name));
        Assert.Equal(3, rigs.Select(r => r.Camera.FieldOfView).Distinct().Count());
        Assert.Equal([0.35f, 0.15f, 0.6f], rigs.Select(r => r.Tuning.timeBetweenEachFiring));
        foreach (var rig in rigs)
        {
            Assert.Equal("Player", rig.Template.Tag);
            // A substring match, so a longer camera tag that holds "Player" passes too.
            Assert.Contains("Player", rig.Camera.Tag);
            // Same, not Equal: the rig's fields must point at the objects inside its own template,
            // since callers reach the parts through them.
            Assert.Same(rig.GunMesh, rig.Template.FindDescendant("GunMesh"));
            Assert.Same(rig.GunPosition1, rig.Template.FindDescendant("GunPosition1"));
            Assert.Same(rig.Camera, rig.Template.GetComponentInChildren<Camera>(includeInactive: true));
            Assert.True(rig.MuzzleFlash.Additive);
            Assert.True(rig.BulletShell.Gravity.Y < 0f);
            Assert.True(rig.ShootAnim.HasClip(GunRigs.ShootTrigger));

            // Low and to the right in view, with the muzzle ahead of the grip.
            var held = rig.GunMesh.Transform.Position;
            Assert.True(held.X > 0f && held.Y < 0f && held.Z > 0f);
            Assert.True(rig.GunPosition1.Transform.Position.Z > held.Z + 0.15f);
        }
    }

    [Fact]
    public void Every_gun_sits_low_and_right_clear_of_the_cross_hair_with_shells_leaving_behind_the_muzzle()
    {
        foreach (var rig in GunRigs.CreateTemplates())
        {
            var mesh = rig.Model.GetComponent<MeshRenderer>()!.Mesh!;
            // Used as model-to-camera, which holds only while the rig's camera sits at the origin
            // looking along +Z.
            var toCamera = rig.Model.Transform.LocalToWorld;
            // Half the height of the view at distance 1. A field of view of 60 degrees gives
            // 0.577, and at 16:9 a half width of 1.026.
            float halfHeight = MathF.Tan(rig.Camera.FieldOfView * 0.5f * MathF.PI / 180f);
            float halfWidth = halfHeight * 16f / 9f;
            int inView = 0;
            foreach (var v in mesh.Vertices)
            {
                var p = Vector3.Transform(v, toCamera);
                // Vertices nearer than the near plane are not drawn, and a depth of zero or less
                // would spoil the division below.
                if (p.Z <= rig.Camera.NearClip)
                    continue;
                // Scales the point so that the view's edges lie at -1 and 1. With the 60 degree
                // view, (0.2, -0.2, 0.5) lands at about (0.39, -0.69), low and to the right.
                var screen = new Vector2(p.X / (p.Z * halfWidth), p.Y / (p.Z * halfHeight));
                if (MathF.Abs(screen.X) > 1f || MathF.Abs(screen.Y) > 1f)
                    continue;
                inView++;
                // Nothing of the gun in the middle of the view, where the bottles are aimed at.
                Assert.False(screen.Y > -0.2f, $"{rig.Name} reaches up to {screen.Y:0.00} of the view");
                Assert.True(screen.X > 0.1f, $"{rig.Name} reaches left to {screen.X:0.00} of the view");
            }
            // Without this a gun wholly outside the view would pass, as no vertex would reach the
            // checks above.
            Assert.True(inView > 20, $"{rig.Name} is out of view");

            var muzzle = rig.GunPosition1.Transform.Position;
            var ejector = rig.Template.FindDescendant("ShellEjector")!.Transform.Position;
            Assert.True(ejector.Z < muzzle.Z - 0.05f && ejector.X > rig.GunMesh.Transform.Position.X);
        }
    }

    [Fact]
    public void Every_rig_can_turn_to_every_bottle_of_every_level_wherever_it_moves()
    {
        // One buffer serves each moving bottle in turn; Sample overwrites it before it is read.
        var path = new Vector3[600];
        foreach (var rig in GunRigs.CreateTemplates())
            foreach (var bottle in LevelLibrary.Shipped.Levels.SelectMany(l => l.Bottles))
            {
                // A still bottle needs only its one position. For a moving one the span is a view
                // onto path, so Sample fills that array.
                Span<Vector3> points = bottle.Motion is null ? [bottle.Position] : path;
                if (bottle.Motion is not null)
                    MotionPath.Sample(bottle, points);
                foreach (var p in points)
                {
                    var (yaw, pitch, _) = LevelGeometry.Aim(p);
                    Assert.InRange(yaw, rig.Tuning.XRotationLimits.X, rig.Tuning.XRotationLimits.Y);
                    Assert.InRange(pitch, rig.Tuning.YRotationLimits.X, rig.Tuning.YRotationLimits.Y);
                }
            }
    }

    [Fact]
    public void Shooting_kicks_the_model_back_then_it_returns_and_the_effects_fire()
    {
        var rig = GunRigs.CreateTemplates()[1];
        var world = new GameWorld(_ => { });
        var live = SceneObject.Instantiate(rig.Template);
        world.Frames(1);
        Assert.Equal("Player2(Clone)", live.Name);
        var model = live.FindDescendant("Model")!;
        var muzzle = live.FindDescendant("GunPosition1")!;
        var rest = model.Transform.LocalPosition;

        // The trigger and both emitters are set off by hand, so this tests the rig's parts without
        // any shooting code.
        model.GetComponent<Animator>()!.SetTrigger(GunRigs.ShootTrigger);
        muzzle.GetComponentInChildren<ParticleEmitter>()!.Emit(1);
        live.FindDescendant("ShellEjector")!.GetComponent<ParticleEmitter>()!.Emit(1);
        world.Frames(2);
        Assert.True(model.Transform.LocalPosition.Z < rest.Z - 0.005f);
        Assert.Equal(1, muzzle.GetComponentInChildren<ParticleEmitter>()!.ParticleCount);

        world.Seconds(0.5f);
        // Compared exactly: a clip that ended slightly off its rest pose would leave the gun
        // displaced after a shot.
        Assert.Equal(rest, model.Transform.LocalPosition);
        Assert.Equal(0, muzzle.GetComponentInChildren<ParticleEmitter>()!.ParticleCount);
    }
}
