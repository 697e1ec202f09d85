/*
 * Builds the statistics screen's object tree once, empty and switched off, and returns the menu
 * component that holds its changeable parts. Build makes the backdrop, card, headings and buttons,
 * while Chart adds the plot and stores its labels and two series on the same menu. Build then
 * hands the parts' rectangles to a StatisticsPageLayout on the same root. Chart has to run before
 * that hand-over, which reads the fields Chart sets. Page texts start empty here; only the fixed
 * captions and the zero label are written.
 */
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Settings;
using Shardshot.Game.UI;

namespace Shardshot.Game.History;

/// <summary>
/// The statistics screen, a pop-up over the main menu in the settings screen's style: the page's title
/// between two arrows, its figures, a chart of up to two series with an axis each side (scores in the accent
/// colour on the left, accuracy or waves in blue on the right), the runs it covers under it, and BACK. Laid
/// out for the 1280 x 720 reference, it closes up with the UI scale down to 800 x 450 of it, as the settings do.
/// </summary>
public static class StatisticsPanel
{
    /// <summary>The main menu's button that opens the screen.</summary>
    public const string MenuButton = "OpenStatistics";

    const float CardWidth = 1000f;
    const float CardHeight = 650f;
    /// <summary>
    /// Lowers the card from the centre. On the 720-high reference a centred 650 card leaves 35
    /// above and below; the drop makes that 63 above and 7 below, so a taller card or a larger drop
    /// soon runs off the bottom edge.
    /// </summary>
    const float CardDrop = 28f;

    /// <summary>
    /// Each series colour is shared by the line, its axis labels and its name under the chart,
    /// which is how a reader tells which axis a line belongs to.
    /// </summary>
    static readonly Color FirstColor = UiTheme.Accent;
    static readonly Color SecondColor = UiTheme.Info;
    static readonly Color AxisColor = UiTheme.Text with { A = 0.55f };
    static readonly Color GridColor = UiTheme.Text with { A = 0.14f };

    /// <summary>
    /// Returns the menu with its root inactive, so whoever opens the screen has to switch the root
    /// on.
    /// </summary>
    public static StatisticsMenu Build(SceneObject canvas)
    {
        var root = UiKit.Fill(canvas, StatisticsMenu.ObjectName);
        SceneCurtain.FadeOutWhenHidden(root);
        // The backdrop covers the whole canvas and catches the pointer, so clicks beside the card
        // do not reach the menu behind it.
        UiKit.Paint(root, UiTheme.Backdrop with { A = 0.7f }, radius: 0f, catchesPointer: true);
        var card = UiKit.Panel(root, "StatisticsCard", 0.5f, 0.5f, 0f, -CardDrop, CardWidth, CardHeight, UiTheme.Panel with { A = 1f }).SceneObject;
        var title = UiKit.Label(card, "StatisticsTitle", "STATISTICS", 0.5f, 1f, 0f, -18f, 600f, 60f, MenuKit.TitleSize, UiTheme.Accent, bold: true);

        var menu = root.AddComponent<StatisticsMenu>();
        var layout = root.AddComponent<StatisticsPageLayout>();
        UiRoom.Mark(root, SettingsLayout.LeastWidth, SettingsLayout.LeastHeight);
        menu.Title = UiKit.Label(card, "StatsPageTitle", "", 0.5f, 1f, 0f, -84f, 760f, 40f, UiTheme.BodySize + 2f, UiTheme.Text, bold: true);
        menu.PageNumber = UiKit.Label(card, "StatsPageNumber", "", 0.5f, 1f, 0f, -122f, 300f, 22f, UiTheme.SmallSize - 4f, UiTheme.TextDim);
        // The last argument is the gap from the card's side, signed towards the inside: positive
        // from the left edge, negative from the right.
        var previous = Arrow(card, StatisticsMenu.PreviousButton, "<", 0f, 40f);
        var next = Arrow(card, StatisticsMenu.NextButton, ">", 1f, -40f);
        menu.Figures = UiKit.Label(card, "StatsFigures", "", 0.5f, 1f, 0f, -148f, 940f, 30f, UiTheme.SmallSize - 1f, UiTheme.Text, bold: true);

        var chart = Chart(card, menu);

        var back = UiKit.Button(card, StatisticsMenu.BackButton, "BACK", 0.5f, 0f, 0f, 36f, 320f, 54f);
        var keys = UiKit.Label(card, "StatsKeys", "Left / Right or LB / RB: another page  ·  Esc or B: back", 0.5f, 0f, 0f, 6f,
            900f, 26f, UiTheme.SmallSize - 2f, UiTheme.TextDim);
        menu.Back = back.GetComponent<Selectable>();

        // The layout gets the rectangles of the very objects the menu holds, so a part added to
        // the card must be passed on here too if it is to be rearranged with the rest.
        layout.Card = card.GetComponent<RectTransform>();
        layout.Title = title.RectTransform;
        layout.PageTitle = menu.Title.RectTransform;
        layout.PageNumber = menu.PageNumber.RectTransform;
        layout.Previous = previous;
        layout.Next = next;
        layout.Figures = menu.Figures.RectTransform;
        layout.Chart = chart.GetComponent<RectTransform>();
        // The zero label never changes, so the menu keeps no reference to it and it is looked up
        // by name. The name must match the one given in Chart, or this entry is null. The right
        // axis has no zero label, hence two entries there.
        layout.LeftLabels = [menu.FirstTop!.RectTransform, menu.FirstMiddle!.RectTransform, chart.FindDescendant("FirstZero")?.GetComponent<RectTransform>()];
        layout.RightLabels = [menu.SecondTop!.RectTransform, menu.SecondMiddle!.RectTransform];
        layout.FromRun = menu.FromRun!.RectTransform;
        layout.ToRun = menu.ToRun!.RectTransform;
        layout.FirstName = menu.FirstName!.RectTransform;
        layout.SecondName = menu.SecondName!.RectTransform;
        layout.Empty = menu.Empty!.RectTransform;
        layout.Back = back.GetComponent<RectTransform>();
        layout.Keys = keys.RectTransform;
        PanelFocus.AddDialog(root, back);
        root.SetActive(false);
        return menu;
    }

    /// <summary>A page-turning arrow for the pointer; the keys and the pad turn the page without it.</summary>
    static RectTransform Arrow(SceneObject card, string name, string caption, float ax, float x) =>
        MenuKit.QuietButton(card, name, caption, ax, 1f, x + (ax == 0f ? 30f : -30f), -80f, 60f, 52f).Rect;

    /// <summary>
    /// Fills the menu's series, axis label, run label, name and empty-message fields, and returns
    /// the plot area they all hang from.
    /// </summary>
    static SceneObject Chart(SceneObject card, StatisticsMenu menu)
    {
        // On the 1000 x 650 card these insets leave a plot of 760 x 280. The 120 at each side
        // holds an axis label of 110 and its gap of 8.
        var area = UiKit.Inset(card, "StatsChart", 120f, 120f, 200f, 170f);
        Line(area, "GridTop", 0f, 1f, 0f, 0f, 1f, GridColor, horizontal: true);
        Line(area, "GridMiddle", 0f, 0.5f, 0f, 0f, 1f, GridColor, horizontal: true);
        Line(area, "AxisBottom", 0f, 0f, 0f, 0f, 2f, AxisColor, horizontal: true);
        Line(area, "AxisLeft", 0f, 0f, 0f, 0f, 2f, AxisColor, horizontal: false);
        Line(area, "AxisRight", 1f, 0f, 0f, 0f, 2f, AxisColor, horizontal: false);

        menu.Second = Series(area, "SecondSeries", SecondColor);
        menu.First = Series(area, "FirstSeries", FirstColor);

        // Must equal the width AxisLabel gives its labels. Half of it plus 8 puts a label's centre
        // 63 outside the axis, so its near edge stays 8 away.
        const float labelWidth = 110f;
        menu.FirstTop = AxisLabel(area, "FirstTop", 0f, 1f, -labelWidth / 2f - 8f, FirstColor, TextAnchor.MiddleRight);
        menu.FirstMiddle = AxisLabel(area, "FirstMiddle", 0f, 0.5f, -labelWidth / 2f - 8f, FirstColor, TextAnchor.MiddleRight);
        AxisLabel(area, "FirstZero", 0f, 0f, -labelWidth / 2f - 8f, AxisColor, TextAnchor.MiddleRight).Value = "0";
        menu.SecondTop = AxisLabel(area, "SecondTop", 1f, 1f, labelWidth / 2f + 8f, SecondColor, TextAnchor.MiddleLeft);
        menu.SecondMiddle = AxisLabel(area, "SecondMiddle", 1f, 0.5f, labelWidth / 2f + 8f, SecondColor, TextAnchor.MiddleLeft);

        menu.FromRun = UiKit.Label(area, "StatsFromRun", "", 0f, 0f, 0f, -34f, 200f, 26f, UiTheme.SmallSize - 3f, UiTheme.TextDim, TextAnchor.MiddleLeft);
        menu.ToRun = UiKit.Label(area, "StatsToRun", "", 1f, 0f, 0f, -34f, 200f, 26f, UiTheme.SmallSize - 3f, UiTheme.TextDim, TextAnchor.MiddleRight);
        menu.FirstName = UiKit.Label(area, "StatsFirstName", "", 0.5f, 0f, -StatisticsMenu.LegendSpread, -70f, 300f, 28f, UiTheme.SmallSize - 1f, FirstColor, bold: true);
        menu.SecondName = UiKit.Label(area, "StatsSecondName", "", 0.5f, 0f, StatisticsMenu.LegendSpread, -70f, 300f, 28f, UiTheme.SmallSize - 1f, SecondColor, bold: true);
        // Sits in the middle of the plot, where a page without runs has no lines to cover.
        menu.Empty = UiKit.Label(area, "StatsEmpty", "", 0.5f, 0.5f, 0f, 0f, 760f, 60f, UiTheme.BodySize - 2f, UiTheme.TextDim, bold: true);
        return area;
    }

    /// <summary>
    /// Both series fill the same rectangle, and pages supply values as fractions of their own axis
    /// top, so a score of 750 under a top of 1,000 arrives as 0.75 whatever the other axis
    /// measures.
    /// </summary>
    static LineChart Series(SceneObject area, string name, Color color)
    {
        var obj = UiKit.Fill(area, name);
        UiKit.Paint(obj, Color.White, radius: 0f);
        var chart = obj.AddComponent<LineChart>();
        chart.LineColor = color;
        return chart;
    }

    /// <summary>
    /// Stretches a line along the plot through its anchors, so it follows the plot when that is
    /// resized. A horizontal line uses only ay and a vertical one only ax: GridMiddle at 0.5 lies
    /// 140 up a plot 280 high.
    /// </summary>
    static void Line(SceneObject area, string name, float ax, float ay, float x, float y, float thickness, Color color, bool horizontal)
    {
        var line = new SceneObject(name, area);
        var rect = line.AddComponent<RectTransform>();
        if (horizontal)
        {
            rect.AnchorMin = new System.Numerics.Vector2(0f, ay);
            rect.AnchorMax = new System.Numerics.Vector2(1f, ay);
            // Size is added to the anchored span, so zero means exactly the plot's width, and only
            // the thickness is a fixed measure.
            rect.SizeDelta = new System.Numerics.Vector2(0f, thickness);
        }
        else
        {
            rect.AnchorMin = new System.Numerics.Vector2(ax, 0f);
            rect.AnchorMax = new System.Numerics.Vector2(ax, 1f);
            rect.SizeDelta = new System.Numerics.Vector2(thickness, 0f);
        }
        // A centred pivot makes the line straddle its anchor: an axis 2 thick reaches 1 to either
        // side of the plot's edge.
        rect.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new System.Numerics.Vector2(x, y);
        UiKit.Paint(line, color, radius: 0f);
    }

    /// <summary>
    /// Here x runs from the anchor to the label's centre, so callers add half the label's width
    /// themselves.
    /// </summary>
    static Text AxisLabel(SceneObject area, string name, float ax, float ay, float x, Color color, TextAnchor alignment)
    {
        var label = UiKit.Label(area, name, "", ax, ay, x, 0f, 110f, 24f, UiTheme.SmallSize - 3f, color, alignment, bold: true);
        // Centred on its gridline rather than hanging from it.
        label.RectTransform.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        return label;
    }
}
