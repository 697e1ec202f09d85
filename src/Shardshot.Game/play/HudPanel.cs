using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Play.Feedback;
using Shardshot.Game.UI;

namespace Shardshot.Game.Play;

/// <summary>
/// The in-play HUD: the aiming area behind everything, the counters along the edges, pause and sound at the
/// top left, and the big fire button at the bottom right where a thumb rests. While the mouse aims, the
/// cursor is held and nothing on the screen can be clicked: pause and sound then show their keys instead,
/// and the fire button is away.
/// </summary>
public static class HudPanel
{
    public const string Name = "HUD";
    public const string DragAreaName = "DragArea";
    public const string PauseButton = "Pause";
    public const string ShootButton = "Shoot";
    public const string SoundOffButton = "SoundOFF";
    public const string SoundOnButton = "SoundON";
    public const string PointerControlsName = "PointerControls";
    public const string KeyHintsName = "KeyHints";
    public const string PauseKeyHint = "PauseKeyHint";
    public const string MuteKeyHint = "MuteKeyHint";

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
        var pointer = UiKit.Fill(hud, PointerControlsName);
        var keys = KeyHints(hud);

        UiKit.Button(pointer, PauseButton, "II", 0f, 1f, 24f, -24f, 68f, 68f, UiTheme.PanelSoft, UiTheme.Text,
            UiTheme.HeadingSize - 4f);
        // Each face states the sound as it is: "SoundOFF" shows while sound plays (a press mutes it),
        // "SoundON" while muted (a press brings the sound back).
        var speakerOff = UiKit.Button(pointer, SoundOffButton, "", 0f, 1f, 106f, -24f, 150f, 68f, UiTheme.PanelSoft);
        SoundToggleFace.Dress(speakerOff, soundPlays: true);
        var speakerOn = UiKit.Button(pointer, SoundOnButton, "", 0f, 1f, 106f, -24f, 150f, 68f, UiTheme.PanelSoft);
        SoundToggleFace.Dress(speakerOn, soundPlays: false);
        speakerOn.SetActive(false);
        ui.SpeakerOff = speakerOff;
        ui.SpeakerOn = speakerOn;

        ui.TimeText = UiKit.Counter(hud, "TimeText", "Time", 0.5f, 1f, 0f, -20f, 150f, UiTheme.Info);
        // Under the clock, whose dash it explains.
        ui.PracticeMark = UiKit.Label(hud, "PracticeMark", "PRACTICE", 0.5f, 1f, 0f, -118f, 200f, 30f, UiTheme.SmallSize,
            UiTheme.Info, bold: true).SceneObject;
        ui.PracticeMark.SetActive(false);
        ui.ScoreText = UiKit.Counter(hud, "ScoreText", "Score", 1f, 1f, -24f, -20f, 200f, UiTheme.Accent);
        ui.BulletText = UiKit.Counter(hud, "BulletText", "Bullets", 0f, 0f, 24f, 24f, 140f, UiTheme.Accent);
        ui.TargetsCountText = UiKit.Counter(hud, "TargetsCountText", "Bottles", 0f, 0f, 176f, 24f, 150f, UiTheme.Good);
        ui.MissCountText = UiKit.Counter(hud, "MissCountText", "Misses", 0f, 0f, 338f, 24f, 140f, UiTheme.Bad);

        var shoot = UiKit.PressableButton(pointer, ShootButton, "FIRE", 1f, 0f, -40f, 44f, 168f, 168f, UiTheme.Bad, UiTheme.Text,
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
        var hint = UiKit.Panel(pointer, "ShootHintPill", 1f, 0f, -74f, 8f, 100f, 26f, UiTheme.PanelSoft, false).SceneObject;
        UiKit.Label(hint, "ShootHint", "or Space", 0.5f, 0.5f, 0f, 0f, 100f, 26f, UiTheme.SmallSize - 2f, UiTheme.TextDim);

        Cues(hud, ui);

        var byAim = hud.AddComponent<HudAimControls>();
        byAim.PointerControls = pointer;
        byAim.KeyHints = keys.Root;
        byAim.MuteKey = keys.MuteKey;
        byAim.SoundState = keys.SoundState;
        byAim.SpeakerOn = speakerOn;
        return hud;
    }

    /// <summary>
    /// Where the HUD's parts go once the UI scale grows it: the misses under the score, the bottles over the
    /// bullets and the mute key under the pause key. The top row then leaves the clock (and the bonus ring beside
    /// it) their room in the middle and the bottom row stays clear of the sponsor strip there, so the HUD grows
    /// as far as <see cref="InGameUiTemplate.HudRoomWidth"/> x <see cref="InGameUiTemplate.HudRoomHeight"/> allows.
    /// </summary>
    public static void Compact(UiRoom room)
    {
        room.Compact("MissCountTextCard", UiRoomPlace.At(1f, 1f, -24f, -108f, 140f, 78f))
            .Compact("TargetsCountTextCard", UiRoomPlace.At(0f, 0f, 24f, 112f, 150f, 78f))
            .Compact(MuteKeyHint, UiRoomPlace.At(0f, 1f, 24f, -102f, 210f, 68f));
    }

    public const string BreakMarkerName = "BreakMarker";

    /// <summary>
    /// The clock's pulse, the bullet counter's flash, and the marker at the screen's edge for a break out of
    /// view: a dark disc ringed in the bottles' rim colour, its bright dot on the side towards the break.
    /// </summary>
    static void Cues(SceneObject hud, INGameUI ui)
    {
        var cues = hud.AddComponent<HudCues>();
        cues.Clock = ui.TimeText;
        cues.Bullets = ui.BulletText;
        cues.Alarm = UiTheme.Bad;
        var marker = UiKit.Box(hud, BreakMarkerName, 0.5f, 0.5f, 0f, 0f, 44f, 44f);
        UiKit.Paint(marker, new Color(0f, 0f, 0f, 0.6f), radius: 0f).Shape = ImageShape.Ellipse;
        var ring = UiKit.Paint(UiKit.Fill(marker, "MarkerRing"), Target.OutlineColor, radius: 0f);
        ring.Shape = ImageShape.Ellipse;
        ring.RingThickness = 4f;
        var pointer = UiKit.Box(marker, "MarkerPointer", 0.5f, 0.5f, 0f, 0f, 14f, 14f);
        UiKit.Paint(pointer, Target.OutlineColor, radius: 0f).Shape = ImageShape.Ellipse;
        cues.Marker = marker.GetComponent<RectTransform>();
        cues.Pointer = pointer.GetComponent<RectTransform>();
        marker.SetActive(false);
    }

    /// <summary>Where pause and sound stand, their keys as key caps, each with what it does beside it.</summary>
    static (SceneObject Root, Text MuteKey, Text SoundState) KeyHints(SceneObject hud)
    {
        var root = UiKit.Fill(hud, KeyHintsName);
        KeyHint(root, PauseKeyHint, 24f, 164f, 64f, "Esc", "PAUSE", out _);
        var mute = KeyHint(root, MuteKeyHint, 200f, 210f, 64f, "M", "SOUND ON", out var state);
        return (root, mute, state);
    }

    static Text KeyHint(SceneObject parent, string name, float x, float w, float capWidth, string key, string caption, out Text captionText)
    {
        var pill = UiKit.Panel(parent, name, 0f, 1f, x, -24f, w, 68f, UiTheme.PanelSoft, catchesPointer: false).SceneObject;
        var cap = UiKit.Box(pill, "KeyCap", 0f, 0.5f, 10f, 0f, capWidth, 46f);
        UiKit.Shade(UiKit.Paint(cap, UiTheme.Neutral, radius: 8f), amount: 0.12f);
        var keyText = UiKit.Label(UiKit.Fill(cap, "KeyName"), key, UiTheme.BodySize, UiTheme.Text, bold: true);
        captionText = UiKit.Label(pill, "KeyAction", caption, 0f, 0.5f, capWidth + 20f, 0f, w - capWidth - 26f, 40f, UiTheme.SmallSize,
            UiTheme.TextDim, TextAnchor.MiddleLeft, bold: true);
        return keyText;
    }
}
