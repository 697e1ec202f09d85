/*
 * Checks how services installed on the runtime share a frame with the game. Each installed service
 * is ticked with real time in every frame, and a suspender that reports SuspendsFrame takes the
 * frame in place of the game. Gate is such a suspender and Clock only listens to the time. Both
 * write to one shared list, whose order and length show who was told and when.
 */
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.Timing;

namespace Shardshot.Engine.Tests.Services;

public class RunServicesTests
{
    sealed class FrameCounter : Component
    {
        public int Updates;

        protected override void Update() => Updates++;
    }

    /// <summary>Takes frames while told to, and lets go when Enter goes down in one of them.</summary>
    sealed class Gate(List<string> said, string name) : IFrameSuspender
    {
        public bool Closed;
        public int SuspendedSteps;

        public bool SuspendsFrame => Closed;

        public void Tick(float realDeltaSeconds) => said.Add($"{name} {realDeltaSeconds:0.0}");

        public void StepSuspended(InputState input)
        {
            SuspendedSteps++;
            // Opening here does not give the current frame back: it still counts as suspended, and
            // the game runs again from the next one.
            if (input.GetKeyDown(Key.Enter))
                Closed = false;
        }
    }

    sealed class Clock(List<string> said, string name) : IRealTimeService
    {
        public void Tick(float realDeltaSeconds) => said.Add($"{name} {realDeltaSeconds:0.0}");
    }

    [Fact]
    public void While_a_suspender_takes_the_frames_only_real_time_passes_and_only_it_sees_the_input()
    {
        FrameCounter counter = null!;
        // At 0.1 s a frame, the five suspended frames below add 0.5 s of real time.
        var host = TestScenes.Start(scene => counter = scene.CreateObject("game").AddComponent<FrameCounter>(), fixedStep: 0.1f);
        var said = new List<string>();
        var gate = new Gate(said, "gate");
        host.Runtime.Services.Install(gate);
        host.Step(3);
        Assert.Equal(3, counter.Updates);

        gate.Closed = true;
        // Captured by the game before the suspended frames start; those frames must release it.
        host.Input.CursorCaptured = true;
        float levelTime = Time.TimeSinceLevelLoad;
        float realTime = Time.RealtimeSinceStartup;
        host.Step(5);
        Assert.Equal(3, counter.Updates);
        Assert.Equal(levelTime, Time.TimeSinceLevelLoad);
        Assert.Equal(realTime + 0.5f, Time.RealtimeSinceStartup, 4);
        Assert.Equal(5, gate.SuspendedSteps);
        // Three running frames and five suspended ones make eight ticks.
        Assert.Equal(8, said.Count); // told the time in every frame, suspended or not
        Assert.False(host.Input.CursorCaptured);

        // The key that lets the game go is held into the next frame: the game does not see it go down.
        host.Input.SetKey(Key.Enter, true);
        // The gate still takes this frame, its sixth, and sees Enter go down. The game's next
        // update, its fourth, comes with the step after it.
        host.Step();
        Assert.False(gate.Closed);
        host.Step();
        Assert.Equal(4, counter.Updates);
        Assert.False(PlayerInput.GetKeyDown(Key.Enter));
        // Enter was never released, yet the game does not read it as held either.
        Assert.False(PlayerInput.GetKey(Key.Enter));
        Assert.Equal(6, gate.SuspendedSteps);
    }

    [Fact]
    public void Services_are_told_the_time_in_the_order_they_were_put_on_the_run_each_once()
    {
        var host = TestScenes.Start(_ => { }, fixedStep: 0.1f);
        var said = new List<string>();
        var first = new Clock(said, "first");
        var second = new Gate(said, "second");
        host.Runtime.Services.Install(first);
        host.Runtime.Services.Install(second);
        // Installing the same service again neither adds a second tick nor moves it behind the
        // other one.
        host.Runtime.Services.Install(first);

        host.Step();

        Assert.Equal(["first 0.1", "second 0.1"], said);
        // Find matches an interface as well as the concrete class, and gives null when no
        // installed service fits.
        Assert.Same(second, host.Runtime.Services.Find<IFrameSuspender>());
        Assert.Same(first, host.Runtime.Services.Find<Clock>());
        Assert.Null(host.Runtime.Services.Find<FrameCounter>());
    }
}
