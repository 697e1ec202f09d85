using Shardshot.Engine.Scenes;
using Shardshot.Game.UI;

namespace Shardshot.Game.Menu;

/// <summary>The notice of a progress file kept aside: a card over the menu, above its dialogs, hidden until there is news.</summary>
public static class KeptAsideNoticeDialog
{
    public const string Name = "KeptAsideNotice";
    public const string OkButton = "KeptAsideNoticeOk";

    public static void Build(MenuParts parts)
    {
        var dialog = MenuKit.Dialog(parts.Canvas, Name, 620f, 300f, blocking: true, out var box);
        dialog.SetActive(false);
        MenuKit.DialogRoom(dialog, 620f, 300f);
        UiKit.Label(box, "KeptAsideTitle", "A fresh start", 0.5f, 1f, 0f, -30f, 560f, 54f, UiTheme.HeadingSize, UiTheme.Accent,
            bold: true);
        var body = UiKit.Label(box, "KeptAsideBody", "", 0.5f, 1f, 0f, -92f, 560f, 96f, UiTheme.BodySize - 2f, UiTheme.TextDim);
        var ok = UiKit.PressableButton(box, OkButton, "OK", 0.5f, 0f, 0f, 30f, 220f, 68f);
        var focus = dialog.AddComponent<PanelFocus>();
        // Over every dialog of the menu, below the loading screen.
        focus.Priority = PanelFocus.DialogPriority + 5;
        focus.Preferred = [ok.Button];
        dialog.AddComponent<ModalGuard>().BackButtonName = OkButton;
        var notice = parts.Canvas.AddComponent<KeptAsideNotice>();
        notice.Dialog = dialog;
        notice.Body = body;
    }
}
