using Shardshot.Engine.Scenes;
using Shardshot.Game.Settings;
using Shardshot.Game.UI;

namespace Shardshot.Game.Play;

/// <summary>
/// The in-game interface the level controller puts into the level: one canvas holding the HUD, the
/// cross-hair, the tips, the pause panel, the settings, the score card, the failure panel and the continue offer.
/// </summary>
public static class InGameUiTemplate
{
    public const string Name = "GameUI";

    /// <summary>
    /// The reference pixels the HUD needs in its compact layout (see <see cref="HudPanel.Compact"/>): the
    /// clock's 150-wide pill in the middle clear of the pause and sound keys, the score and misses at the
    /// right, the bullets and bottles at the left, the fire button below them at the right.
    /// </summary>
    public const float HudRoomWidth = 800f;
    public const float HudRoomHeight = 450f;

    public static SceneObject Create()
    {
        var canvas = UiKit.Canvas(Name, sortOrder: 10);
        var ui = canvas.AddComponent<INGameUI>();
        var hud = HudPanel.Build(canvas, ui);
        HudPanel.Compact(UiRoom.Mark(hud, HudRoomWidth, HudRoomHeight));
        ui.MagnetTimer = BonusTimeRing.Build(canvas, hud);
        var crossHair = CrossHair.Build(canvas);
        UiRoom.Mark(HitFeedbackLayer.Build(canvas), 0f, 0f);
        DevTuningPanel.Build(canvas);
        var tips = TipsPanel.Build(canvas, hud);
        var pause = PausePanel.Build(canvas);
        var complete = ScoreCardPanel.Build(canvas);
        var failure = FailurePanel.Build(canvas);
        var offer = ContinuePanel.Build(canvas, hud, crossHair, failure);
        // The cards over play stand alone over the game, so each may grow until it, with a margin all round,
        // fills the window: the pause card is 460 x 500, the tips' 700 x 420 (set 10 up), the continue offer's
        // 600 x 550, the failure's 600 x 380 and the score card's 660 x 650. Grown, the pause, the offer and the
        // failure lay out compact (see their Compact) and need less.
        PausePanel.Compact(UiRoom.Mark(pause, 640f, PausePanel.CompactRoomHeight));
        UiRoom.Mark(tips, 780f, 520f);
        ContinuePanel.Compact(UiRoom.Mark(offer, 700f, 400f));
        FailurePanel.Compact(UiRoom.Mark(failure, 660f, 500f));
        UiRoom.Mark(complete, 740f, 730f);
        FpsReadout.AddTo(canvas);
        var hints = canvas.AddComponent<ControlHints>();
        hints.AimTip = TextOf(tips, "AIMLine");
        hints.FireTip = TextOf(tips, "FIRELine");
        hints.StartTip = TextOf(tips, "TapToStart");
        hints.FireHint = TextOf(hud, "ShootHint");
        hints.GoalKey = TextOf(tips, "WINKey");
        hints.GoalTip = TextOf(tips, "WINLine");
        var settings = SettingsPanel.Build(canvas, returnTo: pause);
        // Over the pause panel nothing else hears the back key: the screen takes it itself.
        settings.OwnsBackKey = true;
        var opener = canvas.AddComponent<SettingsOpener>();
        opener.ButtonName = SettingsPanel.PauseButton;
        opener.Settings = settings.SceneObject;
        opener.Hide = pause;
        // The HUD's buttons leave the arrow keys to a panel over it, but the HUD never takes the selection:
        // Enter or the gamepad's A would press it in the middle of play.
        var playScreen = hud.AddComponent<PanelFocus>();
        playScreen.SelectOnArrival = false;
        SelectionRing.AddTo(canvas, Engine.Mathematics.Color.White with { A = 0.9f });
        hud.SetActive(false);
        crossHair.SetActive(false);
        canvas.AddComponent<MouseAimCursor>().HudMenu = hud;

        ui.HUDMenu = hud;
        ui.CrossHair = crossHair;
        ui.TutorialMenu = tips;
        ui.ResumeMenu = pause;
        ui.GameEndMenu = complete;
        ui.watch_Video_To_Resume = offer;
        return canvas;
    }

    static Engine.UI.Text? TextOf(SceneObject panel, string name) => panel.FindDescendant(name)?.GetComponent<Engine.UI.Text>();
}
