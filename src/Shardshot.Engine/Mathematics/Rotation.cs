using System.Numerics;

namespace Shardshot.Engine.Mathematics;

/// <summary>
/// Rotations in the engine's convention: +Y up, +Z forward, +X right. Euler angles are degrees
/// (pitch about X, yaw about Y, roll about Z) applied roll first, then pitch, then yaw, so a positive
/// yaw turns to the right and a positive pitch tilts the forward axis down.
/// </summary>
public static class Rotation
{
    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion FromEuler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * Mathf.Deg2Rad, pitch * Mathf.Deg2Rad, roll * Mathf.Deg2Rad);

    /// <summary>Euler angles in degrees, each in 0..360.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Rotation matrix elements for the yaw-pitch-roll (Y, X, Z) composition.
        float sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = 2f * MathF.Atan2(q.Y, q.W);
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Positive(pitch * Mathf.Rad2Deg), Positive(yaw * Mathf.Rad2Deg), Positive(roll * Mathf.Rad2Deg));
    }

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);

    /// <summary>The rotation whose forward axis points along <paramref name="forward"/>, keeping <paramref name="up"/> upright.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f)
            r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    public static Vector3 Forward(Quaternion q) => Vector3.Transform(Vector3.UnitZ, q);

    public static Vector3 Up(Quaternion q) => Vector3.Transform(Vector3.UnitY, q);

    public static Vector3 Right(Quaternion q) => Vector3.Transform(Vector3.UnitX, q);

    static float Positive(float degrees)
    {
        degrees %= 360f;
        if (degrees < 0f) degrees += 360f;
        if (degrees >= 359.9999f) degrees = 0f;
        return degrees;
    }
}
