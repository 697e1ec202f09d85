using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.UI;

/// <summary>
/// Builds the game's screen elements in code: canvases, rounded panels, texts and pressable buttons, laid out
/// on the 1280 x 720 reference screen with anchors so that corners stay in corners at any window size.
/// </summary>
public static class UiKit
{
    /// <summary>A full-window canvas; higher sort orders draw on top.</summary>
    public static SceneObject Canvas(string name, int sortOrder = 0, SceneObject? parent = null)
    {
        var obj = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        obj.AddComponent<CanvasFit>();
        obj.AddComponent<RectTransform>().Stretch();
        return obj;
    }

    /// <summary>An empty element covering its whole parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Stretch();
        return obj;
    }

    /// <summary>
    /// An empty element anchored at the fraction (ax, ay) of its parent, with its pivot at the same fraction,
    /// offset by (x, y) and of size (w, h), all in reference pixels, +Y up.
    /// </summary>
    public static SceneObject Box(SceneObject parent, string name, float ax, float ay, float x, float y, float w, float h)
    {
        var obj = new SceneObject(name, parent);
        Place(obj.AddComponent<RectTransform>(), ax, ay, x, y, w, h);
        return obj;
    }

    public static void Place(RectTransform rect, float ax, float ay, float x, float y, float w, float h)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(ax, ay);
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
    }

    /// <summary>A stretched element inset from its parent's edges by the given margins.</summary>
    public static SceneObject Inset(SceneObject parent, string name, float left, float right, float top, float bottom)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(-(left + right), -(top + bottom));
        rect.AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        return obj;
    }

    /// <summary>A rounded coloured rectangle that catches the pointer only when asked to.</summary>
    public static Image Paint(SceneObject obj, Color color, float radius = UiTheme.Radius, bool catchesPointer = false)
    {
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    public static Image Panel(SceneObject parent, string name, float ax, float ay, float x, float y, float w, float h,
        Color? color = null, bool catchesPointer = true)
    {
        var obj = Box(parent, name, ax, ay, x, y, w, h);
        return Shade(Paint(obj, color ?? UiTheme.Panel, UiTheme.Radius, catchesPointer));
    }

    /// <summary>
    /// Lights a panel or button face from above: a <see cref="Gradient"/> from a little lighter than its colour
    /// at the top to a little darker at the bottom, so flat faces read as raised.
    /// </summary>
    public static Image Shade(Image image, float amount = 0.14f)
    {
        Spread(image.SceneObject.AddComponent<Gradient>(), image.Color, amount);
        return image;
    }

    /// <summary>Gives a button's shaded face a new colour, keeping its light top and dark foot.</summary>
    public static void Repaint(Image face, Color color, float amount = 0.1f)
    {
        face.Color = color;
        if (face.GetComponent<Gradient>() is { } gradient)
            Spread(gradient, color, amount);
    }

    static void Spread(Gradient gradient, Color c, float amount)
    {
        gradient.topColor = new Color(MathF.Min(1f, c.R + amount), MathF.Min(1f, c.G + amount), MathF.Min(1f, c.B + amount), c.A);
        gradient.bottomColor = new Color(c.R * (1f - amount), c.G * (1f - amount), c.B * (1f - amount), c.A);
    }

    /// <summary>A text filling its parent's rectangle.</summary>
    public static Text Label(SceneObject obj, string value, float size, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color ?? UiTheme.Text;
        text.Alignment = alignment;
        text.Bold = bold;
        text.Shadow = true;
        text.Wrap = true;
        return text;
    }

    public static Text Label(SceneObject parent, string name, string value, float ax, float ay, float x, float y,
        float w, float h, float size, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false) =>
        Label(Box(parent, name, ax, ay, x, y, w, h), value, size, color, alignment, bold);

    /// <summary>
    /// A pressable button: a rounded face that tints on hover and press, a bold caption, and the game's
    /// button dispatcher so that a press reaches every listening component by the button's name.
    /// </summary>
    public static SceneObject Button(SceneObject parent, string name, string caption, float ax, float ay, float x, float y,
        float w, float h, Color? face = null, Color? captionColor = null, float captionSize = UiTheme.BodySize) =>
        PressableButton(parent, name, caption, ax, ay, x, y, w, h, face, captionColor, captionSize).Object;

    /// <summary>The same button, with its parts for the builder to wire.</summary>
    public static UiButton PressableButton(SceneObject parent, string name, string caption, float ax, float ay, float x,
        float y, float w, float h, Color? face = null, Color? captionColor = null, float captionSize = UiTheme.BodySize)
    {
        var obj = Box(parent, name, ax, ay, x, y, w, h);
        var parts = Pressable(obj, face ?? UiTheme.Accent);
        if (caption.Length == 0)
            return parts;
        var captionObj = Fill(obj, "Caption");
        var text = Label(captionObj, caption, captionSize, captionColor ?? UiTheme.TextDark, TextAnchor.MiddleCenter, bold: true);
        text.Shadow = false;
        return parts with { Caption = text };
    }

    /// <summary>Turns an element into a button of the dispatcher, keeping its rectangle.</summary>
    public static Button MakeButton(SceneObject obj, Color face) => Pressable(obj, face).Button;

    static UiButton Pressable(SceneObject obj, Color face)
    {
        var image = Shade(Paint(obj, face, UiTheme.ButtonRadius, catchesPointer: true), amount: 0.1f);
        var button = obj.AddComponent<Button>();
        Tint(button, image);
        var dispatcher = obj.AddComponent<KoroButton>();
        var rect = obj.GetComponent<RectTransform>() ?? throw new ArgumentException(obj.Name + " has no rectangle");
        return new UiButton(obj, rect, image, button, dispatcher, null);
    }

    /// <summary>Gives a control the buttons' face tints: lit on hover, darker when pressed, faded when off.</summary>
    public static void Tint(Selectable control, Image face)
    {
        control.TargetGraphic = face;
        control.NormalColor = new Color(0.93f, 0.93f, 0.93f);
        control.HighlightedColor = Color.White;
        control.PressedColor = new Color(0.8f, 0.8f, 0.8f);
        control.DisabledColor = new Color(0.55f, 0.55f, 0.55f, 0.6f);
    }

    /// <summary>
    /// A quick scale punch played whenever the tween call <paramref name="scriptName"/> is raised (a shot pulses
    /// the cross-hair and the fire button). The endpoints stay fixed, so a punch cut short by the element
    /// hiding still ends at its own size the next time it plays.
    /// </summary>
    public static KoroTweener Punch(SceneObject obj, string scriptName, float amount = 1.22f, float seconds = 0.22f)
    {
        var tween = obj.AddComponent<KoroTweener>();
        tween.selectedType = TweenerType.Scale;
        tween.ScriptName = scriptName;
        tween.PlayTweenOnStart = false;
        tween.useScaleAmount = false;
        tween.ScaleAmount = amount;
        tween.timetoFinishTween = seconds;
        tween.ease = Ease.EaseOutBack;
        tween.TweenRepeatDelay = 0.05f;
        return tween;
    }

    /// <summary>Lets a card rise the given distance into its place each time it appears.</summary>
    public static KoroTweener RiseIn(SceneObject card, float distance = 70f, float seconds = 0.35f)
    {
        var rect = card.GetComponent<RectTransform>()!;
        var tween = card.AddComponent<KoroTweener>();
        tween.selectedType = TweenerType.Position;
        tween.ScriptName = card.Name + "RiseIn";
        tween.rect = rect;
        // Begin points are fractions of the home position (100 reference pixels stand in for a zero).
        float homeY = rect.AnchoredPosition.Y == 0f ? 100f : rect.AnchoredPosition.Y;
        tween.OutX = 1f;
        tween.OutY = (rect.AnchoredPosition.Y - distance) / homeY;
        if (rect.AnchoredPosition.X == 0f)
            tween.OutX = 0f;
        tween.timetoFinishTween = seconds;
        tween.ease = Ease.EaseOutCubic;
        return tween;
    }

    /// <summary>A text shown as a small caption above a big number, as the HUD's counters are.</summary>
    public static Text Counter(SceneObject parent, string name, string caption, float ax, float ay, float x, float y,
        float w, Color accent)
    {
        var card = Panel(parent, name + "Card", ax, ay, x, y, w, 78f, UiTheme.PanelSoft, catchesPointer: false).SceneObject;
        Label(card, name + "Caption", caption.ToUpperInvariant(), 0.5f, 1f, 0f, -6f, w - 16f, 22f, UiTheme.SmallSize - 2f,
            accent, TextAnchor.MiddleCenter, bold: true);
        return Label(card, name, "0", 0.5f, 0f, 0f, 6f, w - 16f, 46f, UiTheme.NumberSize - 4f, UiTheme.Text,
            TextAnchor.MiddleCenter, bold: true);
    }
}
