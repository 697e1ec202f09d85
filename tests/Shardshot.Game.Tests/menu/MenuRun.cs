using Shardshot.Engine.Input;
using Shardshot.Engine.Storage;
using Shardshot.Game.App;
using Shardshot.Game.Menu;
using Shardshot.Game.Settings;
using Shardshot.Game.Tests.Play;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.Menu;

/// <summary>
/// The real menu scene, headless, driven as a player would: a step is a button's name, or "Esc" for the back
/// key, each followed by time for the menus to slide. Reads back which menus are on screen.
/// </summary>
public sealed class MenuRun
{
    public const string Esc = "Esc";
    const float Slide = 0.6f;

    /// <summary>Every menu and pop-up of the menu scene, by the name its object carries.</summary>
    public static readonly string[] AllMenus =
    [
        MenuSlides.MainMenu, MenuSlides.PlayerSelection, MenuSlides.LevelSelection, MenuSlides.CreditMenu,
        MenuSlides.ExitMenu, MenuSlides.FreeCurrency, MenuSidePanels.StoreMenuName, MenuSlides.PlayerSelectBuy,
        MenuSlides.PlayerSelectInfficient, MenuSlides.InsufficientPopUp, MenuSlides.ControllerSelection, "UnlockPopup",
        MenuSlides.Loading, SettingsMenu.ObjectName,
    ];

    public MenuRun(Action<IPreferenceStore>? prefs = null, bool ads = false, GameLaunchOptions? options = null)
    {
        Run = new GameRun(GameSetup.MenuScene, options, ads, prefs);
        Run.Seconds(Slide);
    }

    public GameRun Run { get; }

    public IPreferenceStore Prefs => Run.Prefs;

    public MenuRun Go(params string[] steps)
    {
        foreach (var step in steps)
        {
            if (step == Esc)
                Run.TapKey(Engine.Input.Key.Escape);
            else
                Run.Press(step);
            Run.Seconds(Slide);
        }
        return this;
    }

    public void Key(Key key)
    {
        Run.TapKey(key);
        Run.Seconds(Slide);
    }

    /// <summary>The menus and pop-ups whose middle is inside the window, in <see cref="AllMenus"/> order.</summary>
    public string[] OnScreen() => AllMenus.Where(IsOnScreen).ToArray();

    public bool IsOnScreen(string menu) => Run.Find(menu)?.GetComponent<PanelFocus>() is { IsOnScreen: true };

    public string? Selected => Run.Runtime.Ui.Selected?.Name;

    /// <summary>Whether the keyboard selection is a control of this menu.</summary>
    public bool SelectionIsIn(string menu) =>
        Run.Runtime.Ui.Selected is { } s && s.SceneObject.ActiveInHierarchy && Run.Object(menu).FindDescendant(s.Name) is not null;

    public string Caption(string button) => MenuKit.CaptionOf(Run.Object(button)).Value;
}
