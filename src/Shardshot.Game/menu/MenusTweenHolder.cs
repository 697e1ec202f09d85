using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;

namespace Shardshot.Game.Menu;

/// <summary>
/// Slides menu panels: when <see cref="KoroEvents.PlayMenuTween"/> names a menu, every group whose
/// <see cref="MenuTween.MenuName"/> contains that name plays its tweens the other way.
/// </summary>
public sealed class MenusTweenHolder : Component
{
    public MenuTween[] MenuTweens = [];

    KoroEventHandler? handler;

    KoroEventHandler Handler => handler ??= PlayMenuTween;

    protected override void OnEnable() => KoroEvents.PlayMenuTween.Join(Handler);

    protected override void OnDisable() => KoroEvents.PlayMenuTween.Leave(Handler);

    public void PlayMenuTween(object? sender, EventArgs? args)
    {
        string menu = KoroEvent.TextOf(sender);
        // A call that names no menu moves none (an empty text is part of every name).
        if (menu.Length == 0)
            return;
        foreach (var group in MenuTweens)
            if (group is not null && group.MenuName.Contains(menu, StringComparison.Ordinal))
                group.PlayTween();
    }
}
