/*
 * Lays out five children, one of them inactive, in a three-column grid and compares their screen
 * rectangles with positions worked out by hand.
 */
using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Engine.Tests.UI;

public class GridLayoutGroupTests
{
    [Fact]
    public void Active_children_fill_the_cells_row_by_row_from_the_top_left()
    {
        var cells = new List<RectTransform>();
        var host = UiScene.Start(canvas =>
        {
            var page = new SceneObject("Page", canvas).AddComponent<RectTransform>();
            // Anchors and pivot at the top left make the offset (20, -10) land at screen position
            // (20, 10), since layout counts up and the screen counts down.
            page.AnchorMin = page.AnchorMax = page.Pivot = new Vector2(0f, 1f);
            page.AnchoredPosition = new Vector2(20f, -10f);
            page.SizeDelta = new Vector2(400f, 400f);
            var grid = page.SceneObject.AddComponent<GridLayoutGroup>();
            grid.CellSize = new Vector2(100f, 50f);
            grid.Spacing = new Vector2(10f, 5f);
            grid.ConstraintCount = 3;
            for (int i = 0; i < 5; i++)
                cells.Add(new SceneObject($"Level{i + 1}", page.SceneObject).AddComponent<RectTransform>());
            cells[1].SceneObject.SetActive(false);
        });

        var placed = cells.Where(c => c.SceneObject.ActiveSelf).Select(c => c.GetScreenRect()).ToArray();

        // Columns step by 100 + 10, giving x of 20, 130 and 240, and the next row starts at 10 +
        // 50 + 5 = 65. The inactive child leaves no gap.
        Assert.Equal(new[]
        {
            new Rect(20f, 10f, 100f, 50f), new Rect(130f, 10f, 100f, 50f), new Rect(240f, 10f, 100f, 50f),
            new Rect(20f, 65f, 100f, 50f),
        }, placed);
    }
}
