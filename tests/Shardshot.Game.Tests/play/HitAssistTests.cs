using System.Numerics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Tests.Play;

public sealed class HitAssistTests
{
    /// <summary>
    /// The first level's pistol sweeps a sphere of 6 cm for bottles. Aimed 8 cm to the side of the nearest
    /// bottle's collider, at its middle, a plain shot passes it by; with the hit assist at full the sphere is
    /// 9.6 cm (60 % wider) and takes it; at half, 7.8 cm, still short of the gap.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(50, false)]
    [InlineData(100, true)]
    public void A_shot_just_beside_a_bottle_breaks_it_only_with_the_hit_assist_wide_enough(int assist, bool breaks)
    {
        var run = GameRun.Playing(0, prefs: p => p.SetInt(PlayerSettings.HitAssistSetting.Key, assist));
        run.Gun.RemapNoise = 0f;
        var bottle = run.Bottle();
        var box = bottle.GetComponent<BoxCollider>()!;
        var scale = bottle.Transform.LossyScale;
        var middle = bottle.Transform.Position + box.Center * scale;
        var eye = run.Gun.playerCam!.Transform.Position;
        // Beside the front edge of the collider on the side away from the eye: past that edge the line of
        // sight draws further off, so 8 cm is as near as it comes to the box.
        float side = middle.X >= eye.X ? 1f : -1f;
        float facing = middle.Z >= eye.Z ? -1f : 1f;
        var spot = middle + new Vector3(side * (box.Size.X * scale.X / 2f + 0.08f), 0f, facing * box.Size.Z * scale.Z / 2f);
        run.AimAt(spot);
        run.Fire();

        Assert.Equal(0.06f, BulletRadius(), 3);
        Assert.Equal(!breaks, bottle.Enabled);
        Assert.Equal(breaks ? 0 : 1, Koro.missedShots);
    }

    static float BulletRadius() =>
        SceneObject.FindObjectsOfType<playerBullet>(includeInactive: true).First().radius;
}
