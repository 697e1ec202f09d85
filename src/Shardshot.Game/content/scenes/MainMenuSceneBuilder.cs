using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Ads;
using Shardshot.Game.Content.UI;
using Shardshot.Game.Menus;
using Shardshot.Game.Progression;

namespace Shardshot.Game.Content.Scenes;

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
        MainScreenPanel.Build(parts);
        GunSelectionPanels.Build(parts, scene);
        LevelSelectionPanels.Build(parts);
        MenuSidePanels.BuildStore(parts);
        MenuDialogs.BuildWallet(parts);
        MenuSidePanels.BuildFreeCoins(parts);
        MenuSidePanels.BuildCredits(parts);
        LevelSelectionPanels.BuildControlChoice(parts);
        LevelSelectionPanels.BuildUnlockPopup(parts);
        MenuDialogs.BuildExit(parts);
        BuildSettings(parts);
        MenuDialogs.BuildLoading(parts);
        Wire(parts);
        scene.Add(canvas);
    }

    /// <summary>The settings, a pop-up over the main menu that the back key closes as its back button does.</summary>
    static void BuildSettings(MenuParts parts)
    {
        var settings = SettingsPanel.Build(parts.Canvas, returnTo: null);
        parts.Presence(settings.SceneObject, SettingsMenu.ObjectName, SettingsMenu.BackButton);
        var opener = parts.Canvas.AddComponent<SettingsOpener>();
        opener.ButtonName = SettingsPanel.MenuButton;
        opener.Settings = settings.SceneObject;
    }

    static void Wire(MenuParts parts)
    {
        var canvas = parts.Canvas;
        canvas.AddComponent<Menus.Menus>();
        var panelMenu = canvas.AddComponent<My_Main_Menu_Script>();
        parts.PanelMenu = panelMenu;
        panelMenu.Loading_Panel = parts.ControlChoice;
        panelMenu.Free_Coins = parts.FreeCoinsPanel;
        panelMenu.Main_Penal = parts.MainScreen;
        panelMenu.Level_Selection_penal = parts.LevelPanel;
        panelMenu.weapons = parts.GunStage;
        panelMenu.Player_Penal = parts.GunPanel;

        MainScreenPanel.Wire(parts);
        LevelSelectionPanels.Wire(parts);
        var guns = parts.Guns;
        guns.MainMenu = parts.MainScreen;
        guns.LevelSelect = parts.LevelPanel;
        guns.WatchVideoObj = parts.FreeCoinsPanel;

        var direct = canvas.AddComponent<LevelListReturn>();
        direct.MainScreen = parts.MainScreen;
        direct.Levels = parts.LevelPages;
        var back = canvas.AddComponent<MenuBackButton>();
        back.ExitMenu = parts.ExitDialog;
        back.PopUps = [.. parts.PopUps];
        var videos = canvas.AddComponent<MenuVideoRewards>();
        videos.FreeCoins = parts.FreeCoinsPanel.GetComponent<WatchVideoToGetCoins>();
        videos.Unlock = parts.UnlockPopup.GetComponent<videoUnlockLevel>();
        videos.Levels = canvas.GetComponent<StarOpenedLevels>();
        parts.Slides.AttachTo(canvas);
        SelectionRing.AddTo(canvas, Color.White with { A = 0.9f });
    }
}
