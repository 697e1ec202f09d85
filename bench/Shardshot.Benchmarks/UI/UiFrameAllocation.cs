/*
 * Builds a menu of buttons in a headless host and measures what one frame of it costs in time and
 * managed memory. Run creates the scene and starts it, and Frame then drives input, the engine
 * step and the mesh building for each frame. Warm-up and measured frames go through the same Frame
 * method, so the two differ only in being counted.
 */
using System.Diagnostics;
using System.Numerics;
using Shardshot.Engine.Hosting;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Benchmarks.UI;

/// <summary>
/// Prints the cost and allocation of a menu-sized UI per frame: routing a moving, clicking pointer and
/// building every graphic's vertices in drawing order, as the desktop host does before it draws.
/// </summary>
public static class UiFrameAllocation
{
    public static void Run(int buttons = 200, int frames = 2000)
    {
        var host = new HeadlessHost(new SceneRegistry().Add("Menu", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            for (int i = 0; i < buttons; i++)
            {
                var rect = new SceneObject("Level" + i, canvas).AddComponent<RectTransform>();
                // Lays the buttons out twenty to a row, 60 units apart; i / 20 is integer
                // division, so button 25 sits at column 5, row 1, which is (-300, -240).
                rect.AnchoredPosition = new Vector2(i % 20 * 60f - 600f, i / 20 * 60f - 300f);
                rect.SizeDelta = new Vector2(50f, 50f);
                var image = rect.SceneObject.AddComponent<Image>();
                image.Type = i % 2 == 0 ? ImageType.Filled : ImageType.Simple;
                image.FillMethod = FillMethod.Radial360;
                image.FillAmount = 0.7f;
                image.CornerRadius = 8f;
                rect.SceneObject.AddComponent<Button>();
                var label = new SceneObject("Label", rect.SceneObject).AddComponent<RectTransform>();
                label.Stretch();
                label.SceneObject.AddComponent<Text>().Value = (i + 1).ToString();
            }
        }));
        host.Start("Menu");
        // These uncounted frames let one-time costs, such as JIT compilation and buffers growing
        // to size, happen before the counters are read.
        for (int i = 0; i < 200; i++)
            Frame(host, i);
        // The counter covers the current thread only, so allocations made on other threads do not
        // show in the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
            Frame(host, i);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"ui frame, {buttons} buttons: {watch.Elapsed.TotalMilliseconds * 1000 / frames:F1} us/frame, " +
                          $"{allocated / (double)frames:F1} bytes allocated per frame over {frames} frames");
    }

    static void Frame(HeadlessHost host, int i)
    {
        host.Input.SetPointerPosition(new Vector2(i * 7 % 1280, i * 3 % 720));
        // The button is down for frames 0 to 4 of each ten and up for 5 to 9, giving one press and
        // one release per ten frames.
        host.Input.SetPointerButton(0, i % 10 < 5);
        host.Runtime.Step(1f / 60f);
        var order = host.Runtime.Ui.GetDrawOrder();
        for (int g = 0; g < order.Count; g++)
            order[g].BuildMesh();
    }
}
