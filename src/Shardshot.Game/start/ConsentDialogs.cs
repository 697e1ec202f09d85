using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Menu;
using Shardshot.Game.UI;

namespace Shardshot.Game.Start;

/// <summary>
/// What opens over the consent panel: the privacy policy to read, and the question to quit or stay, built as
/// the main menu's exit question is.
/// </summary>
public static class ConsentDialogs
{
    public const string PolicyName = "PolicyText";
    public const string PolicyClose = "PolicyClose";
    public const string ExitName = MenuSlides.ExitMenu;

    const float PolicyWidth = 800f;
    const float PolicyHeight = 640f;
    const int VisibleLines = 13;
    const float LineStep = 32f;
    const float TextTop = 92f;

    /// <summary>
    /// Grown, the policy's card keeps its width and shows eight lines at a time, with a smaller heading and
    /// button: 800 x 420 and the dialogs' margin all round, 152 % in a 16:9 window.
    /// </summary>
    public const float CompactHeight = 420f;
    public const int CompactLines = 8;
    const float CompactTextTop = 76f;

    public static SceneObject BuildPolicy(SceneObject parent, out Button close)
    {
        var dialog = MenuKit.Dialog(parent, PolicyName, PolicyWidth, PolicyHeight, blocking: true, out var box);
        dialog.SetActive(false);
        // A long text reads best on a solid card, with nothing of the panel below showing through.
        UiKit.Repaint(box.GetComponent<Image>()!, UiTheme.Panel with { A = 1f });
        var heading = UiKit.Label(box, "PolicyHeading", "Privacy policy", 0.5f, 1f, 0f, -26f, 800f, 54f, UiTheme.HeadingSize, UiTheme.Accent,
            bold: true);

        // The text's faint ground catches the pointer, so that a drag anywhere on it scrolls.
        float textHeight = VisibleLines * LineStep;
        var body = UiKit.Box(box, "PolicyBody", 0f, 1f, 40f, -TextTop, PolicyWidth - 110f, textHeight);
        UiKit.Paint(body, UiTheme.PanelInset with { A = 0.03f }, radius: 8f, catchesPointer: true);
        var slots = new Text[VisibleLines];
        for (int i = 0; i < VisibleLines; i++)
        {
            slots[i] = UiKit.Label(body, "PolicyLine" + (i + 1), "", 0f, 1f, 14f, -i * LineStep, PolicyWidth - 138f, LineStep,
                UiTheme.BodySize - 2f, UiTheme.Text, TextAnchor.MiddleLeft);
            slots[i].Wrap = false;
        }
        var track = UiKit.Box(box, "PolicyTrack", 1f, 1f, -40f, -TextTop, 8f, textHeight);
        UiKit.Paint(track, UiTheme.PanelInset, radius: 4f);
        var thumb = UiKit.Box(track, "PolicyThumb", 0.5f, 1f, 0f, 0f, 8f, textHeight);
        UiKit.Paint(thumb, UiTheme.Accent with { A = 0.8f }, radius: 4f);

        var reader = body.AddComponent<PolicyReader>();
        reader.Lines = PrivacyPolicy.Lines;
        reader.Slots = slots;
        reader.LineStep = LineStep;
        reader.BodyColor = UiTheme.TextDim;
        reader.HeadingColor = UiTheme.Text;
        reader.Track = track.GetComponent<RectTransform>();
        reader.Thumb = thumb.GetComponent<RectTransform>();

        var hint = UiKit.Label(box, "PolicyHint", "Wheel, arrow keys or drag to scroll", 0f, 0f, 40f, 42f, 400f, 40f, UiTheme.SmallSize - 2f,
            UiTheme.TextDim, TextAnchor.MiddleLeft);
        var closing = UiKit.PressableButton(box, PolicyClose, "CLOSE", 1f, 0f, -40f, 30f, 220f, 64f);
        close = closing.Button;
        // The reader shows as many lines as the text's ground has room for, so the shorter ground shows fewer.
        float compactText = CompactLines * LineStep;
        MenuKit.DialogRoom(dialog, PolicyWidth, CompactHeight)
            .Compact(box, UiRoomPlace.At(0.5f, 0.5f, 0f, 0f, PolicyWidth, CompactHeight))
            .Compact(heading.SceneObject, UiRoomPlace.At(0.5f, 1f, 0f, -18f, 800f, 46f)).Compact(heading, UiTheme.HeadingSize - 4f)
            .Compact(body, UiRoomPlace.At(0f, 1f, 40f, -CompactTextTop, PolicyWidth - 110f, compactText))
            .Compact(track, UiRoomPlace.At(1f, 1f, -40f, -CompactTextTop, 8f, compactText))
            .Compact(hint.SceneObject, UiRoomPlace.At(0f, 0f, 40f, 26f, 400f, 40f))
            .Compact(closing.Object, UiRoomPlace.At(1f, 0f, -40f, 18f, 200f, 56f)).Compact(closing.CaptionText, UiTheme.BodySize - 2f);
        PanelFocus.AddDialog(dialog, close.SceneObject);
        return dialog;
    }

    public static SceneObject BuildExit(SceneObject parent, out Button stay, out Button quit)
    {
        var dialog = MenuKit.Dialog(parent, ExitName, 560f, 280f, blocking: true, out var box);
        dialog.SetActive(false);
        MenuKit.DialogRoom(dialog, 560f, 280f);
        UiKit.Label(box, "ExitTitle", "Quit Shardshot?", 0.5f, 1f, 0f, -30f, 500f, 54f, UiTheme.HeadingSize, UiTheme.Accent,
            bold: true);
        UiKit.Label(box, "ExitBody", "This screen comes back at the next start.", 0.5f, 1f, 0f, -92f, 500f, 36f, UiTheme.BodySize,
            UiTheme.TextDim);
        stay = MenuKit.QuietButton(box, MenuButtons.No, "STAY", 0.5f, 0f, -125f, 34f, 210f, 68f).Button;
        quit = UiKit.PressableButton(box, MenuButtons.Yes, "QUIT", 0.5f, 0f, 125f, 34f, 210f, 68f, UiTheme.Bad, UiTheme.Text).Button;
        PanelFocus.AddDialog(dialog, stay.SceneObject);
        return dialog;
    }
}
