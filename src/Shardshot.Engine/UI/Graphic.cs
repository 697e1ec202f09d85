using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;

namespace Shardshot.Engine.UI;

/// <summary>
/// Something drawn on a canvas: a colour, whether it catches the pointer, an opacity cross-fade and the
/// vertex list the host draws. The drawn colour of a vertex is its own colour times <see cref="DrawColor"/>
/// (the state tint of a button and the cross-faded opacity), so fades and tints leave <see cref="Color"/> as set.
/// </summary>
public abstract class Graphic : Component
{
    VertexHelper vertices = new();
    float fadeFrom = 1f, fadeTo = 1f, fadeDuration, fadeElapsed;
    bool fading, fadeUnscaled;
    float hideAlpha = 1f, hideSeconds, hideElapsed;
    bool fadingOutHidden;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic; the hit goes to handlers on its object or above.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The state tint a selectable puts on its target graphic; white when none.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The cross-faded opacity multiplier, 1 unless a cross-fade moved it.</summary>
    public float FadeAlpha { get; private set; } = 1f;

    public bool IsFading => fading;

    /// <summary>
    /// Whether this graphic, hidden with a panel that fades out on hide (<see cref="FadeOutOnHide"/>), is
    /// still drawn on its way out. It takes no pointer meanwhile.
    /// </summary>
    public bool IsFadingOutHidden => fadingOutHidden;

    /// <summary>Opacity as drawn: colour alpha times tint alpha times the cross-fade (and the hiding fade).</summary>
    public float EffectiveAlpha => Color.A * Tint.A * FadeAlpha * hideAlpha;

    /// <summary>What the host multiplies each vertex colour by.</summary>
    public Color DrawColor => Tint with { A = Tint.A * FadeAlpha * hideAlpha };

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The vertex list as last built by <see cref="BuildMesh"/>.</summary>
    public VertexHelper Mesh => vertices;

    /// <summary>
    /// Fades the drawn opacity from where it is now to <paramref name="alpha"/> over <paramref name="duration"/>
    /// seconds, on real time when <paramref name="ignoreTimeScale"/> is set (so it runs while the game is paused).
    /// </summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        alpha = Mathf.Clamp01(alpha);
        if (duration <= 0f)
        {
            FadeAlpha = alpha;
            fading = false;
            return;
        }
        fadeFrom = FadeAlpha;
        fadeTo = alpha;
        fadeDuration = duration;
        fadeElapsed = 0f;
        fadeUnscaled = ignoreTimeScale;
        fading = true;
    }

    /// <summary>Sets the drawn opacity at once, ending any cross-fade.</summary>
    public void SetFadeAlpha(float alpha) => CrossFadeAlpha(alpha, 0f, true);

    /// <summary>
    /// Rebuilds the vertex list into the reused helper, then lets every enabled mesh effect on the same object
    /// rework it, in component order. The host calls it before drawing.
    /// </summary>
    public VertexHelper BuildMesh()
    {
        // On its way out a hidden graphic keeps the look it was last drawn with (its mesh effects are off).
        if (fadingOutHidden && !IsActiveAndEnabled)
            return vertices;
        vertices.Clear();
        OnPopulateMesh(vertices);
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is IMeshModifier modifier && c.IsActiveAndEnabled)
            {
                try { modifier.ModifyMesh(vertices); }
                catch (Exception e) { Runtime.Report(c, e); }
            }
        }
        return vertices;
    }

    /// <summary>Writes this graphic's own vertices (a plain quad over its rectangle by default).</summary>
    protected virtual void OnPopulateMesh(VertexHelper vh)
    {
        var r = RectTransform.LocalRect;
        if (r.Width <= 0f || r.Height <= 0f)
            return;
        AddRectQuad(vh, r, new Rect(0f, 0f, 1f, 1f), Color);
    }

    protected static void AddRectQuad(VertexHelper vh, Rect position, Rect uv, Color color) =>
        vh.AddQuad(
            new UiVertex(new Vector2(position.XMin, position.YMin), color, new Vector2(uv.XMin, uv.YMin)),
            new UiVertex(new Vector2(position.XMin, position.YMax), color, new Vector2(uv.XMin, uv.YMax)),
            new UiVertex(new Vector2(position.XMax, position.YMax), color, new Vector2(uv.XMax, uv.YMax)),
            new UiVertex(new Vector2(position.XMax, position.YMin), color, new Vector2(uv.XMax, uv.YMin)));

    /// <summary>Advances the cross-fade; graphics that override it call this base step.</summary>
    protected override void Update() => AdvanceFade(fadeUnscaled ? Time.UnscaledDeltaTime : Time.DeltaTime);

    internal void AdvanceFade(float delta)
    {
        if (!fading)
            return;
        fadeElapsed += delta;
        float t = Mathf.Clamp01(fadeElapsed / fadeDuration);
        FadeAlpha = fadeFrom + (fadeTo - fadeFrom) * t;
        if (t >= 1f)
            fading = false;
    }

    /// <summary>Whether a pointer at this window point hits this graphic.</summary>
    public virtual bool IsRaycastHit(Vector2 screenPoint) => RectTransform.Contains(screenPoint);

    private protected override void OnEngineEnable()
    {
        var ui = Runtime.CurrentOrNull?.Ui;
        ui?.AddGraphic(this);
        if (fadingOutHidden)
            ui?.EndHideFade(this);
    }

    private protected override void OnEngineDisable()
    {
        var ui = Runtime.CurrentOrNull?.Ui;
        if (ui is null)
            return;
        ui.RemoveGraphic(this);
        if (HidingPanel() is { } panel)
            ui.BeginHideFade(this, panel.Seconds);
    }

    /// <summary>The panel being hidden that this graphic fades out with, if it is hidden with one.</summary>
    FadeOutOnHide? HidingPanel()
    {
        if (SceneObject.Scene is not { IsLive: true })
            return null;
        for (var obj = SceneObject; obj is not null; obj = obj.Parent)
        {
            if (obj.GetComponent<FadeOutOnHide>() is { } panel)
                return panel.Enabled && !obj.ActiveInHierarchy && !obj.IsDestroyed && panel.Seconds > 0f ? panel : null;
        }
        return null;
    }

    internal void StartHideFade(float seconds)
    {
        fadingOutHidden = true;
        hideSeconds = seconds;
        hideElapsed = 0f;
        hideAlpha = 1f;
    }

    /// <summary>Advances the hiding fade; false once it has faded away (and is over).</summary>
    internal bool AdvanceHideFade(float delta)
    {
        hideElapsed += delta;
        hideAlpha = 1f - Mathf.Clamp01(hideElapsed / hideSeconds);
        if (hideAlpha > 0f)
            return true;
        StopHideFade();
        return false;
    }

    internal void StopHideFade()
    {
        fadingOutHidden = false;
        hideAlpha = 1f;
    }

    /// <summary>A copy made by instantiation draws into a vertex list of its own.</summary>
    private protected override void OnCloned(Component original) => vertices = new VertexHelper();
}
