using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Rendering;

/// <summary>
/// A perspective view from its object along the object's forward axis. Screen points are in pixels of
/// <see cref="RenderViewport"/> with the origin at the top-left, as the pointer is; the z of a screen point is
/// the distance in metres in front of the camera. Matrices are row-vector (v * M) and left-handed.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    float fieldOfView = 60f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Mathf.Clamp(value, 1f, 179f);
    }

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Bright highlights may bloom past white when image effects are on.</summary>
    public bool AllowHdr { get; set; } = true;

    /// <summary>Draw order: cameras with a lower depth draw first.</summary>
    public float Depth { get; set; }

    public int PixelWidth => RenderViewport.Width;

    public int PixelHeight => RenderViewport.Height;

    public float Aspect => RenderViewport.Aspect;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera, else none.</summary>
    public static Camera? Main
    {
        get
        {
            var all = RenderWorld.Cameras;
            for (int i = 0; i < all.Count; i++)
                if (all[i].CompareTag(MainCameraTag))
                    return all[i];
            return all.Count > 0 ? all[0] : null;
        }
    }

    public static IReadOnlyList<Camera> AllEnabled => RenderWorld.Cameras;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var position = Transform.Position;
            var rotation = Transform.Rotation;
            return Matrix4x4.CreateLookAtLeftHanded(position, position + Rotation.Forward(rotation), Rotation.Up(rotation));
        }
    }

    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfView * Mathf.Deg2Rad, aspect, NearClip, FarClip);

    public Matrix4x4 ProjectionMatrix() => ProjectionMatrix(Aspect);

    /// <summary>The ray from the near plane through a pixel (z of the point is ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint)
    {
        float tanHalf = MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f);
        float ndcX = 2f * screenPoint.X / PixelWidth - 1f;
        float ndcY = 1f - 2f * screenPoint.Y / PixelHeight;
        var local = new Vector3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1f);
        var rotation = Transform.Rotation;
        var direction = Vector3.Transform(local, rotation);
        return new Ray(Transform.Position + direction * NearClip, direction);
    }

    public Ray ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(new Vector3(screenPoint, 0f));

    /// <summary>Where a world point shows, in pixels from the top-left; z is its depth in front of the camera (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float tanHalf = MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f);
        float depth = local.Z;
        float safe = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        float ndcX = local.X / (safe * tanHalf * Aspect);
        float ndcY = local.Y / (safe * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * PixelWidth, (1f - ndcY) * 0.5f * PixelHeight, depth);
    }

    /// <summary>The world point at a pixel and a depth (z) in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        float tanHalf = MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f);
        float ndcX = 2f * screenPoint.X / PixelWidth - 1f;
        float ndcY = 1f - 2f * screenPoint.Y / PixelHeight;
        var local = new Vector3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1f) * screenPoint.Z;
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    private protected override void OnEngineEnable() => RenderWorld.Join(static r => r.Cameras, this);

    private protected override void OnEngineDisable() => RenderWorld.Leave(static r => r.Cameras, this);
}
