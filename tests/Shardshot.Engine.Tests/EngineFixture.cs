using Shardshot.Engine.Hosting;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Tests;

/// <summary>An empty live scene stepped at the physics rate: one frame is one 0.02 s physics step.</summary>
internal sealed class EngineFixture
{
    public const float Step = 0.02f;

    public EngineFixture()
    {
        Host = new HeadlessHost(new SceneRegistry().Add("Test", _ => { }), Step);
        Host.Start("Test");
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public Scene Scene => Host.Scene;

    public SceneObject Create(string name) => Scene.CreateObject(name);

    public void Frames(int frames) => Host.Step(frames);

    public void Seconds(float seconds) => Host.StepSeconds(seconds);
}
