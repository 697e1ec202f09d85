using Shardshot.Engine;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Menu;

namespace Shardshot.Game.UI;

/// <summary>
/// Keeps the keyboard on the menu the player is looking at. Menus slide off screen rather than switch off, so
/// a slid-away menu's buttons are taken out of arrow-key navigation, and the menu on screen with the highest
/// priority (a dialog over its menu) takes the selection when the selected button is gone or hidden. An
/// attached 3D display (the gun on its stand) shows only while the menu is on screen.
/// </summary>
public sealed class PanelFocus : Component
{
    static List<PanelFocus> open => GameState.Current.OpenPanels;

    /// <summary>Dialogs rank above the menu they cover.</summary>
    public int Priority;

    /// <summary>Buttons to select on arrival; the last one that can be pressed wins (the newest open level).</summary>
    public Selectable?[] Preferred = [];

    /// <summary>Shown while this menu is on screen, hidden while it is away.</summary>
    public SceneObject? ShowWhileOnScreen;

    /// <summary>
    /// Whether the menu takes the selection when it gets the keyboard. The play screen does not: a selected
    /// HUD button would be pressed by Enter or the gamepad's A in the middle of play, so a click on one does
    /// not select it either.
    /// </summary>
    public bool SelectOnArrival = true;

    bool? navigable;

    /// <summary>The priority of a dialog over the screen below it.</summary>
    public const int DialogPriority = 10;

    /// <summary>Makes a panel a dialog over its screen that arrives with the first of these buttons that can be pressed, the later ones preferred.</summary>
    public static PanelFocus AddDialog(SceneObject panel, params SceneObject?[] preferred)
    {
        var focus = panel.AddComponent<PanelFocus>();
        focus.Priority = DialogPriority;
        focus.Preferred = [.. preferred.Select(b => b?.GetComponent<Selectable>())];
        return focus;
    }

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

    protected override void OnDisable()
    {
        open.Remove(this);
        navigable = null;
    }

    protected override void LateUpdate()
    {
        bool onScreen = IsOnScreen;
        bool focus = onScreen && Priority >= TopPriority();
        bool arrived = focus && navigable != true;
        if (navigable != focus)
        {
            navigable = focus;
            foreach (var selectable in GetComponentsInChildren<Selectable>(includeInactive: true))
            {
                selectable.Navigable = focus;
                selectable.SelectOnPress = SelectOnArrival;
            }
        }
        if (ShowWhileOnScreen is { } shown && shown.ActiveSelf != onScreen)
            shown.SetActive(onScreen);
        if (!focus || !SelectOnArrival)
            return;
        var ui = Runtime.Current.Ui;
        // A menu that has just come in takes the selection from whatever is left over from the menu before.
        if (ui.Selected is { } selected && selected.Navigable && selected.IsInteractable() && !(arrived && !Holds(selected)))
            return;
        ui.Select(Choice());
    }

    bool Holds(Selectable selectable)
    {
        for (var at = selectable.SceneObject; at is not null; at = at.Parent)
            if (at == SceneObject)
                return true;
        return false;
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
