namespace Shardshot.Desktop.Hosting;

/// <summary>
/// How many recorded frames a window frame plays: at 1x the recording goes at the pace it was recorded, whatever
/// this screen's frame rate (a 60 Hz run watched at 144 Hz is not 2.4 times too fast), and a stall of the window
/// (a drag, a seek's re-play) is not made up in a rush.
/// </summary>
sealed class ReplayPace
{
    public const float MaxCatchUpSeconds = 0.25f;

    float owed;

    /// <summary>
    /// After <paramref name="elapsed"/> real seconds at <paramref name="speed"/>, the frames from
    /// <paramref name="next"/> on that are due, given each recorded frame's step.
    /// </summary>
    public int FramesDue(float elapsed, float speed, int next, IReadOnlyList<float> steps)
    {
        owed += MathF.Min(MathF.Max(elapsed, 0f), MaxCatchUpSeconds) * speed;
        int due = 0;
        while (next + due < steps.Count && owed >= steps[next + due])
        {
            owed -= steps[next + due];
            due++;
        }
        return due;
    }

    public void Reset() => owed = 0f;
}
