using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Ads;
using Shardshot.Game.History;
using Shardshot.Game.LevelList;
using Shardshot.Game.Settings;
using Shardshot.Game.Sound;
using Shardshot.Game.Store;
using Shardshot.Game.UI;

namespace Shardshot.Game.Menu;

/// <summary>
/// The menu scene "MainMenu": the main menu, the gun selection with its guns on a stand, the level
/// selection, the control-mode choice, the store, free coins, credits, the exit question, the wallet and the
/// loading screen into play, all sliding in and out as the menu code names them, with one back navigation
/// (Escape) and the menu music.
/// </summary>
public static class MainMenuSceneBuilder
{
    public static readonly Color Background = new(0.11f, 0.14f, 0.21f);

    public static void Build(Scene scene)
    {
        DisplayQuality.AddTo(scene);
        SceneCurtain.AddTo(scene);
        AdsScript.EnsureExists();
        scene.RenderSettings.Fog = false;
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        var cam = camera.AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = Background;
        var sun = scene.CreateObject("StageLight");
        sun.Transform.Rotation = Rotation.LookRotation(Vector3.Normalize(new Vector3(0.5f, -0.6f, 1f)), Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(1f, 0.96f, 0.9f);
        light.Intensity = 1.3f;
        var fill = scene.CreateObject("StageFill");
        fill.Transform.Position = GunSelectionPanels.StagePosition + new Vector3(-1.2f, 1.2f, -1.6f);
        var glow = fill.AddComponent<Light>();
        glow.Type = LightType.Point;
        glow.Color = new Color(1f, 0.85f, 0.6f);
        glow.Intensity = 2.5f;
        glow.Range = 6f;
        SoundControllerTemplate.AddTo(scene);

        var canvas = UiKit.Canvas("MenuCanvas");
        var parts = new MenuParts(canvas);
        // Later children draw on top: the menus, then the wallet, then the dialogs, then the loading screen.
        var main = MainScreenPanel.Build(parts);
        var guns = GunSelectionPanels.Build(parts, scene);
        var levels = LevelSelectionPanels.Build(parts);
        var store = MenuSidePanels.BuildStore(parts, main);
        var wallet = MenuDialogs.BuildWallet(parts);
        var freeCoins = MenuSidePanels.BuildFreeCoins(parts, wallet);
        var credits = MenuSidePanels.BuildCredits(parts);
        var controlChoice = LevelSelectionPanels.BuildControlChoice(parts);
        var unlock = LevelSelectionPanels.BuildUnlockPopup(parts, levels.Screen);
        LevelProblemsPanel.BuildDialog(parts, levels.PlayerPages.Problems!);
        var exit = MenuDialogs.BuildExit(parts, wallet);
        BuildSettings(parts);
        BuildStatistics(parts);
        FpsReadout.AddTo(parts.Canvas);
        KeptAsideNoticeDialog.Build(parts);
        var loading = MenuDialogs.BuildLoading(parts);
        Wire(parts, new MenuScreens(main, guns, levels, store, wallet, freeCoins, credits, controlChoice, unlock, exit, loading));
        scene.Add(canvas);
    }

    /// <summary>The settings, a pop-up over the main menu that the back key closes as its back button does.</summary>
    static void BuildSettings(MenuParts parts)
    {
        var settings = SettingsPanel.Build(parts.Canvas, returnTo: null);
        // Over the main menu the settings grow by their own room, the main menu under them by its own.
        UiRoom.StandAlone(settings.SceneObject);
        parts.Presence(settings.SceneObject, SettingsMenu.ObjectName, SettingsMenu.BackButton);
        var opener = parts.Canvas.AddComponent<SettingsOpener>();
        opener.ButtonName = SettingsPanel.MenuButton;
        opener.Settings = settings.SceneObject;
    }

    /// <summary>The statistics, a pop-up over the main menu opened as the settings are.</summary>
    static void BuildStatistics(MenuParts parts)
    {
        var statistics = StatisticsPanel.Build(parts.Canvas);
        UiRoom.StandAlone(statistics.SceneObject);
        parts.Presence(statistics.SceneObject, StatisticsMenu.ObjectName, StatisticsMenu.BackButton);
        var opener = parts.Canvas.AddComponent<SettingsOpener>();
        opener.ButtonName = StatisticsPanel.MenuButton;
        opener.Settings = statistics.SceneObject;
    }

    static void Wire(MenuParts parts, MenuScreens screens)
    {
        var canvas = parts.Canvas;
        canvas.AddComponent<Menus>();
        var panelMenu = canvas.AddComponent<My_Main_Menu_Script>();
        panelMenu.Loading_Panel = screens.ControlChoice;
        panelMenu.Free_Coins = screens.FreeCoins.Screen;
        panelMenu.Main_Penal = screens.MainScreen;
        panelMenu.Level_Selection_penal = screens.Levels.Screen;
        panelMenu.weapons = screens.Guns.Stage;
        panelMenu.Player_Penal = screens.Guns.Screen;

        MainScreenPanel.Wire(screens);
        var locks = LevelSelectionPanels.Wire(canvas, screens, panelMenu);
        var guns = screens.Guns.Menu;
        guns.MainMenu = screens.MainScreen;
        guns.LevelSelect = screens.Levels.Screen;
        guns.WatchVideoObj = screens.FreeCoins.Screen;

        var direct = canvas.AddComponent<LevelListReturn>();
        direct.MainScreen = screens.MainScreen;
        direct.Levels = screens.Levels.Pages;
        var back = canvas.AddComponent<MenuBackButton>();
        back.ExitMenu = screens.ExitDialog;
        back.PopUps = [.. parts.PopUps];
        var videos = canvas.AddComponent<MenuVideoRewards>();
        videos.FreeCoins = screens.FreeCoins.Videos;
        videos.Unlock = screens.Unlock.Offer;
        videos.Levels = locks;
        parts.Slides.AttachTo(canvas);
        SelectionRing.AddTo(canvas, Color.White with { A = 0.9f });
    }
}
