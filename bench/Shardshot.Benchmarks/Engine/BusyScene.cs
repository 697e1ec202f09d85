/*
 * Builds a headless host whose one scene holds spinning objects, and steps it ten frames so that
 * callers get it already running.
 */
using System.Numerics;
using Shardshot.Engine.Hosting;
using Shardshot.Engine.Scenes;

namespace Shardshot.Benchmarks.Engine;

/// <summary>A scene of many active objects, each with one per-frame component.</summary>
internal static class BusyScene
{
    public static HeadlessHost Start(int objects)
    {
        var host = new HeadlessHost(new SceneRegistry().Add("Busy", scene =>
        {
            for (int i = 0; i < objects; i++)
            {
                var obj = scene.CreateObject("spinner " + i);
                // Lays the objects on a grid 40 wide; i = 85 gives x 5, z 2.
                obj.Transform.Position = new Vector3(i % 40, 0f, i / 40);
                obj.AddComponent<Spinner>().DegreesPerSecond = 10f + i % 90;
            }
        }));
        host.Start("Busy");
        host.Step(10);
        return host;
    }
}
