/*
 * Checks the camera's conversions between world and screen, its matrices, and how the main camera
 * is chosen. The expected pixels rest on a viewport of 1280 by 720, so the centre is (640, 360).
 * Rig places a camera in a new scene, and tests then compare one conversion with another or with a
 * known direction. The viewport and the camera list are static state, which the constructor and
 * the start of a new game have to reset.
 */
using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// xUnit runs the constructor before each test case, so a viewport size left by another test
    /// can't shift the expected pixels.
    /// </summary>
    public CameraTests() => RenderViewport.Reset();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 10f)]
    [InlineData(-45f, 80f)]
    public void A_ray_through_the_screen_centre_runs_along_the_camera_forward(float yaw, float pitch)
    {
        Camera camera = null!;
        // Euler angles are ordered X, Y, Z, so pitch comes before yaw here, the reverse of the
        // parameter order.
        TestScenes.Start(scene => camera = Rig(scene, new Vector3(1, 2, 3), new Vector3(pitch, yaw, 0)));

        var ray = camera.ScreenPointToRay(new Vector3(640, 360, 0));

        AssertClose(camera.Transform.Forward, ray.Direction);
        // The ray begins on the near plane, not at the camera's position.
        AssertClose(camera.Transform.Position + camera.Transform.Forward * camera.NearClip, ray.Origin);
    }

    [Theory]
    [InlineData(0f, 0f, 12f)]
    [InlineData(100f, 650f, 3f)]
    [InlineData(1279f, 20f, 40f)]
    public void World_to_screen_undoes_screen_point_to_ray(float x, float y, float distance)
    {
        Camera camera = null!;
        TestScenes.Start(scene => camera = Rig(scene, new Vector3(0, 1.6f, -4), new Vector3(5, 20, 0)));

        var point = camera.ScreenPointToRay(new Vector3(x, y, 0)).GetPoint(distance);
        var screen = camera.WorldToScreenPoint(point);

        // The third argument is a tolerance, here a hundredth of a pixel.
        Assert.Equal(x, screen.X, 0.01f);
        Assert.Equal(y, screen.Y, 0.01f);
        Assert.True(screen.Z > 0f);
    }

    [Fact]
    public void Screen_y_grows_downward_and_x_to_the_right()
    {
        Camera camera = null!;
        TestScenes.Start(scene => camera = Rig(scene, Vector3.Zero, Vector3.Zero));

        // The camera sits at the origin and looks along +Z, so this point is ahead, to the right
        // and above. Above must give a y smaller than 360.
        var upRight = camera.WorldToScreenPoint(new Vector3(1, 1, 10));

        Assert.True(upRight.X > 640f);
        Assert.True(upRight.Y < 360f);
    }

    [Fact]
    public void Matrices_agree_with_screen_projection()
    {
        Camera camera = null!;
        TestScenes.Start(scene => camera = Rig(scene, new Vector3(2, 1, 0), new Vector3(10, -30, 0)));
        var world = new Vector3(0.5f, 1.2f, 8f);

        // System.Numerics multiplies row vectors from the left, so the view matrix comes first.
        // Swapping the two would project before moving into camera space.
        var clip = Vector4.Transform(new Vector4(world, 1f), camera.ViewMatrix * camera.ProjectionMatrix(camera.Aspect));
        var screen = camera.WorldToScreenPoint(world);

        // Dividing by W gives -1 to 1 across the screen. An X of 0 maps to (0 + 1) * 0.5 * 1280 =
        // 640. Y is subtracted from 1 because it points up in clip space and down on screen.
        Assert.Equal((clip.X / clip.W + 1f) * 0.5f * 1280f, screen.X, 0.05f);
        Assert.Equal((1f - clip.Y / clip.W) * 0.5f * 720f, screen.Y, 0.05f);
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_main_camera_else_the_first_enabled()
    {
        Camera first = null!, tagged = null!;
        TestScenes.Start(scene =>
        {
            // The untagged camera is created first, so the tagged one can't win by order alone.
            first = scene.CreateObject("Side").AddComponent<Camera>();
            var main = scene.CreateObject("Eye");
            main.Tag = Camera.MainCameraTag;
            tagged = main.AddComponent<Camera>();
        });

        Assert.Same(tagged, Camera.Main);
        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);
        // This camera is still enabled itself. An inactive object is enough to rule it out, which
        // leaves no main camera.
        first.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
        Assert.Empty(Camera.AllEnabled);
    }

    [Fact]
    public void A_new_game_does_not_see_the_cameras_of_an_old_one()
    {
        TestScenes.Start(scene => scene.CreateObject("Old").AddComponent<Camera>());
        Assert.Single(RenderWorld.Cameras);

        // Starting an empty scene must clear the static list, or the new game would draw through a
        // camera from the old one.
        TestScenes.Start(_ => { });

        Assert.Empty(RenderWorld.Cameras);
        Assert.Null(Camera.Main);
    }

    static Camera Rig(Scene scene, Vector3 position, Vector3 euler)
    {
        var obj = scene.CreateObject("Camera");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        return obj.AddComponent<Camera>();
    }

    /// <summary>
    /// Rotations go through trigonometry and leave rounding errors, so vectors match by distance
    /// and not exactly.
    /// </summary>
    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
