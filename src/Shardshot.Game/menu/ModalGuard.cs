using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.UI;
using MenuRecord = Shardshot.Game.Menu.Menus;
using MenuStates = Shardshot.Game.Menu.MenuStates;

namespace Shardshot.Game.Menu;

/// <summary>
/// A dialog laid over a menu that the back navigation has no row for (the control-mode choice, the level
/// unlock offer). While it is up the menu record reads "ControllerSelection", on which a back press moves no
/// menu; the back key or the dialog's own back button closes it a frame later and gives the record back, so
/// the same key press never also steps the menu below.
/// </summary>
public sealed class ModalGuard : Component
{
    /// <summary>The dialog's back button, compared whole.</summary>
    public string BackButtonName = string.Empty;

    MenuStates heldCurrent;
    MenuStates heldPrevious;
    bool closing;
    KoroEventHandler? handler;

    KoroEventHandler Handler => handler ??= OnButtonDown;

    protected override void OnEnable()
    {
        closing = false;
        heldCurrent = MenuRecord.currentMenu;
        heldPrevious = MenuRecord.previousMenu;
        MenuRecord.currentMenu = MenuStates.ControllerSelection;
        KoroButton.buttonDown.Join(Handler);
    }

    protected override void OnDisable()
    {
        KoroButton.buttonDown.Leave(Handler);
        // A choice made in the dialog (play, say) writes its own state; only the held one is given back.
        if (MenuRecord.currentMenu != MenuStates.ControllerSelection)
            return;
        MenuRecord.currentMenu = heldCurrent;
        MenuRecord.previousMenu = heldPrevious;
    }

    protected override void Update()
    {
        if (closing)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (MenuRecord.currentMenu == MenuStates.ControllerSelection && BackKey.Pressed)
            closing = true;
    }

    void OnButtonDown(object? sender, EventArgs? args)
    {
        if (BackButtonName.Length > 0 && KoroEvent.TextOf(sender) == BackButtonName)
            closing = true;
    }
}
