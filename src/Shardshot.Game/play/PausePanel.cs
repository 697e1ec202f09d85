using Shardshot.Engine.Scenes;
using Shardshot.Game.Ads;
using Shardshot.Game.Settings;
using Shardshot.Game.UI;

namespace Shardshot.Game.Play;

/// <summary>The pause panel: resume, restart, the settings, or leave for the menu.</summary>
public static class PausePanel
{
    public const string Name = "ResumeMenu";
    public const string ResumeButton = "Resume";
    public const string RestartButton = "Restart";
    public const string MenuButton = "Mainmenu";

    public static SceneObject Build(SceneObject canvas)
    {
        var pause = UiKit.Fill(canvas, Name);
        SceneCurtain.FadeInOnShow(pause);
        UiKit.Paint(pause, UiTheme.Backdrop, radius: 0f, catchesPointer: true);
        var card = UiKit.Panel(pause, "PauseCard", 0.5f, 0.5f, 0f, 0f, 460f, 500f).SceneObject;
        UiKit.Label(card, "PauseTitle", "PAUSED", 0.5f, 1f, 0f, -30f, 400f, 60f, UiTheme.TitleSize - 8f, UiTheme.Text, bold: true);
        var resume = UiKit.Button(card, ResumeButton, "RESUME", 0.5f, 1f, 0f, -120f, 340f, 76f, captionSize: UiTheme.HeadingSize - 4f);
        UiKit.Button(card, RestartButton, "RESTART", 0.5f, 1f, 0f, -214f, 340f, 64f, UiTheme.Neutral, UiTheme.Text);
        UiKit.Button(card, SettingsPanel.PauseButton, "SETTINGS", 0.5f, 1f, 0f, -296f, 340f, 64f, UiTheme.Neutral, UiTheme.Text);
        UiKit.Button(card, MenuButton, "MAIN MENU", 0.5f, 1f, 0f, -378f, 340f, 64f, UiTheme.Neutral, UiTheme.Text);
        UiKit.Label(card, "PauseHint", "Esc to resume", 0.5f, 0f, 0f, 14f, 400f, 28f, UiTheme.SmallSize, UiTheme.TextDim);
        PanelFocus.AddDialog(pause, resume);
        pause.AddComponent<Pause_Ads>();
        pause.SetActive(false);
        return pause;
    }

    /// <summary>
    /// The card once the UI scale grows it: wide and low, its four choices two by two (the arrows move across
    /// them as they stand), at the left of the window, clear of the banner the pause brings up at the bottom
    /// right; it needs 640 x 370 of the layout instead of 540 x 580, and asks for <see cref="CompactRoomHeight"/>.
    /// </summary>
    /// <summary>
    /// The height the grown card asks for, more than its 370: in a 16:9 window it then grows no further than
    /// keeps it clear of the banner the pause brings up, so it does not shrink when the banner comes.
    /// </summary>
    public const float CompactRoomHeight = 460f;

    public static void Compact(UiRoom room)
    {
        room.Compact("PauseCard", UiRoomPlace.At(0f, 0.5f, 20f, 0f, 600f, 330f))
            .Compact("PauseTitle", UiRoomPlace.At(0.5f, 1f, 0f, -20f, 540f, 60f))
            .Compact(ResumeButton, UiRoomPlace.At(0.5f, 1f, -142f, -98f, 264f, 76f))
            .Compact(RestartButton, UiRoomPlace.At(0.5f, 1f, 142f, -104f, 264f, 64f))
            .Compact(SettingsPanel.PauseButton, UiRoomPlace.At(0.5f, 1f, -142f, -196f, 264f, 64f))
            .Compact(MenuButton, UiRoomPlace.At(0.5f, 1f, 142f, -196f, 264f, 64f));
    }
}
