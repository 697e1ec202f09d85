using Shardshot.Engine;

namespace Shardshot.Game.Sponsors;

/// <summary>A run's ad stand-ins as hosts and tests reach them: <c>runtime.Ads</c>.</summary>
public static class RuntimeAds
{
    extension(Runtime runtime)
    {
        public AdServices Ads => AdServices.Of(runtime);
    }
}
