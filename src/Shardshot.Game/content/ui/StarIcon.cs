using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.Content.UI;

/// <summary>
/// One star place of a rating, drawn as star shapes: a dark rim, an empty star inside it, and the gold star
/// over both that shows only once the star is earned.
/// </summary>
public static class StarIcon
{
    /// <summary>Builds the star place; returns the gold star's object, hidden, for the rating to switch on.</summary>
    public static SceneObject Build(SceneObject parent, string name, float ax, float ay, float x, float y, float size)
    {
        var place = UiKit.Box(parent, name, ax, ay, x, y, size, size);
        Star(UiKit.Fill(place, "Rim"), UiTheme.TextDark);
        float inset = MathF.Max(1.5f, size * 0.09f);
        Star(UiKit.Inset(place, "Empty", inset, inset, inset, inset), UiTheme.Locked);
        var gold = UiKit.Inset(place, "Gold", inset, inset, inset, inset);
        Star(gold, UiTheme.Accent);
        gold.SetActive(false);
        return gold;
    }

    static void Star(SceneObject obj, Color color) => UiKit.Paint(obj, color, radius: 0f).Shape = ImageShape.Star;
}
