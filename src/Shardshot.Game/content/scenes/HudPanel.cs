using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Content.UI;
using Shardshot.Game.Gameplay;
using Shardshot.Game.Toolkit;

namespace Shardshot.Game.Content.Scenes;

/// <summary>
/// The in-play HUD: the aiming area behind everything, the counters along the edges, pause and sound at the
/// top left, and the big fire button at the bottom right where a thumb rests.
/// </summary>
public static class HudPanel
{
    public const string Name = "HUD";
    public const string DragAreaName = "DragArea";
    public const string PauseButton = "Pause";
    public const string ShootButton = "Shoot";
    public const string SoundOffButton = "SoundOFF";
    public const string SoundOnButton = "SoundON";

    /// <summary>The tween call the gun raises after each shot for the fire button.</summary>
    public const string ShootPunch = "ShootButton";

    public static SceneObject Build(SceneObject canvas, INGameUI ui)
    {
        var hud = UiKit.Fill(canvas, Name);
        // Paused, won or lost, the counters fade away under the panel coming up rather than blinking out.
        SceneCurtain.FadeOutWhenHidden(hud);
        var drag = UiKit.Fill(hud, DragAreaName);
        // Nearly clear, yet still a pointer target: the whole screen is the aiming surface.
        UiKit.Paint(drag, new Color(0f, 0f, 0f, 0.004f), radius: 0f, catchesPointer: true);
        drag.AddComponent<DragInput>();

        UiKit.Button(hud, PauseButton, "II", 0f, 1f, 24f, -24f, 68f, 68f, UiTheme.PanelSoft, UiTheme.Text,
            UiTheme.HeadingSize - 4f);
        // Each face states the sound as it is: "SoundOFF" shows while sound plays (a press mutes it),
        // "SoundON" while muted (a press brings the sound back).
        var speakerOff = UiKit.Button(hud, SoundOffButton, "", 0f, 1f, 106f, -24f, 150f, 68f, UiTheme.PanelSoft);
        SoundToggleFace.Dress(speakerOff, soundPlays: true);
        var speakerOn = UiKit.Button(hud, SoundOnButton, "", 0f, 1f, 106f, -24f, 150f, 68f, UiTheme.PanelSoft);
        SoundToggleFace.Dress(speakerOn, soundPlays: false);
        speakerOn.SetActive(false);
        ui.SpeakerOff = speakerOff;
        ui.SpeakerOn = speakerOn;

        ui.TimeText = UiKit.Counter(hud, "TimeText", "Time", 0.5f, 1f, 0f, -20f, 150f, UiTheme.Info);
        ui.ScoreText = UiKit.Counter(hud, "ScoreText", "Score", 1f, 1f, -24f, -20f, 200f, UiTheme.Accent);
        ui.BulletText = UiKit.Counter(hud, "BulletText", "Bullets", 0f, 0f, 24f, 24f, 140f, UiTheme.Accent);
        ui.TargetsCountText = UiKit.Counter(hud, "TargetsCountText", "Bottles", 0f, 0f, 176f, 24f, 150f, UiTheme.Good);
        ui.MissCountText = UiKit.Counter(hud, "MissCountText", "Misses", 0f, 0f, 338f, 24f, 140f, UiTheme.Bad);

        var shoot = UiKit.PressableButton(hud, ShootButton, "FIRE", 1f, 0f, -40f, 44f, 168f, 168f, UiTheme.Bad, UiTheme.Text,
            UiTheme.HeadingSize);
        // Pivot in the middle, so the punch of each shot grows the button about its centre.
        var shootRect = shoot.Rect;
        shootRect.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        shootRect.AnchoredPosition += new System.Numerics.Vector2(-84f, 84f);
        UiKit.Punch(shoot.Object, ShootPunch, amount: 0.86f);
        // The shot is the fire button's sound; a click on top of every shot would only crowd it.
        shoot.Dispatcher.canVibrate = false;
        shoot.Face.Shape = ImageShape.Ellipse;
        var rim = UiKit.Fill(shoot.Object, "ShootRim");
        var rimImage = UiKit.Paint(rim, Color.White with { A = 0.35f }, radius: 0f);
        rimImage.Shape = ImageShape.Ellipse;
        rimImage.RingThickness = 5f;
        var hint = UiKit.Panel(hud, "ShootHintPill", 1f, 0f, -74f, 8f, 100f, 26f, UiTheme.PanelSoft, false).SceneObject;
        UiKit.Label(hint, "ShootHint", "or Space", 0.5f, 0.5f, 0f, 0f, 100f, 26f, UiTheme.SmallSize - 2f, UiTheme.TextDim);
        return hud;
    }
}
