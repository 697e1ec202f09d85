using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.UI;

/// <summary>
/// One star place of a rating, drawn as star shapes: a dark rim, an empty star inside it, and the gold star
/// over both that shows only once the star is earned. Over a gold ground the earned star is a deep amber in
/// a bolder rim, so it does not melt into the ground.
/// </summary>
public static class StarIcon
{
    /// <summary>The earned star's fill over a gold ground.</summary>
    public static readonly Color DeepGold = Color.FromHex("#A85A00");

    /// <summary>Builds the star place; returns the gold star's object, hidden, for the rating to switch on.</summary>
    public static SceneObject Build(SceneObject parent, string name, float ax, float ay, float x, float y, float size,
        bool onGold = false)
    {
        var place = UiKit.Box(parent, name, ax, ay, x, y, size, size);
        Star(UiKit.Fill(place, "Rim"), UiTheme.TextDark);
        float inset = MathF.Max(1.5f, size * (onGold ? 0.13f : 0.09f));
        Star(UiKit.Inset(place, "Empty", inset, inset, inset, inset), UiTheme.Locked);
        var gold = UiKit.Inset(place, "Gold", inset, inset, inset, inset);
        Star(gold, onGold ? DeepGold : UiTheme.Accent);
        gold.SetActive(false);
        return gold;
    }

    /// <summary>Whether a ground is near enough the gold of an earned star to hide it.</summary>
    public static bool IsGold(Color ground) =>
        MathF.Abs(ground.R - UiTheme.Accent.R) + MathF.Abs(ground.G - UiTheme.Accent.G) + MathF.Abs(ground.B - UiTheme.Accent.B) < 0.3f;

    static void Star(SceneObject obj, Color color) => UiKit.Paint(obj, color, radius: 0f).Shape = ImageShape.Star;
}
