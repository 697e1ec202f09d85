using System.Diagnostics;
using System.Globalization;
using Shardshot.Engine.Diagnostics;
using Shardshot.Game.Assets.Sounds;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// Logs the synthesised sounds as they become ready: one line each time the background maker has finished
/// what it was asked for (how many of the game's sounds are made, and how long after start), and one at the
/// end for those made on first use since. Looked at once a frame; it costs a read until there is news.
/// </summary>
sealed class SoundReport
{
    readonly Stopwatch sinceStart = Stopwatch.StartNew();
    bool wasBusy;
    int checks;
    int reported = -1;

    /// <summary>Called once a frame by the host.</summary>
    public void Check()
    {
        bool busy = !SoundPreparer.IsIdle;
        if (wasBusy && !busy)
            Report("made");
        // The first screen's sounds may be made before the first frame, while the window opens; they are
        // counted once that frame is out, so counting never delays it.
        else if (checks < 2 && ++checks == 2 && !busy && Ready() > 0)
            Report("made");
        wasBusy = busy;
    }

    /// <summary>At the end of the run: the sounds made on first use since the last line, if any.</summary>
    public void Finish()
    {
        if (Ready() != reported)
            Report("made by the end of the run");
    }

    void Report(string what)
    {
        reported = Ready();
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"sounds: {reported} of {SoundLibrary.All.Count} {what}, {sinceStart.Elapsed.TotalSeconds:0.00} s after start"));
    }

    static int Ready() => SoundLibrary.All.Values.Count(clip => clip.IsReady);
}
