using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.UI;

namespace Shardshot.Game.Toolkit;

/// <summary>
/// Keeps the whole 1280 x 720 layout on screen whatever the window's shape: a window wider than 16:9 scales
/// the UI to its height, a narrower one to its width, so the score card, the menus and the HUD rows are never
/// cut at the top, the bottom or the sides; the spare room goes to the edges the anchors hold on to.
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
    }
}
