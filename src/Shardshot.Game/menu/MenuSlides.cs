using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.UI;

namespace Shardshot.Game.Menu;

/// <summary>
/// The menu scene's slides: each menu gets a tween that brings it in from off screen when it is first shown,
/// filed under the menu's name, and the scene's <see cref="MenusTweenHolder"/> plays a menu's tweens the
/// other way whenever the menu code names it. Menu names are matched by containment, so no name here holds
/// another one.
/// </summary>
public sealed class MenuSlides
{
    public const string MainMenu = "MainMenu";
    public const string PlayerSelection = "PlayerSelection";
    public const string PlayerSelectBuy = "PlayerSelectBuy";
    public const string PlayerSelectInfficient = "PlayerSelectInfficient";
    public const string LevelSelection = "LevelSelection";
    public const string CreditMenu = "CreditMenu";
    public const string ExitMenu = "ExitMenu";
    public const string FreeCurrency = "FreeCurrency";
    public const string TotalCurrency = "TotalCurrency";
    public const string Store = "Store";
    public const string InsufficientPopUp = "InsufficientPopUp";
    public const string ControllerSelection = "ControllerSelection";
    public const string Loading = "Loading";

    public const float SlideSeconds = 0.45f;

    /// <summary>
    /// How far off screen a slid-away menu waits, in reference pixels: past the edge of the widest canvas a
    /// window gives (the UI keeps its full height on wide windows, so its width grows), or the edge of a
    /// full-screen menu would still show.
    /// </summary>
    public const float Distance = 3200f;

    readonly List<MenuTween> menus = new();

    /// <summary>
    /// Files the menu under its name with a tween that slides it in along x (sideways: -1 from the left, +1
    /// from the right) or along y (-1 from below).
    /// </summary>
    public KoroTweener Slide(SceneObject panel, string menuName, float fromX, float fromY = 0f)
    {
        var rect = panel.GetComponent<RectTransform>() ?? throw new ArgumentException(panel.Name + " has no rectangle");
        var home = rect.AnchoredPosition;
        var tween = panel.AddComponent<KoroTweener>();
        tween.selectedType = TweenerType.Position;
        tween.rect = rect;
        tween.timetoFinishTween = SlideSeconds;
        tween.ease = Ease.EaseOutCubic;
        tween.ScriptName = menuName;
        // The tween's begin point is its home times these factors, a home of 0 counting as 100.
        tween.OutX = Factor(home.X, fromX);
        tween.OutY = Factor(home.Y, fromY);
        Add(menuName, tween);
        return tween;
    }

    /// <summary>Files a menu that appears and leaves without moving (the loading screen, the wallet).</summary>
    public void Still(string menuName) => Add(menuName);

    public void Add(string menuName, params KoroTweener[] tweens)
    {
        if (menus.Find(m => m.MenuName == menuName) is { } known)
            known.tweens = [.. known.tweens, .. tweens];
        else
            menus.Add(new MenuTween { MenuName = menuName, tweens = tweens });
    }

    /// <summary>The holder playing every menu filed here.</summary>
    public MenusTweenHolder AttachTo(SceneObject obj)
    {
        var holder = obj.AddComponent<MenusTweenHolder>();
        holder.MenuTweens = menus.ToArray();
        return holder;
    }

    static float Factor(float home, float from)
    {
        float basis = home == 0f ? 100f : home;
        return from == 0f ? (home == 0f ? 0f : 1f) : (home + from * Distance) / basis;
    }
}
