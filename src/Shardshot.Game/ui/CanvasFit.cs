using System.Numerics;
using Shardshot.Engine;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.UI;
using Shardshot.Game.Settings;
using Shardshot.Game.Sponsors;

namespace Shardshot.Game.UI;

/// <summary>
/// Keeps the whole 1280 x 720 layout on screen whatever the window's shape: a window wider than 16:9 scales
/// the UI to its height, a narrower one to its width, so the score card, the menus and the HUD rows are never
/// cut at the top, the bottom or the sides; the spare room goes to the edges the anchors hold on to.
/// The player's UI scale then grows the layout as far as the window has room for the layers shown: a layer
/// needs the room its <see cref="UiRoom"/> names, or the whole reference, so a screen that fills the
/// reference stays at its fitted size while the HUD and the cards over play grow; and no further than keeps
/// every text, control and card clear of a sponsor banner. A layer slid out of the window needs no room.
/// A layer whose room stands alone (a question or a pop-up screen over the menus) is left out of the
/// canvas's growth and grows by its own room instead, drawn larger or smaller than the screens under it.
/// </summary>
public sealed class CanvasFit : Component
{
    /// <summary>How finely the growth is taken back where a banner would be covered.</summary>
    const float BackStep = 0.02f;

    // What the scale was worked out for: worked out again only when one of these changes.
    int lastWidth, lastHeight, lastWanted;
    ulong lastLayers;
    int lastBanners;
    (int, int, int, int) lastBanner;

    /// <summary>The first layer whose parts cover the layer being grown alone; none while the screens grow.</summary>
    int coverFrom = int.MaxValue;

    /// <summary>Where each layer's slide had it, kept while the layers are measured at rest.</summary>
    readonly Vector2[] slides = new Vector2[64];

    protected override void OnEnable()
    {
        lastWidth = -1;
        Fit();
    }

    protected override void Update() => Fit();

    void Fit()
    {
        if (GetComponent<Canvas>() is not { } canvas || Screen.Width <= 0 || Screen.Height <= 0)
            return;
        bool wider = Screen.Width * canvas.ReferenceHeight >= Screen.Height * canvas.ReferenceWidth;
        canvas.MatchWidthOrHeight = wider ? 1f : 0f;
        if (!Changed())
            return;
        // Measured where each sliding layer comes to rest, not where its slide has it now.
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count && i < 64; i++)
            if (children[i].GetComponent<RectTransform>() is { AnchorMin: var min, AnchorMax: var max } slid && min == Vector2.Zero && max == Vector2.One)
            {
                slides[i] = slid.AnchoredPosition;
                slid.AnchoredPosition = Vector2.Zero;
            }
        canvas.ContentScale = Scale(canvas);
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && children[i].GetComponent<UiRoom>() is { StandsAlone: true } alone && InSight(i))
            {
                coverFrom = i + 1;
                Grow(canvas, alone);
            }
        for (int i = 0; i < children.Count && i < 64; i++)
            if (children[i].GetComponent<RectTransform>() is { AnchorMin: var min, AnchorMax: var max } slid && min == Vector2.Zero && max == Vector2.One)
                slid.AnchoredPosition = slides[i];
    }

    bool Changed()
    {
        ulong layers = 0;
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count && i < 64; i++)
            if (children[i].ActiveSelf && Shown(children[i]))
                layers |= 1UL << i;
        var banners = Banners;
        var first = banners is { Count: > 0 } ? banners[0].DrawnRect(Screen.Width, Screen.Height) : default;
        int count = banners?.Count ?? 0;
        if (Screen.Width == lastWidth && Screen.Height == lastHeight && PlayerSettings.UiScale == lastWanted && layers == lastLayers
            && count == lastBanners && first == lastBanner)
            return false;
        (lastWidth, lastHeight, lastWanted, lastLayers, lastBanners, lastBanner) =
            (Screen.Width, Screen.Height, PlayerSettings.UiScale, layers, count, first);
        return true;
    }

    /// <summary>Whether the layer at the index was in the window when the scale was last worked out.</summary>
    bool InSight(int index) => index >= 64 || (lastLayers >> index & 1UL) != 0;

    /// <summary>Whether any of the layer is in the window: a menu slid away waits far off it.</summary>
    static bool Shown(SceneObject layer) =>
        layer.GetComponent<RectTransform>() is not { } rect
        || rect.GetScreenRect() is var box && box.XMax > 0f && box.XMin < Screen.Width && box.YMax > 0f && box.YMin < Screen.Height;

    static IReadOnlyList<BannerView>? Banners => Runtime.CurrentOrNull?.Ads.Network.VisibleBanners;

    float Scale(Canvas canvas)
    {
        float wanted = PlayerSettings.UiScale / 100f;
        var need = Vector2.Zero;
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var layer = children[i];
            if (!layer.ActiveSelf || !InSight(i))
                continue;
            if (layer.GetComponent<UiRoom>() is { } mark)
            {
                if (!mark.StandsAlone)
                    need = Vector2.Max(need, new Vector2(mark.Width, mark.Height));
            }
            else if (layer.GetComponent<RectTransform>() is { AnchorMin: var min, AnchorMax: var max } && min == Vector2.Zero && max == Vector2.One)
                need = Vector2.Max(need, new Vector2(canvas.ReferenceWidth, canvas.ReferenceHeight));
        }
        float scale = Fitting(canvas, need, wanted);
        // The layout is worked out from the canvas's scale whenever it is read, so each try is measured as drawn.
        for (canvas.ContentScale = scale; Laid(canvas) && canvas.ContentScale > 1f && UnderABanner(); canvas.ContentScale -= BackStep)
        {
        }
        return MathF.Max(1f, canvas.ContentScale);
    }

    /// <summary>The growth, between none and the one wanted, at which a layout needing the room fits the window.</summary>
    public static float Fitting(Canvas canvas, Vector2 need, float wanted)
    {
        if (wanted <= 1f)
            return 1f;
        var room = FittedRoom(canvas);
        float most = MathF.Min(need.X > 0f ? room.X / need.X : wanted, need.Y > 0f ? room.Y / need.Y : wanted);
        return Math.Clamp(MathF.Min(wanted, most), 1f, wanted);
    }

    /// <summary>The reference pixels the window spans with the whole layout fitted to it, before any growth.</summary>
    public static Vector2 FittedRoom(Canvas canvas)
    {
        float width = Math.Max(1, Screen.Width), height = Math.Max(1, Screen.Height);
        return width * canvas.ReferenceHeight >= height * canvas.ReferenceWidth
            ? new Vector2(width * canvas.ReferenceHeight / height, canvas.ReferenceHeight)
            : new Vector2(canvas.ReferenceWidth, height * canvas.ReferenceWidth / width);
    }

    /// <summary>Lays every layer shown out for the room it now spans; always true, to sit in a loop's test.</summary>
    bool Laid(Canvas canvas)
    {
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && children[i].GetComponent<UiRoom>() is { StandsAlone: false } room)
                room.Lay(canvas.Size);
        return true;
    }

    /// <summary>
    /// Grows a layer that stands alone by its own room: it is drawn at its own scale over the canvas's, its
    /// rectangle shrunk by as much so that scaled it still covers the window and its anchors keep to its edges.
    /// </summary>
    void Grow(Canvas canvas, UiRoom room)
    {
        var layer = room.SceneObject;
        // Only a layer over the whole window grows about its middle and keeps its edges on the window's.
        if (layer.GetComponent<RectTransform>() is not { } rect || rect.AnchorMin != Vector2.Zero || rect.AnchorMax != Vector2.One)
            return;
        float canvasScale = MathF.Max(canvas.ContentScale, 0.01f);
        float own = Fitting(canvas, new Vector2(room.Width, room.Height), PlayerSettings.UiScale / 100f);
        for (; ; own = MathF.Max(1f, own - BackStep))
        {
            float extra = own / canvasScale;
            layer.Transform.LocalScale = new Vector3(extra, extra, 1f);
            rect.SizeDelta = canvas.Size * (1f / extra - 1f);
            room.Lay(canvas.Size / extra);
            if (own <= 1f || !UnderABanner(layer))
                return;
        }
    }

    bool UnderABanner()
    {
        if (Banners is not { Count: > 0 })
            return false;
        coverFrom = int.MaxValue;
        var children = SceneObject.Children;
        // Under a question that holds the whole window (its backdrop takes every click) nothing is read or
        // pressed, so a banner may lie on it there: the level list keeps its size under the aim question.
        int below = 0;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && InSight(i) && children[i].GetComponent<UiRoom>() is { StandsAlone: true }
                && children[i].GetComponent<Image>() is { Enabled: true, RaycastTarget: true })
                below = i;
        for (int i = below; i < children.Count; i++)
            if (children[i].ActiveSelf && InSight(i) && children[i].GetComponent<UiRoom>() is not { StandsAlone: true } && UnderABanner(children[i]))
                return true;
        return false;
    }

    bool UnderABanner(SceneObject item)
    {
        if (!item.ActiveSelf)
            return false;
        if (Drawn(item, out var box) && (Covered(box) || UnderLaterLayer(box)))
            return true;
        var children = item.Children;
        for (int i = 0; i < children.Count; i++)
            if (UnderABanner(children[i]))
                return true;
        return false;
    }

    /// <summary>
    /// Texts, controls and the cards' faces, where they are drawn; a backdrop over the whole window is under
    /// every banner anyway.
    /// </summary>
    static bool Drawn(SceneObject item, out Rect box)
    {
        box = default;
        bool shown = item.GetComponent<Text>() is { Enabled: true } text && !string.IsNullOrWhiteSpace(text.Value)
            || item.GetComponent<Selectable>() is { Enabled: true }
            || item.GetComponent<Image>() is { Enabled: true, EffectiveAlpha: > 0.05f };
        if (!shown || item.GetComponent<RectTransform>() is not { } rect)
            return false;
        box = rect.GetScreenRect();
        return box.Width < Screen.Width - 1f || box.Height < Screen.Height - 1f;
    }

    /// <summary>
    /// Whether a layer that grows alone would lie under a part of a screen's layer drawn after it (the wallet
    /// over the questions of buying): those count as a banner does.
    /// </summary>
    bool UnderLaterLayer(Rect box)
    {
        var children = SceneObject.Children;
        for (int i = coverFrom; i < children.Count; i++)
            if (children[i].ActiveSelf && children[i].GetComponent<UiRoom>() is not { StandsAlone: true } && InSight(i)
                && Overlaps(children[i], box))
                return true;
        return false;
    }

    static bool Overlaps(SceneObject item, Rect r)
    {
        if (!item.ActiveSelf)
            return false;
        if (Drawn(item, out var box) && MathF.Min(box.XMax, r.XMax) - MathF.Max(box.XMin, r.XMin) > 1f
            && MathF.Min(box.YMax, r.YMax) - MathF.Max(box.YMin, r.YMin) > 1f)
            return true;
        var children = item.Children;
        for (int i = 0; i < children.Count; i++)
            if (Overlaps(children[i], r))
                return true;
        return false;
    }

    static bool Covered(Rect r)
    {
        if (Banners is not { } banners)
            return false;
        for (int i = 0; i < banners.Count; i++)
        {
            var (x, y, w, h) = banners[i].DrawnRect(Screen.Width, Screen.Height);
            if (x < r.XMax && r.XMin < x + w && y < r.YMax && r.YMin < y + h)
                return true;
        }
        return false;
    }
}
