/*
 * Forwards to the clock of Runtime.Current, looked up again on each access, so the values follow
 * whichever runtime is current and no time is stored here.
 */
namespace Shardshot.Engine.Timing;

/// <summary>The running game's clocks, for components.</summary>
public static class Time
{
    static Clock Clock => Runtime.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float GameTime => Clock.Time;

    public static float TimeSinceLevelLoad => Clock.TimeSinceLevelLoad;

    public static float RealtimeSinceStartup => Clock.RealtimeSinceStartup;

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static long FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        // The clock turns a negative or NaN scale into 0, so reading back can give a different
        // value.
        set => Clock.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}
