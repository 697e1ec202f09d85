using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Rendering;

/// <summary>
/// A ribbon behind a moving object (a bullet's streak). After each frame's updates it ages its points,
/// forgets those older than <see cref="Time"/> and, while <see cref="Emitting"/>, records the object's world
/// position into a ring buffer of fixed capacity. The host draws the points from oldest to newest, with
/// width and colour blended from end (old) to start (new). Switching the renderer on starts a fresh trail,
/// so a pooled bullet never draws a streak back to where it last flew.
/// </summary>
public sealed class TrailRenderer : Component
{
    Vector3[] positions = new Vector3[64];
    float[] ages = new float[64];
    int head;
    int count;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 0.25f;

    public float StartWidth { get; set; } = 0.05f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Distance in metres the object must move before a new point is recorded.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    /// <summary>Whether new points are recorded; old ones keep ageing out either way.</summary>
    public bool Emitting { get; set; } = true;

    public bool Additive { get; set; } = true;

    public Material? Material { get; set; }

    /// <summary>The ring's capacity; changing it forgets the points.</summary>
    public int MaxPoints
    {
        get => positions.Length;
        set
        {
            int capacity = Math.Max(2, value);
            if (capacity == positions.Length)
                return;
            positions = new Vector3[capacity];
            ages = new float[capacity];
            Clear();
        }
    }

    public int PointCount => count;

    /// <summary>The point <paramref name="index"/> from the oldest (0) to the newest (<see cref="PointCount"/> - 1).</summary>
    public TrailPoint GetPoint(int index)
    {
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), $"the trail has {count} points");
        int slot = (head - count + index + positions.Length) % positions.Length;
        return new TrailPoint(positions[slot], ages[slot]);
    }

    /// <summary>Copies the points oldest first into <paramref name="into"/>; returns how many.</summary>
    public int CopyPoints(Span<TrailPoint> into)
    {
        int n = Math.Min(count, into.Length);
        for (int i = 0; i < n; i++)
            into[i] = GetPoint(count - n + i);
        return n;
    }

    /// <summary>Width at a point of the given age.</summary>
    public float WidthAt(float age) => Mathf.Lerp(StartWidth, EndWidth, Time > 0f ? age / Time : 1f);

    public Color ColorAt(float age) => Color.Lerp(StartColor, EndColor, Time > 0f ? age / Time : 1f);

    public void Clear()
    {
        head = 0;
        count = 0;
    }

    protected override void LateUpdate() => Advance(Runtime.Current.Clock.DeltaTime);

    /// <summary>Ages the points by <paramref name="dt"/> seconds, drops the expired and records the current position.</summary>
    public void Advance(float dt)
    {
        for (int i = 0; i < count; i++)
        {
            int slot = (head - count + i + positions.Length) % positions.Length;
            ages[slot] += dt;
        }
        // The oldest points sit at the tail of the ring, so expired ones are always a run from there.
        while (count > 0 && ages[(head - count + positions.Length) % positions.Length] >= Time)
            count--;
        if (Emitting)
            Record(Transform.Position);
    }

    void Record(Vector3 position)
    {
        if (count > 0)
        {
            int newest = (head - 1 + positions.Length) % positions.Length;
            if (Vector3.DistanceSquared(positions[newest], position) < MinVertexDistance * MinVertexDistance)
                return;
        }
        positions[head] = position;
        ages[head] = 0f;
        head = (head + 1) % positions.Length;
        if (count < positions.Length)
            count++;
    }

    private protected override void OnEngineEnable()
    {
        Clear();
        RenderWorld.Join(static r => r.Trails, this);
    }

    private protected override void OnEngineDisable() => RenderWorld.Leave(static r => r.Trails, this);

    private protected override void OnCloned(Component original)
    {
        positions = new Vector3[positions.Length];
        ages = new float[ages.Length];
        Clear();
    }
}
