using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Shardshot.Desktop.Audio;

/// <summary>
/// Keeps the Linux sound library from printing a screenful of configuration errors when the machine has no
/// sound card; the game says once that it runs silent instead.
/// </summary>
static unsafe partial class AlsaQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No sound library at all: nothing will print.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}
