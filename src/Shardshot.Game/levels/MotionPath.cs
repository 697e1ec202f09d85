/*
 * Turns a bottle's motion plan into a row of centre positions, which the level validator then
 * tests for aim and distance. Sample splits the bottle into a mount and a fixed offset, moves or
 * turns the mount for each time step, and writes mount plus turned offset. Sliding and swinging
 * are computed directly from the time, while the ping-pong and steady turns build on the previous
 * sample, so samples must be taken in order from 0. A bottle without motion yields its own
 * position throughout.
 */
using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Motion;

namespace Shardshot.Game.Levels;

/// <summary>
/// Follows a bottle along its motion the way the motion components will move it in play, so the checks can
/// see every place it passes through.
/// </summary>
public static class MotionPath
{
    public const float SampleStep = 1f / 30f;

    /// <summary>Writes the bottle's centre at successive sample times from 0 into <paramref name="into"/>.</summary>
    public static void Sample(BottlePlacement bottle, Span<Vector3> into)
    {
        var mount = LevelGeometry.MountPosition(bottle);
        var offset = bottle.Position - mount;
        var motion = bottle.Motion;
        var rotation = Quaternion.Identity;
        // These carry over between samples; speed flips sign at each reversal, and catchUp trails
        // after it.
        float catchUp = 0f, roll = 0f, speed = motion?.RotateSpeed ?? 0f, nextReversal = motion?.InvokeTime.X ?? 0f;
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * SampleStep;
            var at = mount;
            switch (motion?.Kind)
            {
                case MotionKind.TrignometricMovement:
                    at = Move(motion, mount, t);
                    break;
                case MotionKind.TrignometricRotation:
                    var euler = Vector3.Zero;
                    float a = MathF.Sin(t * motion.Speed) * motion.Angle;
                    euler = motion.Axis switch { RotateAxis.X => euler with { X = a }, RotateAxis.Y => euler with { Y = a }, _ => euler with { Z = a } };
                    rotation = Rotation.FromEuler(euler);
                    break;
                // Sample 0 is the rest pose. With speed 10 and CatchUpSpeed 1, the first step
                // lifts catchUp from 0 to about 0.33 degrees per second.
                case MotionKind.pingPongRotate when i > 0:
                    catchUp = Mathf.Lerp(catchUp, speed, SampleStep * motion.CatchUpSpeed);
                    roll += catchUp * SampleStep;
                    if (t >= nextReversal)
                    {
                        // Roll snaps back to 0 but catchUp keeps its value, so the bottle briefly
                        // continues the old way. InvokeTime (2, 4) reverses at about 2, 6 and 10
                        // seconds.
                        speed = -speed;
                        roll = 0f;
                        nextReversal += MathF.Max(motion.InvokeTime.Y, SampleStep);
                    }
                    rotation = Rotation.FromEuler(0f, 0f, roll);
                    break;
                case MotionKind.ObjectRotate when i > 0:
                    var delta = Rotation.FromEuler(motion.SpeedVector * SampleStep);
                    // The right-hand factor applies first, so Self turns about the mount's own
                    // axes and otherwise about fixed ones.
                    rotation = motion.Space == Space.Self ? rotation * delta : delta * rotation;
                    break;
            }
            into[i] = at + Vector3.Transform(offset, rotation);
        }
    }

    /// <summary>
    /// Sines take radians and start at 0, so each path begins at the mount and swings Distance to
    /// either side.
    /// </summary>
    static Vector3 Move(MotionPlan m, Vector3 s, float t) => m.Mode switch
    {
        MovementMode.Horizontal => new Vector3(s.X + m.Distance.X * MathF.Sin(t * m.Frequency.X), s.Y, s.Z + m.Distance.Z * MathF.Sin(t * m.Frequency.Z)),
        MovementMode.Vertical => new Vector3(s.X, s.Y + m.Distance.Y * MathF.Sin(t * m.Frequency.Y), s.Z),
        _ => new Vector3(s.X + m.Distance.X * MathF.Sin(t * m.Frequency.X), s.Y + m.Distance.Y * MathF.Sin(t * m.Frequency.Y), s.Z),
    };
}
