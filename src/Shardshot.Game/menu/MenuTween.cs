using Shardshot.Engine.Scenes;
using Shardshot.Game.UI;

namespace Shardshot.Game.Menu;

/// <summary>The tweens that slide one menu panel in and out.</summary>
public sealed class MenuTween : SceneRecord
{
    public string MenuName = string.Empty;
    public KoroTweener[] tweens = [];

    /// <summary>Plays every tween of the menu the other way.</summary>
    public void PlayTween()
    {
        foreach (var tween in tweens)
            tween?.RevereTween();
    }
}
