/*
 * Checks how delayed calls and routines follow scaled time, real time, deactivation and
 * destruction. Each test gets a started headless host with one Countdown component, schedules work
 * on it, moves the clock with StepSeconds and compares the counters. Scheduling has to come before
 * the step, since only stepping lets time pass.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;

namespace Shardshot.Engine.Tests.Timing;

public class SchedulerTests
{
    /// <summary>
    /// The build callback assigns the component while the host starts, so it is set by the time the
    /// tuple is returned. Frames are 0.1 s long.
    /// </summary>
    static (Hosting.HeadlessHost Host, Countdown Countdown) Start()
    {
        Countdown countdown = null!;
        var host = TestScenes.Start(scene => countdown = scene.CreateObject("clock").AddComponent<Countdown>(), fixedStep: 0.1f);
        return (host, countdown);
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_delayed_calls_and_scaled_routines_but_not_real_time_ones()
    {
        var (host, countdown) = Start();
        countdown.Invoke(nameof(Countdown.Tick), 0.5f);
        countdown.StartRoutine(countdown.WaitScaled(0.5f));
        countdown.StartRoutine(countdown.WaitReal(0.5f));
        Time.TimeScale = 0f;

        // Two seconds pass for the 0.5 s real-time routine only. Scaled time stands still, so the
        // other two keep their full delay.
        host.StepSeconds(2f);
        Assert.Equal((0, 0, 1), (countdown.Calls, countdown.ScaledWakeUps, countdown.RealWakeUps));
        Assert.Equal(0f, Time.TimeSinceLevelLoad);

        Time.TimeScale = 1f;
        // Goes one 0.1 s step beyond the delay of 0.5 s.
        host.StepSeconds(0.6f);
        Assert.Equal((1, 1, 1), (countdown.Calls, countdown.ScaledWakeUps, countdown.RealWakeUps));
    }

    [Fact]
    public void Repeating_calls_run_on_schedule_until_cancelled_by_name()
    {
        var (host, countdown) = Start();
        countdown.InvokeRepeating(nameof(Countdown.Tick), 0.2f, 1f);
        Assert.True(countdown.IsInvoking(nameof(Countdown.Tick)));

        host.StepSeconds(2.25f); // calls at 0.2, 1.2 and 2.2 s
        Assert.Equal(3, countdown.Calls);

        countdown.CancelInvoke(nameof(Countdown.Tick));
        Assert.False(countdown.IsInvoking(nameof(Countdown.Tick)));
        host.StepSeconds(3f);
        Assert.Equal(3, countdown.Calls);
    }

    [Fact]
    public void Delayed_calls_outlive_deactivation_but_routines_end_with_it()
    {
        var (host, countdown) = Start();
        countdown.Invoke(nameof(Countdown.Tick), 0.3f);
        countdown.StartRoutine(countdown.WaitScaled(0.3f));
        // Deactivated before either 0.3 s delay ends, so both are still pending at this moment.
        countdown.SceneObject.SetActive(false);

        host.StepSeconds(1f);
        Assert.Equal(1, countdown.Calls);
        Assert.Equal(0, countdown.ScaledWakeUps);
    }

    [Fact]
    public void Destroying_the_component_cancels_its_delayed_calls()
    {
        var (host, countdown) = Start();
        countdown.InvokeRepeating(nameof(Countdown.Tick), 0.15f, 0.1f);
        SceneObject.Destroy(countdown.SceneObject);
        host.StepSeconds(1f);
        Assert.Equal(0, countdown.Calls);
        // Nothing pending shows that the repeating call was removed, not merely skipped.
        Assert.Equal(0, host.Runtime.Scheduler.PendingCount);
    }

    [Fact]
    public void Invoking_a_method_that_does_not_exist_logs_an_error_and_schedules_nothing()
    {
        var (_, countdown) = Start();
        countdown.Invoke("NoSuchMethod", 0f);
        // The bad name is reported through the log and not by an exception, and leaves nothing
        // waiting.
        Assert.False(countdown.IsInvoking("NoSuchMethod"));
        Assert.True(Diagnostics.Log.Contains("NoSuchMethod"));
    }
}
