using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Settings;

namespace Shardshot.Game.History;

/// <summary>
/// Fits the statistics card to the room its screen has, as the settings card is fitted: as designed in the
/// whole 1280 x 720 layout, and as the UI scale grows down to <see cref="SettingsLayout.LeastWidth"/> x
/// <see cref="SettingsLayout.LeastHeight"/> of it, the page's heading, figures, chart and legend closing up
/// one above the other, the chart keeping what is left between them.
/// </summary>
public sealed class StatisticsPageLayout : Component
{
    public RectTransform? Card;
    public RectTransform? Title;
    public RectTransform? PageTitle;
    public RectTransform? PageNumber;
    public RectTransform? Previous;
    public RectTransform? Next;
    public RectTransform? Figures;
    public RectTransform? Chart;

    /// <summary>The axis labels beside the chart, left then right.</summary>
    public RectTransform?[] LeftLabels = [];
    public RectTransform?[] RightLabels = [];

    public RectTransform? FromRun;
    public RectTransform? ToRun;
    public RectTransform? FirstName;
    public RectTransform? SecondName;
    public RectTransform? Empty;
    public RectTransform? Back;
    public RectTransform? Keys;

    float laidWidth = -1f, laidHeight = -1f, laidTop = -1f, laidBottom = -1f;

    // Laid out first for the least room it may get, as the settings are, so the canvas measures it against the
    // banners as it will stand; each frame after, as drawn.
    protected override void OnEnable()
    {
        if (GetComponent<RectTransform>() is not null && SceneObject.GetComponentInParent<Canvas>() is { } canvas)
        {
            var least = SettingsLayout.LeastRoom(canvas);
            var (top, bottom) = SettingsLayout.BannerRoom(least, Engine.Services.Screen.Height / least.Y, SettingsLayout.CardWidthIn(least.X));
            Arrange(least, top, bottom);
        }
        laidWidth = -1f;
    }

    protected override void LateUpdate()
    {
        if (GetComponent<RectTransform>() is not { } rect)
            return;
        var room = rect.Size;
        var (top, bottom) = SettingsLayout.BannerRoom(room, rect.ScreenScale.Y, SettingsLayout.CardWidthIn(room.X));
        if (room.X == laidWidth && room.Y == laidHeight && top == laidTop && bottom == laidBottom)
            return;
        (laidWidth, laidHeight, laidTop, laidBottom) = (room.X, room.Y, top, bottom);
        Arrange(room, top, bottom);
    }

    void Arrange(System.Numerics.Vector2 room, float top, float bottom)
    {
        var (width, height, offset, across, down) = SettingsLayout.FitCard(room.X, room.Y, top, bottom);
        SettingsLayout.Place(Card, 0.5f, 0.5f, 0f, offset, width, height);
        SettingsLayout.Place(Title, 0.5f, 1f, 0f, L(-4f, -18f, down), 600f, L(48f, 60f, down));

        // The page's heading between its two arrows, its number under it, its figures under that.
        float arrowWidth = L(56f, 60f, across), arrowEdge = L(12f, 70f, across);
        SettingsLayout.Place(Previous, 0f, 1f, arrowEdge, L(-52f, -80f, down), arrowWidth, L(44f, 52f, down));
        SettingsLayout.Place(Next, 1f, 1f, -arrowEdge, L(-52f, -80f, down), arrowWidth, L(44f, 52f, down));
        // Clear of the arrows at the tightest; as designed, wider than the room between them, the words being shorter.
        float tightTitle = SettingsLayout.LeastWidth - 20f - 2f * (12f + 56f + 8f);
        SettingsLayout.Place(PageTitle, 0.5f, 1f, 0f, L(-54f, -84f, down), L(tightTitle, 760f, across), L(34f, 40f, down));
        SettingsLayout.Place(PageNumber, 0.5f, 1f, 0f, L(-88f, -122f, down), 300f, L(18f, 22f, down));
        SettingsLayout.Place(Figures, 0.5f, 1f, 0f, L(-106f, -148f, down), MathF.Min(940f, width - 40f), L(24f, 30f, down));

        // The chart between the figures and the legend, its axis labels outside it at either side.
        float side = L(90f, 120f, across), over = L(146f, 200f, down), under = L(130f, 170f, down);
        if (Chart is not null)
        {
            Chart.SizeDelta = new System.Numerics.Vector2(-2f * side, -(over + under));
            Chart.AnchoredPosition = new System.Numerics.Vector2(0f, (under - over) / 2f);
        }
        float labelWidth = L(80f, 110f, across);
        foreach (var label in LeftLabels)
            Beside(label, -labelWidth / 2f - 8f, labelWidth);
        foreach (var label in RightLabels)
            Beside(label, labelWidth / 2f + 8f, labelWidth);
        SettingsLayout.Place(FromRun, 0f, 0f, 0f, L(-26f, -34f, down), 200f, L(20f, 26f, down));
        SettingsLayout.Place(ToRun, 1f, 0f, 0f, L(-26f, -34f, down), 200f, L(20f, 26f, down));
        Legend(FirstName, L(-50f, -70f, down), L(22f, 28f, down));
        Legend(SecondName, L(-50f, -70f, down), L(22f, 28f, down));
        if (Empty is not null)
            Empty.SizeDelta = new System.Numerics.Vector2(MathF.Min(760f, width - 2f * side), Empty.SizeDelta.Y);

        SettingsLayout.Place(Back, 0.5f, 0f, 0f, L(30f, 36f, down), L(300f, 320f, across), L(44f, 54f, down));
        SettingsLayout.Place(Keys, 0.5f, 0f, 0f, L(4f, 6f, down), MathF.Min(900f, width - 40f), L(22f, 26f, down));
    }

    static float L(float tight, float designed, float share) => float.Lerp(tight, designed, share);

    static void Beside(RectTransform? label, float x, float width)
    {
        if (label is null)
            return;
        label.AnchoredPosition = label.AnchoredPosition with { X = x };
        label.SizeDelta = label.SizeDelta with { X = width };
    }

    // The menu sets the legend's offset across as it shows a page; the layout keeps to its height.
    static void Legend(RectTransform? name, float y, float height)
    {
        if (name is null)
            return;
        name.AnchoredPosition = name.AnchoredPosition with { Y = y };
        name.SizeDelta = name.SizeDelta with { Y = height };
    }
}
