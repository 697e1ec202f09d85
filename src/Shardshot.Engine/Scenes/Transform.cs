using System.Numerics;
using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, with the world values derived
/// through the parent chain. The hierarchy itself lives on <see cref="Scenes.SceneObject"/>.
/// </summary>
public sealed class Transform
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world;
    int worldVersion = -1;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public string Name => SceneObject.Name;

    public Transform? Parent => SceneObject.Parent?.Transform;

    public int ChildCount => SceneObject.Children.Count;

    public Transform GetChild(int index) => SceneObject.Children[index].Transform;

    /// <summary>Bumped whenever this transform or an ancestor moves; renderers use it to skip unchanged work.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // Setting what is already there is no move: the object and its children keep their cached world
            // matrices and collider shapes (scenery that holds still between sways writes the same values).
            if (value.Equals(localPosition))
                return;
            localPosition = value;
            Touch();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var normalized = Quaternion.Normalize(value);
            if (normalized.Equals(localRotation))
                return;
            localRotation = normalized;
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value.Equals(localScale))
                return;
            localScale = value;
            Touch();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Mathematics.Rotation.ToEuler(localRotation);
        set => LocalRotation = Mathematics.Rotation.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Parent is { } p ? p.TransformPoint(localPosition) : localPosition;
        set => LocalPosition = Parent is { } p ? p.InverseTransformPoint(value) : value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } p ? Quaternion.Normalize(p.Rotation * localRotation) : localRotation;
        set => LocalRotation = Parent is { } p ? Quaternion.Inverse(p.Rotation) * value : value;
    }

    public Vector3 EulerAngles
    {
        get => Mathematics.Rotation.ToEuler(Rotation);
        set => Rotation = Mathematics.Rotation.FromEuler(value);
    }

    public Vector3 LossyScale => Parent is { } p ? p.LossyScale * localScale : localScale;

    public Vector3 Forward
    {
        get => Mathematics.Rotation.Forward(Rotation);
        set => Rotation = Mathematics.Rotation.LookRotation(value);
    }

    public Vector3 Right => Mathematics.Rotation.Right(Rotation);

    public Vector3 Up => Mathematics.Rotation.Up(Rotation);

    /// <summary>
    /// Row-vector matrix (v * M) from this object's space to world space. Kept until this transform or an
    /// ancestor moves (<see cref="Version"/>), since every renderer asks for it every frame.
    /// </summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldVersion == Version)
                return world;
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                        Matrix4x4.CreateTranslation(localPosition);
            world = Parent is { } p ? local * p.LocalToWorld : local;
            worldVersion = Version;
            return world;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var inParent = Vector3.Transform(local * localScale, localRotation) + localPosition;
        return Parent is { } p ? p.TransformPoint(inParent) : inParent;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent is { } p ? p.InverseTransformPoint(world) : world;
        var unrotated = Vector3.Transform(inParent - localPosition, Quaternion.Inverse(localRotation));
        return new Vector3(Divide(unrotated.X, localScale.X), Divide(unrotated.Y, localScale.Y), Divide(unrotated.Z, localScale.Z));
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Rotates by Euler angles in degrees, about this object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var delta = Mathematics.Rotation.FromEuler(eulerDegrees);
        if (space == Space.Self)
            LocalRotation = localRotation * delta;
        else
            Rotation = delta * Rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var delta = Mathematics.Rotation.AngleAxis(degrees, axis);
        if (space == Space.Self)
            LocalRotation = localRotation * delta;
        else
            Rotation = delta * Rotation;
    }

    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(offset) : offset;

    /// <summary>Turns the object so its forward axis points at <paramref name="worldPoint"/>.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        var direction = worldPoint - Position;
        if (direction.LengthSquared() > 1e-12f)
            Rotation = Mathematics.Rotation.LookRotation(direction, up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public void SetParent(Transform? parent, bool worldPositionStays = true) =>
        SceneObject.SetParent(parent?.SceneObject, worldPositionStays);

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = SceneObject;
        foreach (var part in path.Split('/'))
        {
            var next = current.Children.FirstOrDefault(c => c.Name == part);
            if (next is null)
                return null;
            current = next;
        }
        return current.Transform;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other)
                return true;
        return false;
    }

    internal void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        Touch();
    }

    internal void Touch()
    {
        Version++;
        var children = SceneObject.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].Transform.Touch();
    }

    static float Divide(float a, float b) => b == 0f ? 0f : a / b;

    public override string ToString() => $"{Name} (Transform)";
}
