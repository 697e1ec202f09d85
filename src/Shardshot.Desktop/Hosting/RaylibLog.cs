using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Shardshot.Engine.Diagnostics;

namespace Shardshot.Desktop.Hosting;

/// <summary>Sends raylib's own messages into the game's log instead of straight to standard output.</summary>
static unsafe class RaylibLog
{
    public static void Install() => Raylib.SetTraceLogCallback(&Forward);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Forward(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string message = "raylib: " + Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Warning:
                    Log.Warning(message);
                    break;
                case TraceLogLevel.Error or TraceLogLevel.Fatal:
                    Log.Error(message);
                    break;
                default:
                    Log.Info(message);
                    break;
            }
        }
        catch (Exception)
        {
            // Nothing may unwind into raylib's C code; a message that cannot be read is dropped.
        }
    }
}
