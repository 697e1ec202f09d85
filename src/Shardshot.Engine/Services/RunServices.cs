namespace Shardshot.Engine.Services;

/// <summary>
/// The services a host or game has put on one run, beside the engine's own: each is told every frame's real
/// time, and any of them that is an <see cref="IFrameSuspender"/> is asked at the start of every frame
/// whether it takes the frame. They belong to the run, so two runs never share one.
/// </summary>
public sealed class RunServices
{
    readonly List<IRealTimeService> services = [];
    readonly List<IFrameSuspender> suspenders = [];

    public int Count => services.Count;

    /// <summary>Adds a service to the run; it is told real time from the end of the next frame on, after those added before it.</summary>
    public void Install(IRealTimeService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        if (services.Contains(service))
            return;
        services.Add(service);
        if (service is IFrameSuspender suspender)
            suspenders.Add(suspender);
    }

    /// <summary>The first service of the run that is a <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>() where T : class
    {
        for (int i = 0; i < services.Count; i++)
        {
            if (services[i] is T found)
                return found;
        }
        return null;
    }

    /// <summary>The first suspender that takes this frame, or null when the game runs.</summary>
    internal IFrameSuspender? Suspending()
    {
        for (int i = 0; i < suspenders.Count; i++)
        {
            if (suspenders[i].SuspendsFrame)
                return suspenders[i];
        }
        return null;
    }

    internal void Tick(float realDeltaSeconds)
    {
        // By index: a service may add another while it is told the time; that one starts next frame.
        int count = services.Count;
        for (int i = 0; i < count; i++)
            services[i].Tick(realDeltaSeconds);
    }
}
