/*
 * Follows one camera through a paused, a shaking and a settled phase, steered by the static
 * CameraShake.shake and the time scale.
 */
using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Game.Motion;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Motion;

public class CameraShakeTests
{
    [Fact]
    public void Paused_it_leaves_the_camera_alone_and_at_normal_speed_it_shakes_then_settles()
    {
        SceneObject? camera = null;
        var world = new GameWorld(scene =>
        {
            camera = scene.CreateObject("Camera");
            camera.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
            camera.AddComponent<CameraShake>().shakeAmount = 0.5f;
        });
        var rest = new Vector3(0f, 1.6f, 0f);

        Time.TimeScale = 0f;
        CameraShake.shake = 1f;
        // Moved off its rest position on purpose: if the paused component wrote to the camera at
        // all, this odd place would be lost.
        camera!.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        world.Frames(10);
        Assert.Equal(new Vector3(4f, 0f, 0f), camera.Transform.LocalPosition);
        Assert.Equal(1f, CameraShake.shake);

        Time.TimeScale = 1f;
        world.Frames(1);
        // The distance is measured from rest, not from (4, 0, 0), and may not exceed the
        // shakeAmount of 0.5.
        Assert.InRange(Vector3.Distance(rest, camera.Transform.LocalPosition), 0f, 0.5f);
        Assert.True(CameraShake.shake < 1f);

        world.Seconds(1.2f);
        Assert.Equal(rest, camera.Transform.LocalPosition);
        // The field is static and would carry over into later tests.
        CameraShake.shake = 0f;
    }
}
