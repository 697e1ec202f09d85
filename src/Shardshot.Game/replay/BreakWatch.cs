using Shardshot.Game.Core;

namespace Shardshot.Game.Replay;

/// <summary>Tells a replay's viewer when a bottle broke, frame by frame, for the marks on its timeline.</summary>
public sealed class BreakWatch
{
    int seen;

    /// <summary>Call after each frame: true when a bottle broke in it.</summary>
    public bool BrokeThisFrame()
    {
        int now = Koro.TargetDestroyed;
        bool broke = now > seen;
        seen = now;
        return broke;
    }

    /// <summary>A fresh start of the run (the viewer re-plays from the beginning).</summary>
    public void Reset() => seen = 0;
}
