/*
 * Measures the menu's title, tagline and button column in screen pixels and requires at least 12
 * between neighbours.
 */
using Shardshot.Engine.UI;

namespace Shardshot.Game.Tests.Menu;

public sealed class MainScreenLayoutTests
{
    /// <summary>The letters of a one-line text: about its font size tall, centred in its box.</summary>
    static (float Top, float Bottom) InkOf(Text text)
    {
        var box = text.RectTransform.GetScreenRect();
        // Box height over layout height is the screen scale. A font size of 40 in a box 60 high,
        // drawn 90 pixels high, gives 40 × 90 / 60 / 2 = 30 each way from the centre.
        float half = text.FontSize * box.Height / text.RectTransform.SizeDelta.Y / 2f;
        return (box.Center.Y - half, box.Center.Y + half);
    }

    [Fact]
    public void The_name_the_line_under_it_and_the_button_column_stand_apart()
    {
        var menu = new MenuRun();
        var title = InkOf(menu.Run.Object("Title").GetComponent<Text>()!);
        var tagline = InkOf(menu.Run.Object("Tagline").GetComponent<Text>()!);
        var column = menu.Run.Object("MainButtons").GetComponent<RectTransform>()!.GetScreenRect();

        Assert.True(tagline.Top - title.Bottom >= 12f, $"the tagline starts {tagline.Top - title.Bottom} px under the name");
        Assert.True(column.Y - tagline.Bottom >= 12f, $"the buttons start {column.Y - tagline.Bottom} px under the tagline");
    }
}
