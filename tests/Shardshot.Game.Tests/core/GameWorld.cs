using Shardshot.Engine.Hosting;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Tests.Core;

/// <summary>
/// A tiny headless game for tests: one scene built by the test, a quiet event hub, a fresh game record
/// and a fixed random seed. Steps at 1/50 s so that a second is exactly 50 frames.
/// </summary>
public sealed class GameWorld
{
    public const float Step = 0.02f;

    public GameWorld(Action<Scene> build, string sceneName = "Test")
    {
        var scenes = new SceneRegistry().Add(sceneName, build);
        Host = new HeadlessHost(scenes, Step);
        Host.Runtime.Random.Seed(7);
        Host.Start(sceneName);
    }

    /// <summary>A world whose scene has the given registry, for tests that switch scenes.</summary>
    public GameWorld(SceneRegistry scenes, string first)
    {
        Host = new HeadlessHost(scenes, Step);
        Host.Runtime.Random.Seed(7);
        Host.Start(first);
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public void Frames(int count = 1) => Host.Step(count);

    /// <summary>Steps whole frames covering the given seconds of real time.</summary>
    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / Step));
}
