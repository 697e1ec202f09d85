using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;

namespace Shardshot.Game.Toolkit;

/// <summary>
/// Keeps the whole 1280 x 720 layout on screen whatever the window's shape: a window wider than 16:9 scales
/// the UI to its height, a narrower one to its width, so the score card, the menus and the HUD rows are never
/// cut at the top, the bottom or the sides; the spare room goes to the edges the anchors hold on to.
/// The player's UI scale then grows the layout as far as the window has room for the layers shown: a layer
/// needs the room its <see cref="UiRoom"/> names, or the whole reference, so a screen that fills the
/// reference stays at its fitted size while the HUD over play grows.
/// </summary>
public sealed class CanvasFit : Component
{
    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    void Fit()
    {
        if (GetComponent<Canvas>() is not { } canvas || Screen.Width <= 0 || Screen.Height <= 0)
            return;
        bool wider = Screen.Width * canvas.ReferenceHeight >= Screen.Height * canvas.ReferenceWidth;
        canvas.MatchWidthOrHeight = wider ? 1f : 0f;
        canvas.ContentScale = Scale(canvas, wider);
    }

    float Scale(Canvas canvas, bool wider)
    {
        float wanted = PlayerSettings.UiScale / 100f;
        if (wanted <= 1f)
            return 1f;
        var need = Vector2.Zero;
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var layer = children[i];
            if (!layer.ActiveSelf)
                continue;
            if (layer.GetComponent<UiRoom>() is { } mark)
                need = Vector2.Max(need, new Vector2(mark.Width, mark.Height));
            else if (layer.GetComponent<RectTransform>() is { AnchorMin: var min, AnchorMax: var max } && min == Vector2.Zero && max == Vector2.One)
                need = Vector2.Max(need, new Vector2(canvas.ReferenceWidth, canvas.ReferenceHeight));
        }
        // The reference pixels the window spans at the fitted size, before any growth.
        var room = wider
            ? new Vector2(Screen.Width * canvas.ReferenceHeight / Screen.Height, canvas.ReferenceHeight)
            : new Vector2(canvas.ReferenceWidth, Screen.Height * canvas.ReferenceWidth / Screen.Width);
        float most = MathF.Min(need.X > 0f ? room.X / need.X : wanted, need.Y > 0f ? room.Y / need.Y : wanted);
        return Math.Clamp(MathF.Min(wanted, most), 1f, wanted);
    }
}
