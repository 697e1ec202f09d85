using Shardshot.Engine;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.Menus;

/// <summary>
/// Keeps the keyboard on the menu the player is looking at. Menus slide off screen rather than switch off, so
/// a slid-away menu's buttons are taken out of arrow-key navigation, and the menu on screen with the highest
/// priority (a dialog over its menu) takes the selection when the selected button is gone or hidden. An
/// attached 3D display (the gun on its stand) shows only while the menu is on screen.
/// </summary>
public sealed class PanelFocus : Component
{
    static readonly List<PanelFocus> open = new();

    /// <summary>Dialogs rank above the menu they cover.</summary>
    public int Priority;

    /// <summary>Buttons to select on arrival; the last one that can be pressed wins (the newest open level).</summary>
    public Selectable?[] Preferred = [];

    /// <summary>Shown while this menu is on screen, hidden while it is away.</summary>
    public SceneObject? ShowWhileOnScreen;

    bool? navigable;

    /// <summary>Whether the menu's centre is inside the window.</summary>
    public bool IsOnScreen
    {
        get
        {
            if (GetComponent<RectTransform>() is not { } rect || !SceneObject.ActiveInHierarchy)
                return false;
            var ui = Runtime.Current.Ui;
            var centre = rect.GetScreenRect().Center;
            return centre.X >= 0f && centre.X <= ui.ScreenWidth && centre.Y >= 0f && centre.Y <= ui.ScreenHeight;
        }
    }

    /// <summary>Whether the keyboard belongs to this menu now.</summary>
    public bool HasFocus => IsOnScreen && Priority >= TopPriority();

    protected override void OnEnable() => open.Add(this);

    /// <summary>Forgets the menus of an earlier run, whose objects may never have been switched off.</summary>
    internal static void ResetOpen() => open.Clear();

    protected override void OnDisable()
    {
        open.Remove(this);
        navigable = null;
    }

    protected override void LateUpdate()
    {
        bool onScreen = IsOnScreen;
        bool focus = onScreen && Priority >= TopPriority();
        if (navigable != focus)
        {
            navigable = focus;
            foreach (var selectable in GetComponentsInChildren<Selectable>(includeInactive: true))
                selectable.Navigable = focus;
        }
        if (ShowWhileOnScreen is { } shown && shown.ActiveSelf != onScreen)
            shown.SetActive(onScreen);
        if (!focus)
            return;
        var ui = Runtime.Current.Ui;
        if (ui.Selected is { } selected && selected.Navigable && selected.IsInteractable())
            return;
        ui.Select(Choice());
    }

    Selectable? Choice()
    {
        Selectable? chosen = null;
        foreach (var s in Preferred)
            if (s is not null && s.IsInteractable())
                chosen = s;
        if (chosen is not null)
            return chosen;
        foreach (var s in GetComponentsInChildren<Selectable>())
            if (s.IsInteractable())
                return s;
        return null;
    }

    int TopPriority()
    {
        int top = int.MinValue;
        foreach (var panel in open)
            if (panel.Priority > top && panel.SceneObject.Scene == SceneObject.Scene && panel.IsOnScreen)
                top = panel.Priority;
        return top;
    }
}
