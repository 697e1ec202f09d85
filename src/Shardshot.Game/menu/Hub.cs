using Shardshot.Game.Core;

namespace Shardshot.Game.Menu;

/// <summary>Raises hub events only when someone listens, as every raiser of the menus does.</summary>
internal static class Hub
{
    public static void Send(KoroEvent e, object? sender)
    {
        if (!e.IsEmpty)
            e.Raise(sender, null);
    }

    /// <summary>Slides the named menu in or out.</summary>
    public static void Toggle(string menuName) => Send(KoroEvents.PlayMenuTween, menuName);
}
