using System.Diagnostics;
using Shardshot.Engine.Diagnostics;

namespace Shardshot.Engine.Services;

/// <summary>
/// Opens links with the platform's own opener (xdg-open, open, explorer). The link is the program's single
/// argument and no shell is involved, so characters such as ';' or spaces in a link cannot run anything.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public void Open(Uri uri)
    {
        try
        {
            using var process = Process.Start(StartInfoFor(uri));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"Could not open the link {uri.AbsoluteUri}: {e.Message}");
        }
    }

    public static ProcessStartInfo StartInfoFor(Uri uri) =>
        StartInfoFor(uri, OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open");

    internal static ProcessStartInfo StartInfoFor(Uri uri, string opener)
    {
        ArgumentNullException.ThrowIfNull(uri);
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }
}
