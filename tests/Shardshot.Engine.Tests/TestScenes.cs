using Shardshot.Engine.Hosting;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Tests;

/// <summary>Builds tiny headless games for engine tests.</summary>
internal static class TestScenes
{
    /// <summary>A host with one scene "Test" built by <paramref name="build"/> and started.</summary>
    public static HeadlessHost Start(Action<Scene> build, float fixedStep = 1f / 60f)
    {
        var host = new HeadlessHost(new SceneRegistry().Add("Test", build).Add("Other", _ => { }), fixedStep);
        host.Start("Test");
        return host;
    }
}
