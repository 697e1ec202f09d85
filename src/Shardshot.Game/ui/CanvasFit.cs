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
/// every text, control and card clear of a sponsor banner.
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
        if (Changed())
            canvas.ContentScale = Scale(canvas, wider);
    }

    bool Changed()
    {
        ulong layers = 0;
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count && i < 64; i++)
            if (children[i].ActiveSelf)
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

    static IReadOnlyList<BannerView>? Banners => Runtime.CurrentOrNull?.Ads.Network.VisibleBanners;

    float Scale(Canvas canvas, bool wider)
    {
        float wanted = PlayerSettings.UiScale / 100f;
        if (wanted <= 1f)
            return 1f;
        var need = Vector2.Zero;
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var layer = children[i];
            if (!layer.ActiveSelf)
                continue;
            if (layer.GetComponent<UiRoom>() is { } mark)
                need = Vector2.Max(need, new Vector2(mark.Width, mark.Height));
            else if (layer.GetComponent<RectTransform>() is { AnchorMin: var min, AnchorMax: var max } && min == Vector2.Zero && max == Vector2.One)
                need = Vector2.Max(need, new Vector2(canvas.ReferenceWidth, canvas.ReferenceHeight));
        }
        // The reference pixels the window spans at the fitted size, before any growth.
        var room = wider
            ? new Vector2(Screen.Width * canvas.ReferenceHeight / Screen.Height, canvas.ReferenceHeight)
            : new Vector2(canvas.ReferenceWidth, Screen.Height * canvas.ReferenceWidth / Screen.Width);
        float most = MathF.Min(need.X > 0f ? room.X / need.X : wanted, need.Y > 0f ? room.Y / need.Y : wanted);
        float scale = Math.Clamp(MathF.Min(wanted, most), 1f, wanted);
        // The layout is worked out from the canvas's scale whenever it is read, so each try is measured as drawn.
        for (canvas.ContentScale = scale; canvas.ContentScale > 1f && UnderABanner(); canvas.ContentScale -= BackStep)
        {
        }
        return MathF.Max(1f, canvas.ContentScale);
    }

    bool UnderABanner()
    {
        if (Banners is not { Count: > 0 })
            return false;
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && UnderABanner(children[i]))
                return true;
        return false;
    }

    static bool UnderABanner(SceneObject item)
    {
        if (!item.ActiveSelf)
            return false;
        // Texts, controls and the cards' faces; a backdrop over the whole window is under every banner anyway.
        bool shown = item.GetComponent<Text>() is { Enabled: true } text && !string.IsNullOrWhiteSpace(text.Value)
            || item.GetComponent<Selectable>() is { Enabled: true }
            || item.GetComponent<Image>() is { Enabled: true, EffectiveAlpha: > 0.05f };
        if (shown && item.GetComponent<RectTransform>() is { } rect && rect.GetScreenRect() is var box
            && (box.Width < Screen.Width || box.Height < Screen.Height) && Covered(box))
            return true;
        var children = item.Children;
        for (int i = 0; i < children.Count; i++)
            if (UnderABanner(children[i]))
                return true;
        return false;
    }

    static bool Covered(Rect r)
    {
        var banners = Banners!;
        for (int i = 0; i < banners.Count; i++)
        {
            var (x, y, w, h) = banners[i].DrawnRect(Screen.Width, Screen.Height);
            if (x < r.XMax && r.XMin < x + w && y < r.YMax && r.YMin < y + h)
                return true;
        }
        return false;
    }
}
