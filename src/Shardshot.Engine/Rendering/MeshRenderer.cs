using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's transform. Renderers of many objects may share one
/// material; reading <see cref="Material"/> gives this renderer a copy of its own first, so recolouring
/// one bottle leaves the others as they were.
/// </summary>
public sealed class MeshRenderer : Component
{
    Material? sharedMaterial;
    bool ownsMaterial;

    public Mesh? Mesh { get; set; }

    /// <summary>The material as assigned, possibly used by other renderers too.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            ownsMaterial = false;
        }
    }

    /// <summary>
    /// This renderer's own material: on first read a copy of the shared one (named "... (Instance)") is
    /// made and kept; a renderer with none gets a plain white one. Assigning sets the material outright.
    /// </summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                sharedMaterial = sharedMaterial is { } shared ? shared.Clone() : new Material("Default");
                sharedMaterial.Name = StripInstance(sharedMaterial.Name) + " (Instance)";
                ownsMaterial = true;
            }
            return sharedMaterial!;
        }
        set
        {
            sharedMaterial = value;
            ownsMaterial = true;
        }
    }

    /// <summary>
    /// Draws a rim of <see cref="OutlineColor"/> round the mesh's silhouette, a few pixels wide whatever the
    /// distance, edged in black outside so it reads on a bright sky as on dark ground. Surfaces in front
    /// still hide it.
    /// </summary>
    public bool Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.White;

    /// <summary>Kept for scene data; the host draws no shadows.</summary>
    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Whether this renderer already has a material of its own.</summary>
    public bool HasOwnMaterial => ownsMaterial;

    /// <summary>World extent of the mesh under the object's current placement (for culling and tests).</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (Mesh is not { } mesh)
                return new Bounds(Transform.Position, Transform.Position);
            var b = mesh.Bounds;
            var m = Transform.LocalToWorld;
            Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[8];
            for (int i = 0; i < 8; i++)
                corners[i] = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(
                    (i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z), m);
            return Bounds.Of(corners);
        }
    }

    private protected override void OnEngineEnable() => RenderWorld.Join(static r => r.Renderers, this);

    private protected override void OnEngineDisable() => RenderWorld.Leave(static r => r.Renderers, this);

    // A copy starts out sharing whatever material the original shows; its first own-material read copies again.
    private protected override void OnCloned(Component original) => ownsMaterial = false;

    static string StripInstance(string name) => name.EndsWith(" (Instance)", StringComparison.Ordinal) ? name[..^11] : name;
}
