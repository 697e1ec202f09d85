using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;

namespace Shardshot.Game.Menu;

/// <summary>
/// Whether a sliding menu or pop-up is in: it comes in when its object is switched on, and every call that
/// names it on <see cref="KoroEvents.PlayMenuTween"/> sends it the other way, as its slide does. A pop-up
/// names the control that closes it, so that the back key closes only the pop-up, as that control would.
/// </summary>
public sealed class MenuPresence : Component
{
    /// <summary>The menu's name, matched by containment as the slides match it.</summary>
    public string MenuName = string.Empty;

    /// <summary>For a pop-up: the button that closes it; empty for a menu.</summary>
    public string CloseButton = string.Empty;

    KoroEventHandler? handler;

    KoroEventHandler Handler => handler ??= OnMenuCall;

    /// <summary>Whether the menu is in, or on its way in.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Heard with the new state each time the menu comes in or goes away.</summary>
    public event Action<bool>? Changed;

    protected override void OnEnable()
    {
        KoroEvents.PlayMenuTween.Join(Handler);
        Set(true);
    }

    protected override void OnDisable()
    {
        KoroEvents.PlayMenuTween.Leave(Handler);
        Set(false);
    }

    void OnMenuCall(object? sender, EventArgs? args)
    {
        string menu = KoroEvent.TextOf(sender);
        if (menu.Length > 0 && MenuName.Contains(menu, StringComparison.Ordinal))
            Set(!IsShown);
    }

    void Set(bool shown)
    {
        if (IsShown == shown)
            return;
        IsShown = shown;
        Changed?.Invoke(shown);
    }
}
