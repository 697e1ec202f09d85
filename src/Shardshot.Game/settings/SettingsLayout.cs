using System.Numerics;
using Shardshot.Engine;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Sponsors;
using Shardshot.Game.UI;

namespace Shardshot.Game.Settings;

/// <summary>
/// Fits the settings card to the room its screen has: with the whole 1280 x 720 layout (the UI at 100 %) the
/// card is as designed, 1000 x 650 just below the middle; as the UI scale grows and the screen has fewer
/// reference pixels, the card takes what there is down to <see cref="LeastWidth"/> x <see cref="LeastHeight"/>,
/// its title, tabs and buttons close up, and the rows pack and then scroll. A sponsor banner at the top or the
/// bottom of the window keeps the card clear of it.
/// </summary>
public sealed class SettingsLayout : Component
{
    /// <summary>The least room the screen is laid out for, in reference pixels.</summary>
    public const float LeastWidth = 800f;
    public const float LeastHeight = 450f;

    const float CardWidth = 1000f, CardHeight = 650f;

    /// <summary>The card at its tightest: the least room less a margin all round.</summary>
    const float TightWidth = LeastWidth - 2f * SideMargin, TightHeight = LeastHeight - TopMargin - BottomMargin;

    const float SideMargin = 10f, TopMargin = 9f, BottomMargin = 7f;

    /// <summary>Down from the middle, clear of the banner the menu shows at the top right.</summary>
    const float CardDrop = 28f;

    /// <summary>Between a banner and the card.</summary>
    const float BannerGap = 4f;

    public RectTransform? Card;
    public RectTransform? Title;
    public RectTransform?[] Tabs = [];
    public Text?[] TabCaptions = [];
    public RectTransform?[] TabMarks = [];
    public RectTransform?[] Sections = [];
    public SettingsRowList?[] Lists = [];
    public RectTransform? Reset;
    public RectTransform? Back;
    public RectTransform? Keys;
    public RectTransform? Swap;

    float laidWidth = -1f, laidHeight = -1f, laidTop = -1f, laidBottom = -1f;

    protected override void OnEnable()
    {
        // The canvas works out how far it may grow as the screen arrives, measuring it against the banners as
        // it is laid out then: laid out for the least room it may get, the screen stands clear of them there,
        // and further in from the window's edges at any lesser growth. Each frame after lays it out as drawn.
        if (GetComponent<RectTransform>() is not null && SceneObject.GetComponentInParent<Canvas>() is { } canvas)
        {
            var least = LeastRoom(canvas);
            var (top, bottom) = BannerRoom(least, Screen.Height / least.Y, CardWidthIn(least.X));
            Arrange(least.X, least.Y, top, bottom);
        }
        laidWidth = -1f;
    }

    protected override void LateUpdate()
    {
        if (GetComponent<RectTransform>() is not { } rect)
            return;
        var room = rect.Size;
        var (top, bottom) = BannerRoom(room, rect.ScreenScale.Y, CardWidthIn(room.X));
        if (room.X == laidWidth && room.Y == laidHeight && top == laidTop && bottom == laidBottom)
            return;
        (laidWidth, laidHeight, laidTop, laidBottom) = (room.X, room.Y, top, bottom);
        Arrange(room.X, room.Y, top, bottom);
    }

    /// <summary>
    /// The reference pixels a full-window screen of this canvas spans when the UI scale has grown it as far as
    /// asked, or as far as a screen laid out for <see cref="LeastWidth"/> x <see cref="LeastHeight"/> allows:
    /// the window's span of the reference at its fitted size (the whole reference across the window's
    /// limiting side), over that growth.
    /// </summary>
    public static Vector2 LeastRoom(Canvas canvas)
        => CanvasFit.FittedRoom(canvas) / CanvasFit.Fitting(canvas, new Vector2(LeastWidth, LeastHeight), PlayerSettings.UiScale / 100f);

    /// <summary>
    /// The reference pixels the banners take at the top and the bottom of the window, over the card's width,
    /// in a screen of this size drawn at this many window pixels to a reference pixel.
    /// </summary>
    public static (float Top, float Bottom) BannerRoom(Vector2 room, float scale, float cardWidth)
    {
        var banners = Runtime.CurrentOrNull?.Ads.Network.VisibleBanners;
        float top = 0f, bottom = 0f;
        if (banners is null || banners.Count == 0 || Screen.Width <= 0 || Screen.Height <= 0)
            return (top, bottom);
        scale = MathF.Max(scale, 1e-3f);
        float left = (room.X - cardWidth) / 2f, right = (room.X + cardWidth) / 2f;
        for (int i = 0; i < banners.Count; i++)
        {
            var (x, y, w, h) = banners[i].DrawnRect(Screen.Width, Screen.Height);
            if (x / scale >= right || (x + w) / scale <= left)
                continue;
            if (y <= 0)
                top = MathF.Max(top, (y + h) / scale);
            if (y + h >= Screen.Height)
                bottom = MathF.Max(bottom, (Screen.Height - y) / scale);
        }
        return (top, bottom);
    }

    /// <summary>The card's width in a screen this wide.</summary>
    public static float CardWidthIn(float width) => MathF.Min(CardWidth, width - 2f * SideMargin);

    /// <summary>
    /// Where the card goes in a screen of this size with banners taking this much at its top and bottom: its
    /// size, its centre's offset from the screen's, and how far towards the designed card it is across and
    /// down, 0 at the tightest and 1 with the room it was made for. The statistics card shares it.
    /// </summary>
    public static (float Width, float Height, float Offset, float Across, float Down) FitCard(float width, float height, float bannerTop,
        float bannerBottom)
    {
        float cardWidth = CardWidthIn(width);
        float top = MathF.Max(TopMargin, bannerTop > 0f ? bannerTop + BannerGap : 0f);
        float bottom = MathF.Max(BottomMargin, bannerBottom > 0f ? bannerBottom + BannerGap : 0f);
        float cardHeight = MathF.Max(0f, MathF.Min(CardHeight, height - top - bottom));
        float middle = Math.Clamp(height / 2f - CardDrop, bottom + cardHeight / 2f, MathF.Max(bottom + cardHeight / 2f, height - top - cardHeight / 2f));
        float across = Math.Clamp((cardWidth - TightWidth) / (CardWidth - TightWidth), 0f, 1f);
        float down = Math.Clamp((cardHeight - TightHeight) / (CardHeight - TightHeight), 0f, 1f);
        return (cardWidth, cardHeight, middle - height / 2f, across, down);
    }

    void Arrange(float width, float height, float bannerTop, float bannerBottom)
    {
        var (cardWidth, cardHeight, offset, across, down) = FitCard(width, height, bannerTop, bannerBottom);
        Place(Card, 0.5f, 0.5f, 0f, offset, cardWidth, cardHeight);
        Place(Title, 0.5f, 1f, 0f, L(-4f, -18f, down), 600f, L(48f, 60f, down));

        float gap = L(6f, 8f, across), pad = L(12f, 30f, across);
        int count = Tabs.Length;
        float tabWidth = MathF.Min(150f, (cardWidth - 2f * pad - (count - 1) * gap) / Math.Max(1, count));
        for (int i = 0; i < count; i++)
        {
            Place(Tabs[i], 0.5f, 1f, (i - (count - 1) / 2f) * (tabWidth + gap), L(-52f, -92f, down), tabWidth, L(42f, 52f, down));
            if (i < TabMarks.Length)
                Place(TabMarks[i], 0.5f, 0f, 0f, L(-7f, -9f, down), tabWidth - 20f, 5f);
            if (i < TabCaptions.Length && TabCaptions[i] is { } caption)
                caption.FontSize = L(20f, 22f, across);
        }

        float side = L(20f, 40f, across), over = L(98f, 160f, down), under = L(98f, 100f, down);
        foreach (var section in Sections)
            if (section is not null)
            {
                section.SizeDelta = new Vector2(-2f * side, -(over + under));
                section.AnchoredPosition = new Vector2(0f, (under - over) / 2f);
            }
        for (int i = 0; i < Lists.Length; i++)
            Lists[i]?.Arrange(cardWidth - 2f * side, cardHeight - over - under);

        float buttonX = L(160f, 170f, across), buttonWidth = L(300f, 320f, across);
        float buttonY = L(30f, 36f, down), buttonHeight = L(44f, 54f, down);
        Place(Reset, 0.5f, 0f, -buttonX, buttonY, buttonWidth, buttonHeight);
        Place(Back, 0.5f, 0f, buttonX, buttonY, buttonWidth, buttonHeight);
        float lineWidth = MathF.Min(900f, cardWidth - 40f);
        Place(Keys, 0.5f, 0f, 0f, L(4f, 6f, down), lineWidth, L(22f, 26f, down));
        Place(Swap, 0.5f, 0f, 0f, L(76f, 88f, down), lineWidth, L(20f, 24f, down));
    }

    static float L(float tight, float designed, float share) => float.Lerp(tight, designed, share);

    public static void Place(RectTransform? rect, float ax, float ay, float x, float y, float w, float h)
    {
        if (rect is null)
            return;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(ax, ay);
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
    }
}
