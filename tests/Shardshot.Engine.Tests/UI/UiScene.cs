using System.Numerics;
using Shardshot.Engine.Hosting;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Engine.Tests.UI;

/// <summary>A one-scene game holding a canvas, built by the test, run headless at a chosen window size.</summary>
internal static class UiScene
{
    public static HeadlessHost Start(Action<SceneObject> buildCanvas, int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(new SceneRegistry().Add("Ui", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            buildCanvas(canvas);
        }));
        host.Runtime.Screen.Width = width;
        host.Runtime.Screen.Height = height;
        host.Start("Ui");
        host.Step();
        return host;
    }

    /// <summary>An element centred on a window point of the 1280 x 720 reference screen.</summary>
    public static RectTransform Element(SceneObject parent, string name, Vector2 center, Vector2 size)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(center.X - 640f, 360f - center.Y);
        rect.SizeDelta = size;
        return rect;
    }

    public static Button Button(SceneObject parent, string name, Vector2 center, Vector2? size = null)
    {
        var rect = Element(parent, name, center, size ?? new Vector2(100f, 40f));
        rect.SceneObject.AddComponent<Image>();
        return rect.SceneObject.AddComponent<Button>();
    }
}
