using System.Collections;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;

namespace Shardshot.Engine.Tests.Timing;

/// <summary>Counts delayed calls and routine wake-ups so tests can see what the clocks let through.</summary>
internal sealed class Countdown : Component
{
    public int Calls;
    public int ScaledWakeUps;
    public int RealWakeUps;

    public void Tick() => Calls++;

    public IEnumerator WaitScaled(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        ScaledWakeUps++;
    }

    public IEnumerator WaitReal(float seconds)
    {
        yield return new WaitForRealSeconds(seconds);
        RealWakeUps++;
    }
}
