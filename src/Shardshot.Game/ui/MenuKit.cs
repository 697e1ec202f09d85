using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.UI;

/// <summary>
/// The menu scene's recurring pieces, built on <see cref="UiKit"/> so the menus read as the level HUD does:
/// rounded dark cards, bold yellow titles, big rounded buttons.
/// </summary>
public static class MenuKit
{
    public const float TitleSize = 46f;

    /// <summary>A full-window menu screen that slides as one.</summary>
    public static SceneObject Screen(SceneObject canvas, string name, bool active = true)
    {
        var screen = UiKit.Fill(canvas, name);
        screen.SetActive(active);
        return screen;
    }

    /// <summary>The bold yellow heading at the top of a menu screen.</summary>
    public static Text Title(SceneObject screen, string value, float y = -36f) =>
        UiKit.Label(screen, "Heading", value, 0.5f, 1f, 0f, y, 900f, 64f, TitleSize, UiTheme.Accent, bold: true);

    /// <summary>
    /// The room a menu screen needs once grown, laid out again in it: half as large again as designed in a
    /// 16:9 window, its heading at the top right clear of the wallet, and as far down as the banner in the
    /// corner is tall at any growth.
    /// </summary>
    public static UiRoom ScreenRoom(SceneObject screen, Text title) =>
        UiRoom.Mark(screen, CompactWidth, CompactHeight)
            .Compact(title.SceneObject, UiRoomPlace.At(0.5f, 1f, CompactWidth / 2f - 20f - 270f, -50f, 540f, 52f)).Compact(title, 40f);

    /// <summary>A grown screen's room: the reference over 1.5.</summary>
    public const float CompactWidth = 1280f / 1.5f;
    public const float CompactHeight = 720f / 1.5f;

    /// <summary>
    /// A grown screen's card: right of the back button and below the heading, 20 from the right and 14 from the
    /// bottom at 150 % in a 16:9 window; about the middle, with the heading, in a window with more room.
    /// </summary>
    public static UiRoomPlace CompactCard(float w, float h) =>
        UiRoomPlace.At(0.5f, 0.5f, CompactWidth / 2f - 20f - w / 2f, 14f + h / 2f - CompactHeight / 2f, w, h);

    /// <summary>The back button of a menu screen, at the top left under the wallet.</summary>
    public static SceneObject Back(SceneObject screen, string name) => BackButton(screen, name).Object;

    /// <summary>The same back button, with its parts for the builder to wire.</summary>
    public static UiButton BackButton(SceneObject screen, string name) =>
        UiKit.PressableButton(screen, name, "BACK", 0f, 1f, 28f, -104f, 150f, 52f, UiTheme.Neutral, UiTheme.Text,
            UiTheme.SmallSize + 2f);

    /// <summary>A secondary button: dark face, light caption.</summary>
    public static SceneObject Quiet(SceneObject parent, string name, string caption, float ax, float ay, float x, float y,
        float w, float h, float size = UiTheme.BodySize) =>
        QuietButton(parent, name, caption, ax, ay, x, y, w, h, size).Object;

    /// <summary>The same secondary button, with its parts for the builder to wire.</summary>
    public static UiButton QuietButton(SceneObject parent, string name, string caption, float ax, float ay, float x, float y,
        float w, float h, float size = UiTheme.BodySize) =>
        UiKit.PressableButton(parent, name, caption, ax, ay, x, y, w, h, UiTheme.Neutral, UiTheme.Text, size);

    /// <summary>
    /// The caption text of a button made by <see cref="UiKit.Button"/>, found in a built scene by its name;
    /// a builder takes it from the <see cref="UiButton"/> it built instead.
    /// </summary>
    public static Text CaptionOf(SceneObject button) =>
        button.FindDescendant("Caption")?.GetComponent<Text>() ?? throw new ArgumentException(button.Name + " has no caption");

    /// <summary>A centred dialog card; dialogs that block the menu below also darken the whole window.</summary>
    public static SceneObject Dialog(SceneObject canvas, string name, float w, float h, bool blocking, out SceneObject box)
    {
        var root = UiKit.Fill(canvas, name);
        SceneCurtain.FadeOutWhenHidden(root);
        if (blocking)
            UiKit.Paint(root, UiTheme.Backdrop, radius: 0f, catchesPointer: true);
        box = UiKit.Panel(root, name + "Box", 0.5f, 0.5f, 0f, 0f, w, h, UiTheme.Panel with { A = 0.97f }).SceneObject;
        UiKit.Paint(UiKit.Box(box, "Rule", 0.5f, 1f, 0f, -12f, w - 4f * UiTheme.Radius, 4f), UiTheme.Accent, radius: 2f);
        return root;
    }

    /// <summary>The margin a dialog keeps to the window's edges once grown as far as it may.</summary>
    public const float DialogMargin = 20f;

    /// <summary>
    /// The room a dialog over the menus needs, its card and a margin all round: it grows by that room alone,
    /// whatever the screen under it has room for.
    /// </summary>
    public static UiRoom DialogRoom(SceneObject dialog, float w, float h)
    {
        var room = UiRoom.Mark(dialog, w + 2f * DialogMargin, h + 2f * DialogMargin);
        room.StandsAlone = true;
        return room;
    }

    /// <summary>
    /// Grown, a dialog over a screen the wallet stays on sits at the bottom of the window, below the wallet,
    /// which is drawn over it.
    /// </summary>
    public static UiRoom LowDialogRoom(SceneObject dialog, SceneObject box, float w, float h) =>
        DialogRoom(dialog, w, h).Compact(box, UiRoomPlace.At(0.5f, 0f, 0f, DialogMargin, w, h));

    /// <summary>A round gold coin with its mark, as the wallet and the prices show it.</summary>
    public static SceneObject Coin(SceneObject parent, string name, float ax, float ay, float x, float y, float size)
    {
        var coin = UiKit.Box(parent, name, ax, ay, x, y, size, size);
        UiKit.Paint(coin, UiTheme.Accent, radius: size / 2f);
        var inner = UiKit.Inset(coin, "Rim", size * 0.16f, size * 0.16f, size * 0.16f, size * 0.16f);
        UiKit.Paint(inner, UiTheme.AccentDark, radius: size * 0.34f);
        UiKit.Label(UiKit.Fill(coin, "Mark"), "S", size * 0.5f, UiTheme.Accent, bold: true).Shadow = false;
        return coin;
    }

    /// <summary>A horizontal bar: a dark track and a filled image over it, returned for its fill amount.</summary>
    public static Image Bar(SceneObject parent, string name, float ax, float ay, float x, float y, float w, float h, Color color)
    {
        var track = UiKit.Box(parent, name, ax, ay, x, y, w, h);
        UiKit.Paint(track, UiTheme.PanelInset with { A = 0.12f }, radius: h / 2f);
        var fill = UiKit.Paint(UiKit.Fill(track, name + "Fill"), color, radius: h / 2f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>A small padlock: a body and its shackle.</summary>
    public static SceneObject Padlock(SceneObject parent, string name, float size, Color color)
    {
        var lockObj = UiKit.Box(parent, name, 0.5f, 0.5f, 0f, 0f, size, size);
        var shackle = UiKit.Box(lockObj, "Shackle", 0.5f, 1f, 0f, 0f, size * 0.56f, size * 0.62f);
        UiKit.Paint(shackle, color, radius: size * 0.28f);
        var hole = UiKit.Box(shackle, "Hole", 0.5f, 1f, 0f, -size * 0.12f, size * 0.3f, size * 0.5f);
        UiKit.Paint(hole, UiTheme.Locked, radius: size * 0.15f);
        var body = UiKit.Box(lockObj, "Body", 0.5f, 0f, 0f, 0f, size * 0.8f, size * 0.56f);
        UiKit.Paint(body, color, radius: size * 0.12f);
        return lockObj;
    }
}
