using System.Runtime.InteropServices;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// Ctrl+C in the terminal, or a polite kill (SIGTERM), ends the game the way closing its window does: the frame
/// loop stops at the next frame, progress is saved and <c>--stats</c> still prints. Without it a window run
/// ignored Ctrl+C and a kill left nothing saved since the last frame that wrote.
/// </summary>
sealed class StopSignal : IDisposable
{
    readonly PosixSignalRegistration interrupt;
    readonly PosixSignalRegistration terminate;
    volatile bool requested;

    public StopSignal()
    {
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle);
    }

    public bool Requested => requested;

    void Handle(PosixSignalContext context)
    {
        // A second signal while the first is still being honoured ends the process at once, as usual.
        if (requested)
            return;
        context.Cancel = true;
        requested = true;
    }

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }
}
