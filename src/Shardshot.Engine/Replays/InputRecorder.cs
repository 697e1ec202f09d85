using Shardshot.Engine.Input;
using Shardshot.Engine.Services;

namespace Shardshot.Engine.Replays;

/// <summary>
/// Records a run as the engine steps it: each frame's step, screen, focus and input snapshot go on the
/// <see cref="Tape"/>, and every <see cref="HashEvery"/> frames the game's own state hash is kept, so a
/// re-simulation can show where it first went another way. Set as <see cref="Runtime.Recorder"/>; the
/// tape and the hash list grow by doubling, so recording allocates nothing in steady play.
/// </summary>
public sealed class InputRecorder
{
    public const int HashEvery = 60;

    readonly List<ulong> hashes = new(InputTape.MaxFrames / HashEvery / 16);
    InputFrame pending;
    bool taken;

    public InputTape Tape { get; } = new();

    /// <summary>The game's hash of its state, asked for at the end of every <see cref="HashEvery"/>th frame.</summary>
    public Func<ulong>? StateHash { get; set; }

    /// <summary>State hashes after frames <see cref="HashEvery"/>, 2 x <see cref="HashEvery"/>, and so on.</summary>
    public IReadOnlyList<ulong> Hashes => hashes;

    /// <summary>Frames recorded.</summary>
    public int Frames => Tape.Count;

    /// <summary>True once the tape was full and frames went unrecorded.</summary>
    public bool Overflowed { get; private set; }

    /// <summary>The frame's input has been snapshotted; <paramref name="step"/> is what the host asked the frame to advance.</summary>
    internal void Take(float step, InputState input, ScreenInfo screen, bool focused)
    {
        pending.Step = step;
        pending.ScreenWidth = (ushort)Math.Clamp(screen.Width, 0, ushort.MaxValue);
        pending.ScreenHeight = (ushort)Math.Clamp(screen.Height, 0, ushort.MaxValue);
        pending.Focused = focused;
        input.Capture(ref pending);
        taken = true;
    }

    /// <summary>The frame is over: its input joins the tape, and on a hash frame the state's hash is kept.</summary>
    internal void FrameDone()
    {
        if (!taken)
            return;
        taken = false;
        if (!Tape.Add(pending))
        {
            Overflowed = true;
            return;
        }
        if (Tape.Count % HashEvery == 0)
            hashes.Add(StateHash?.Invoke() ?? 0UL);
    }

    /// <summary>The state hash of the run as it stands now (for the end of a recording).</summary>
    public ulong HashNow() => StateHash?.Invoke() ?? 0UL;
}
