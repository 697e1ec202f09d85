namespace Shardshot.Engine.Timing;

/// <summary>
/// The engine's clocks. Scaled clocks (game time, time since the scene was loaded, the frame's duration)
/// follow <see cref="TimeScale"/>; real time does not. A time scale of 0 freezes the scaled clocks and with
/// them every delayed call and waiting routine.
/// </summary>
public sealed class Clock
{
    public const float FixedStep = 0.02f;

    float timeScale = 1f;

    /// <summary>Longest frame the game logic is allowed to see, so a stall does not tunnel bullets.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 10f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>This frame's scaled duration (the fixed step while physics steps run).</summary>
    public float DeltaTime { get; internal set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public float Time { get; private set; }

    /// <summary>Scaled seconds since the current scene was loaded.</summary>
    public float TimeSinceLevelLoad { get; private set; }

    /// <summary>Real seconds since start-up, unaffected by the time scale.</summary>
    public float RealtimeSinceStartup { get; private set; }

    public float FixedDeltaTime => FixedStep;

    public long FrameCount { get; private set; }

    /// <summary>Frames per second the game asks for; -1 leaves it to the display.</summary>
    public int TargetFrameRate { get; set; } = -1;

    internal float ScaledFrameDelta { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta))
            realDelta = 0f;
        realDelta = MathF.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = realDelta;
        RealtimeSinceStartup += realDelta;
        ScaledFrameDelta = realDelta * timeScale;
        DeltaTime = ScaledFrameDelta;
        Time += ScaledFrameDelta;
        TimeSinceLevelLoad += ScaledFrameDelta;
        FrameCount++;
    }

    /// <summary>Real time passes while the game is suspended behind something shown over it.</summary>
    internal void AdvanceRealOnly(float realDelta)
    {
        UnscaledDeltaTime = MathF.Max(0f, realDelta);
        RealtimeSinceStartup += UnscaledDeltaTime;
        DeltaTime = 0f;
        FrameCount++;
    }

    internal void ResetLevelTime() => TimeSinceLevelLoad = 0f;
}
