using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Timing;

/// <summary>One pending call by name of a component's method.</summary>
internal sealed class DelayedCall
{
    public DelayedCall(Component owner, string methodName, Action action, float due, float interval)
    {
        Owner = owner;
        MethodName = methodName;
        Action = action;
        Due = due;
        Interval = interval;
    }

    public Component Owner { get; }

    public string MethodName { get; }

    public Action Action { get; }

    public float Due { get; set; }

    /// <summary>Seconds between repeats; 0 or less for a single call.</summary>
    public float Interval { get; }

    public bool Cancelled { get; set; }
}
