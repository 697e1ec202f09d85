/*
 * Reads Runtime.Current on every access and stores nothing, so each property follows whichever
 * runtime is current at that moment.
 */
namespace Shardshot.Engine.Services;

/// <summary>The running game's ad stand-ins, for components.</summary>
public static class Advertising
{
    public static AdServices Services => Runtime.Current.Ads;

    public static AdNetwork Network => Services.Network;

    public static VideoAdService Video => Services.Video;

    public static ServiceSettings Settings => Services.Settings;
}
