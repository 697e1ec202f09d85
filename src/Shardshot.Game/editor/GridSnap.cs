using System.Numerics;

namespace Shardshot.Game.Editor;

/// <summary>The editor's grid: on or off, and its step; a held Shift lets a drag go free of it.</summary>
public sealed class GridSnap
{
    public static readonly float[] Steps = [0.25f, 0.5f, 1f];

    public bool On { get; set; } = true;

    int stepIndex = 1;

    public float Step => Steps[stepIndex];

    /// <summary>The next step, round from 1 m back to 0.25 m.</summary>
    public void NextStep() => stepIndex = (stepIndex + 1) % Steps.Length;

    public float Snap(float value, bool held = false) => On && !held ? MathF.Round(value / Step) * Step : value;

    /// <summary>A point on the grid across the ground (x and z); its height is left alone.</summary>
    public Vector3 SnapFlat(Vector3 point, bool held = false) => new(Snap(point.X, held), point.Y, Snap(point.Z, held));
}
