using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Assets.Props;
using Shardshot.Game.Layout;
using Shardshot.Game.Levels;
using Shardshot.Game.Play;

namespace Shardshot.Game.Editor;

/// <summary>
/// The draft as it plays: its scenery, sun, bottles, stands and props, built as the level scene builds them
/// and built again whenever the draft changes. Bottles stand still at their places with their motion's path
/// drawn as dots, or move as in play while the preview is on. The selection shows a ring on the ground and
/// a handle above it that lifts it.
/// </summary>
public sealed class EditorView : Component
{
    public const string LevelName = "EditorLevel";
    public const string SceneryName = "EditorScenery";
    public const string HandleName = "EditorHandleUp";
    public const string RingName = "EditorSelectionRing";

    /// <summary>Seconds of motion the path dots follow, and how many dots mark it.</summary>
    const float PathSeconds = 8f;
    const int PathDots = 40;

    static readonly Lazy<Material> pathMaterial = new(() => new Material("EditorPath", new Color(1f, 0.85f, 0.2f)) { Unlit = true });
    static readonly Lazy<Material> markMaterial = new(() => new Material("EditorMark", new Color(1f, 0.71f, 0.15f, 0.8f)) { Unlit = true, Transparent = true });
    static readonly Lazy<Mesh> dot = new(() => MeshFactory.Sphere(0.07f, 8, 6));
    static readonly Lazy<Mesh> ring = new(() => MeshFactory.Cylinder(0.6f, 0.03f, 24));
    static readonly Lazy<Mesh> handle = new(() => MeshFactory.Cone(0.12f, 0.3f, 12));

    public EditorSession? Session;

    SceneObject? level;
    SceneObject? scenery;
    LevelEnvironment? builtScenery;
    LevelDraft? builtDraft;
    EditorItem? builtSelection;
    bool builtPreview;
    readonly Vector3[] path = new Vector3[(int)(PathSeconds / MotionPath.SampleStep)];

    /// <summary>How many times the level has been built; each edit builds it once.</summary>
    public int Builds { get; private set; }

    protected override void LateUpdate() => Refresh();

    /// <summary>Builds the level again when the draft, the selection or the preview changed since it was last built.</summary>
    public void Refresh()
    {
        if (Session is not { } s)
            return;
        var draft = s.Draft;
        if (builtScenery != draft.Scenery)
            BuildScenery(draft.Scenery);
        if (ReferenceEquals(draft, builtDraft) && builtSelection == s.Selected && builtPreview == s.Preview)
            return;
        builtDraft = draft;
        builtSelection = s.Selected;
        builtPreview = s.Preview;
        Builds++;
        Drop(level);
        level = LayoutBuilder.CreateEmpty(draft.ToLayout(), SceneObject);
        level.Name = LevelName;
        for (int i = 0; i < draft.Bottles.Count; i++)
        {
            var bottle = draft.Bottles[i];
            LayoutBuilder.BuildBottle(level, i, s.Preview ? bottle : bottle with { Motion = null });
            if (bottle.Motion is not null && !s.Preview)
                DrawPath(level, i, bottle);
        }
        for (int i = 0; i < draft.Props.Count; i++)
            PropFactory.Place(level, draft.Props[i], $"Prop_{i}");
        if (s.Selected is { } selected && selected.IsIn(draft))
            Mark(level, draft, selected);
        level.SetActive(true);
    }

    /// <summary>What a ray from the camera meets first: a bottle, a prop or the lifting handle, and where it meets the ground.</summary>
    public (EditorItem? Item, bool Handle, Vector3? Ground) Pick(Ray ray)
    {
        EditorItem? item = null;
        bool onHandle = false;
        var hits = Engine.Runtime.Current.Physics.RaycastAll(ray, 500f);
        Array.Sort(hits, (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var hit in hits)
        {
            if (Owner(hit.SceneObject) is not { } found)
                continue;
            (item, onHandle) = found;
            break;
        }
        return (item, onHandle, Ground(ray));
    }

    /// <summary>Where a ray meets the ground, in the level's frame (the spawn point at the origin); null when it looks up.</summary>
    public static Vector3? Ground(Ray ray) => OnLevel(ray, LevelRules.GroundY);

    /// <summary>Where a ray meets the level at a height (in the level's frame); null when it never comes down to it in sight.</summary>
    public static Vector3? OnLevel(Ray ray, float height)
    {
        float worldHeight = height + LayoutBuilder.SpawnPosition.Y;
        float t = (worldHeight - ray.Origin.Y) / ray.Direction.Y;
        if (MathF.Abs(ray.Direction.Y) < 1e-4f || t < 0f || t > 400f)
            return null;
        return ray.Origin + ray.Direction * t - LayoutBuilder.SpawnPosition;
    }

    /// <summary>The height in the level's frame where a ray passes closest to the vertical line through <paramref name="at"/>.</summary>
    public static float HeightAlong(Ray ray, Vector3 at)
    {
        var worldAt = at + LayoutBuilder.SpawnPosition;
        var flat = new Vector2(ray.Direction.X, ray.Direction.Z);
        var toward = new Vector2(worldAt.X - ray.Origin.X, worldAt.Z - ray.Origin.Z);
        float t = flat.LengthSquared() < 1e-8f ? 0f : Vector2.Dot(toward, flat) / flat.LengthSquared();
        return ray.Origin.Y + ray.Direction.Y * t - LayoutBuilder.SpawnPosition.Y;
    }

    static (EditorItem, bool)? Owner(SceneObject? obj)
    {
        for (; obj is not null; obj = obj.Parent)
        {
            if (obj.Name == HandleName)
                return (default, true);
            if (IndexAfter(obj.Name, "Bottle_") is { } bottle)
                return (EditorItem.Bottle(bottle), false);
            if (IndexAfter(obj.Name, "Prop_") is { } prop)
                return (EditorItem.Prop(prop), false);
            if (obj.Name == LevelName)
                return null;
        }
        return null;
    }

    static int? IndexAfter(string name, string prefix)
    {
        if (!name.StartsWith(prefix, StringComparison.Ordinal))
            return null;
        int end = prefix.Length;
        while (end < name.Length && char.IsAsciiDigit(name[end]))
            end++;
        return end > prefix.Length ? int.Parse(name.AsSpan(prefix.Length, end - prefix.Length), System.Globalization.CultureInfo.InvariantCulture) : null;
    }

    void BuildScenery(LevelEnvironment environment)
    {
        Drop(scenery);
        scenery = new SceneObject(SceneryName, SceneObject);
        scenery.Transform.LocalPosition = LayoutBuilder.SpawnPosition;
        GamePlaySceneBuilder.Dress(scenery, environment);
        builtScenery = environment;
    }

    void DrawPath(SceneObject parent, int index, BottlePlacement bottle)
    {
        MotionPath.Sample(bottle, path);
        var dots = new SceneObject($"Path_{index}", parent);
        int every = Math.Max(1, path.Length / PathDots);
        for (int i = 0; i < path.Length; i += every)
        {
            var mark = new SceneObject("Dot", dots);
            mark.Transform.LocalPosition = path[i];
            PropFactory.AddRenderer(mark, dot.Value, pathMaterial.Value);
        }
    }

    static void Mark(SceneObject parent, LevelDraft draft, EditorItem item)
    {
        var at = DraftEdits.PositionOf(draft, item);
        var ringObject = new SceneObject(RingName, parent);
        ringObject.Transform.LocalPosition = new Vector3(at.X, LevelRules.GroundY + 0.02f, at.Z);
        PropFactory.AddRenderer(ringObject, ring.Value, markMaterial.Value);
        var top = item.Kind == ItemKind.Bottle ? at.Y + LevelGeometry.HalfHeight(draft.Bottles[item.Index]) : at.Y + PropTop(draft.Props[item.Index]);
        var lift = new SceneObject(HandleName, parent);
        lift.Transform.LocalPosition = new Vector3(at.X, top + 0.35f, at.Z);
        PropFactory.AddRenderer(lift, handle.Value, markMaterial.Value);
        var box = lift.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.4f, 0.5f, 0.4f);
    }

    static float PropTop(PropPlacement prop) => PropShapes.Height(prop.Kind) * prop.Scale.Y;

    static void Drop(SceneObject? old)
    {
        if (old is null)
            return;
        old.SetActive(false);
        old.Name += "(Old)";
        SceneObject.Destroy(old);
    }
}
