using System.Numerics;
using Shardshot.Game.Ads;
using Shardshot.Game.Audio;
using Shardshot.Game.Gameplay;
using Shardshot.Game.Menus;
using Shardshot.Game.Progression;
using Shardshot.Game.SceneMotion;
using Shardshot.Game.Toolkit;
using MenuRecord = Shardshot.Game.Menus.Menus;

namespace Shardshot.Game.Core;

/// <summary>
/// The start of a run. The game keeps its level record, its menu record, its flags and a few holders of
/// the live controller in statics that last the whole run; this puts every one of them back as a freshly
/// started program has them, so a second run in the same process (a test after another, a host restarting
/// the game) sees nothing of the first. Hosts call it through <see cref="GameSetup.Install"/>, test
/// fixtures before they build their world. Every static of the game that changes belongs here.
/// </summary>
public static class GameRun
{
    public static void Reset()
    {
        GameSetup.Options = new GameLaunchOptions();

        // The level record and the hub every component talks through.
        Koro.ResetRecord();
        KoroEvents.ResetHub();
        playerBullet.OnCollisionBullet.Clear();
        playerBullet.OnReachPoint.Clear();
        Target.OnBroken.Clear();

        // Play.
        GameController.currentPlayer = null;
        GameController.StartTime = false;
        GameController.TimeEnd = false;
        LevelOutcome.Last = null;
        Content.Levels.LevelLibrary.Active = Content.Levels.LevelLibrary.Shipped;
        DragInput.staticAxis = Vector2.Zero;
        JoystickController.ResetAxis();
        CameraShake.shake = 0f;
        Gameplay.Endless.EndlessMode.IsOn = false;
        Content.Layout.TintedGlass.ResetTints();
        Editor.EditorTestPlay.Reset();

        // Menus and the wallet.
        MenuRecord.ResetRecord();
        PanelFocus.ResetOpen();
        SettingsMenu.ResetOpen();
        TotalCurrency.Static = null;
        InputController.Static = null;

        // Sound and ads.
        BgMusicHandler.lastTime = 0f;
        BgMusicHandler.noBg = false;
        AdsScript.instance = null;

        // The once-per-run display adjustment.
        KoroResolutionManager.ResetAdjustment();
    }
}
