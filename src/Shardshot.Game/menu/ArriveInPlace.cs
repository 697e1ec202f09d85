using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.UI;

namespace Shardshot.Game.Menu;

/// <summary>
/// A menu that slides in whenever it comes back, but stands in place the first time its scene shows it: the
/// scene itself fades in from black, and a menu still sliding in from the side would be drawn off centre.
/// </summary>
public sealed class ArriveInPlace : Component
{
    /// <summary>Where the menu rests, as the scene placed it.</summary>
    public Vector2 Home;

    bool shown;

    public static ArriveInPlace On(SceneObject menu)
    {
        var arrive = menu.AddComponent<ArriveInPlace>();
        arrive.Home = menu.GetComponent<RectTransform>()!.AnchoredPosition;
        return arrive;
    }

    protected override void OnEnable()
    {
        if (shown)
            return;
        shown = true;
        foreach (var tween in SceneObject.GetComponents<KoroTweener>())
            if (tween.selectedType == TweenerType.Position)
                tween.PlayTweenOnStart = false;
        if (GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = Home;
    }
}
