using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.Rendering;

/// <summary>
/// How a surface looks: main colour and texture, lighting switches, and named properties the scene's
/// effects set by name ("_Color", "_TintColor", "_Rotation", "_mask3"...). The main colour and texture are
/// the properties "_Color" and "_MainTex". Renderers share a material until one asks for its own copy.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    readonly Dictionary<string, float> floats;
    readonly Dictionary<string, Color> colors;
    readonly Dictionary<string, Texture2D?> textures;
    bool transparent;
    float glossiness = 0.2f;
    float specular = 0.2f;
    bool unlit;
    bool doubleSided;

    public Material(string name = "Material", Color? color = null)
    {
        Name = name;
        floats = new Dictionary<string, float>(StringComparer.Ordinal);
        colors = new Dictionary<string, Color>(StringComparer.Ordinal) { [ColorProperty] = color ?? Color.White };
        textures = new Dictionary<string, Texture2D?>(StringComparer.Ordinal);
    }

    Material(Material original)
    {
        Name = original.Name;
        floats = new Dictionary<string, float>(original.floats, StringComparer.Ordinal);
        colors = new Dictionary<string, Color>(original.colors, StringComparer.Ordinal);
        textures = new Dictionary<string, Texture2D?>(original.textures, StringComparer.Ordinal);
        transparent = original.transparent;
        glossiness = original.glossiness;
        specular = original.specular;
        unlit = original.unlit;
        doubleSided = original.doubleSided;
        RenderQueueOffset = original.RenderQueueOffset;
    }

    public string Name { get; set; }

    /// <summary>Bumped on every change, so the host can skip unchanged state.</summary>
    public int Version { get; private set; }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture2D? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    /// <summary>Alpha-blended, drawn after everything opaque (glass bottles, smoke).</summary>
    public bool Transparent
    {
        get => transparent;
        set => Change(ref transparent, value);
    }

    /// <summary>0 = matte, 1 = mirror-sharp highlight.</summary>
    public float Glossiness
    {
        get => glossiness;
        set => Change(ref glossiness, Mathf.Clamp01(value));
    }

    /// <summary>Strength of the highlight, 0..1.</summary>
    public float Specular
    {
        get => specular;
        set => Change(ref specular, Mathf.Clamp01(value));
    }

    /// <summary>Drawn in its own colour, ignoring lights and fog's darkening (muzzle flash, signs, sky).</summary>
    public bool Unlit
    {
        get => unlit;
        set => Change(ref unlit, value);
    }

    /// <summary>Both sides of each triangle are drawn (leaves, flash quads, thin shards).</summary>
    public bool DoubleSided
    {
        get => doubleSided;
        set => Change(ref doubleSided, value);
    }

    /// <summary>Order among transparent surfaces at the same distance; larger draws later.</summary>
    public int RenderQueueOffset { get; set; }

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        Version++;
    }

    /// <summary>The named float, or 0 when the material has none of that name.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetColor(string name, Color value)
    {
        colors[name] = value;
        Version++;
    }

    /// <summary>The named colour, or clear when the material has none of that name.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out var v) ? v : Color.Clear;

    public void SetTexture(string name, Texture2D? value)
    {
        textures[name] = value;
        Version++;
    }

    public Texture2D? GetTexture(string name) => textures.TryGetValue(name, out var v) ? v : null;

    public bool HasProperty(string name) => floats.ContainsKey(name) || colors.ContainsKey(name) || textures.ContainsKey(name);

    /// <summary>An independent copy: changing one leaves the other as it was.</summary>
    public Material Clone() => new(this);

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Version++;
    }

    public override string ToString() => Name;
}
