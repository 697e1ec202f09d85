/*
 * Looks up the current run's ad services on each access and caches nothing; the first access
 * installs them if the run has none.
 */
using Shardshot.Engine;

namespace Shardshot.Game.Sponsors;

/// <summary>The running game's ad stand-ins, for components.</summary>
public static class Advertising
{
    public static AdServices Services => AdServices.Of(Runtime.Current);

    public static AdNetwork Network => Services.Network;

    public static VideoAdService Video => Services.Video;

    public static ServiceSettings Settings => Services.Settings;
}
