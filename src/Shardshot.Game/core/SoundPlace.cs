using System.Numerics;

namespace Shardshot.Game.Core;

/// <summary>
/// Where a requested one-shot happens, handed with the request so the sound controller plays it from
/// there (a bottle breaking on the left is heard on the left). One is kept and refilled per request:
/// the request is served before the raise returns.
/// </summary>
public sealed class SoundPlace : EventArgs
{
    public Vector3 Position { get; set; }
}
