using Raylib_cs;
using Shardshot.Desktop.Interface;
using Shardshot.Engine.UI;
using Shardshot.Game.Replay;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// <c>--replay</c> in the window: plays the recorded frames at 0.25x to 4x ([ and ]), pauses (Space), steps
/// one frame (. and ,), seeks 5 s (Left and Right; backwards by re-playing from the start, fast and
/// silent), and leaves with Escape. A REPLAY banner with the speed stays over the game; the timeline with
/// the breaks seen so far and the key hints show while paused and for a few seconds after a key, in the
/// game's own font. The sound plays at 1x only, and not after a seek backwards (the re-played session has
/// no sound device of its own).
/// </summary>
sealed class ReplayViewer
{
    static readonly float[] speeds = [0.25f, 0.5f, 1f, 2f, 4f];
    static readonly string[] banners = ["REPLAY  0.25x", "REPLAY  0.5x", "REPLAY  1x", "REPLAY  2x", "REPLAY  4x"];
    const string PausedBanner = "REPLAY  PAUSED";
    const string SkippingBanner = "REPLAY  GOING TO THE LEVEL";
    const string KeyHints = "Space pause   Left/Right 5 s   , . frame   [ ] speed   Esc leave";
    const float SeekSeconds = 5f;

    readonly ReplayFile replay;
    readonly Func<GameSession> restart;
    readonly float[] startTimes;
    readonly List<int> breaks = new();
    readonly BreakWatch watch = new();
    int speed = 2;
    readonly ReplayPace pace = new();
    readonly float[] steps;
    readonly System.Diagnostics.Stopwatch windowClock = System.Diagnostics.Stopwatch.StartNew();
    readonly ReplayControlsFade controls = new();
    readonly TextPainter text = new();
    int furthest;
    bool restarted;
    int skipTo;
    // The clock line is built again only when a shown second changes, not every frame.
    string clockLine = "";
    int clockShown = -1;

    /// <param name="startAt">
    /// The frame the viewer opens on, reached by playing the frames before it silently, a little each window
    /// frame so the window stays live: a kept best run holds the session up to that level, so WATCH BEST opens
    /// on the level's start rather than on the menus before it.
    /// </param>
    public ReplayViewer(ReplayFile replay, GameSession first, Func<GameSession> restart, int startAt = 0)
    {
        this.replay = replay;
        skipTo = Math.Clamp(startAt, 0, replay.Tape.Count);
        this.restart = restart;
        Session = first;
        startTimes = new float[replay.Tape.Count + 1];
        steps = new float[replay.Tape.Count];
        for (int i = 0; i < replay.Tape.Count; i++)
        {
            steps[i] = replay.Tape[i].Step;
            startTimes[i + 1] = startTimes[i] + steps[i];
        }
    }

    public GameSession Session { get; private set; }

    /// <summary>Frames played so far.</summary>
    public int Frame { get; private set; }

    public bool Paused { get; private set; }

    int Count => replay.Tape.Count;

    /// <summary>How long a window frame may spend playing the frames before the opening one.</summary>
    const double SkipBudgetMs = 25;

    bool Skipping => Frame < skipTo;

    /// <summary>One window frame: the viewer's keys, then as many recorded frames as the speed asks; false to leave.</summary>
    public bool Update()
    {
        // Every press since the last frame, in order: a tap shorter than a frame is down and up by now, but the
        // window kept it.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.Escape)
                return false;
            if (Skipping)
                continue;
            if (!Press(key))
                return false;
            controls.Touch();
        }
        if (Skipping)
        {
            SkipSome();
            return true;
        }
        Session.Runtime.Audio.Enabled = speeds[speed] == 1f && !Paused && !restarted;
        float elapsed = (float)windowClock.Elapsed.TotalSeconds;
        windowClock.Restart();
        if (!Paused)
        {
            for (int due = pace.FramesDue(elapsed, speeds[speed], Frame, steps); due > 0; due--)
                PlayOne();
            if (Frame >= Count)
                Paused = true;
        }
        // Held while the player has it paused; at the end the card of the run is left clear.
        controls.Tick(elapsed, held: Paused && Frame < Count);
        return true;
    }

    /// <summary>Acts on one of the viewer's keys; false for Escape, which leaves.</summary>
    bool Press(KeyboardKey key)
    {
        switch (key)
        {
            case KeyboardKey.Escape:
                return false;
            case KeyboardKey.Space:
                Paused = !Paused;
                break;
            case KeyboardKey.LeftBracket:
                speed = Math.Max(0, speed - 1);
                break;
            case KeyboardKey.RightBracket:
                speed = Math.Min(speeds.Length - 1, speed + 1);
                break;
            case KeyboardKey.Period:
                Paused = true;
                SeekTo(Frame + 1);
                break;
            case KeyboardKey.Comma:
                Paused = true;
                SeekTo(Frame - 1);
                break;
            case KeyboardKey.Right:
                SeekTo(FrameAt(startTimes[Frame] + SeekSeconds));
                break;
            case KeyboardKey.Left:
                SeekTo(FrameAt(startTimes[Frame] - SeekSeconds));
                break;
        }
        return true;
    }

    /// <summary>The first frame that starts at or after <paramref name="seconds"/> into the replay.</summary>
    int FrameAt(float seconds)
    {
        int at = Array.BinarySearch(startTimes, Math.Clamp(seconds, 0f, startTimes[^1]));
        return Math.Clamp(at >= 0 ? at : ~at, 0, Count);
    }

    void SeekTo(int target)
    {
        target = Math.Clamp(target, 0, Count);
        if (target < Frame)
        {
            Session = restart();
            restarted = true;
            watch.Reset();
            Frame = 0;
        }
        Session.Runtime.Audio.Enabled = false;
        while (Frame < target)
            PlayOne();
        pace.Reset();
    }

    void SkipSome()
    {
        Session.Runtime.Audio.Enabled = false;
        var budget = System.Diagnostics.Stopwatch.StartNew();
        while (Skipping && budget.Elapsed.TotalMilliseconds < SkipBudgetMs)
            PlayOne();
        if (!Skipping)
        {
            // The replay plays on from here at its own pace, the controls shown as at any start.
            pace.Reset();
            windowClock.Restart();
            controls.Touch();
        }
    }

    void PlayOne()
    {
        Session.Runtime.StepRecorded(replay.Tape[Frame]);
        Frame++;
        if (watch.BrokeThisFrame() && Frame > furthest)
            breaks.Add(Frame);
        furthest = Math.Max(furthest, Frame);
    }

    /// <summary>The banner with the speed, and while the controls are shown the timeline and the key hints.</summary>
    public void Draw(UiRenderer ui, int width, int height)
    {
        int size = Math.Max(16, height / 30);
        var bold = ui.Bold;
        if (Skipping)
        {
            // The menus before the level race by underneath: covered, so they never flash.
            Raylib.DrawRectangle(0, 0, width, height, new Color(15, 18, 26, 255));
            text.Draw(bold, SkippingBanner, 0, 0, width, height, size * 1.5f, TextAnchor.MiddleCenter, wrap: false, lineSpacing: 1f,
                new Color(255, 196, 40, 255));
            return;
        }
        // Below the HUD's top row, clear of its counters.
        int top = height * 3 / 20;
        string banner = Paused ? PausedBanner : banners[speed];
        int bannerW = (int)text.Measure(bold, PausedBanner, size) + 24;
        Raylib.DrawRectangle(16, top, bannerW, size + 16, new Color(15, 18, 26, 210));
        text.Draw(bold, banner, 16, top, bannerW, size + 16, size, TextAnchor.MiddleCenter, wrap: false, lineSpacing: 1f,
            new Color(255, 196, 40, 255));
        float shown = controls.Opacity;
        if (shown <= 0f)
            return;
        int Alpha(int full) => (int)(full * shown);
        int hint = Math.Max(12, size * 3 / 4);
        int barX = 16 + bannerW + 24, barW = width - barX - 24, barY = top + size + 4, barH = Math.Max(6, size / 3);
        Raylib.DrawRectangle(barX - 8, barY - size - 12, barW + 16, size + barH + 24, new Color(15, 18, 26, Alpha(180)));
        Raylib.DrawRectangle(barX, barY, barW, barH, new Color(70, 76, 92, Alpha(255)));
        int done = Count == 0 ? barW : (int)((long)barW * Frame / Count);
        Raylib.DrawRectangle(barX, barY, done, barH, new Color(255, 196, 40, Alpha(255)));
        foreach (int frame in breaks)
        {
            int x = barX + (int)((long)barW * frame / Math.Max(1, Count));
            Raylib.DrawRectangle(x - 1, barY - barH, 3, barH * 3, new Color(120, 230, 255, Alpha(255)));
        }
        if (replay.Header.LevelStartFrame > 0)
        {
            int x = barX + (int)((long)barW * replay.Header.LevelStartFrame / Math.Max(1, Count));
            Raylib.DrawRectangle(x - 1, barY - barH * 2, 2, barH * 5, new Color(255, 255, 255, Alpha(255)));
        }
        int second = (int)startTimes[Frame];
        if (second != clockShown)
        {
            clockShown = second;
            clockLine = $"{Clock(startTimes[Frame])} / {Clock(startTimes[^1])}";
        }
        var regular = ui.Regular;
        var white = new Color(245, 245, 245, Alpha(255));
        float clockW = text.Measure(regular, clockLine, hint) + 24;
        text.Draw(regular, clockLine, barX, barY - size - 8, clockW, size, hint, TextAnchor.MiddleLeft, wrap: false, lineSpacing: 1f, white);
        text.Draw(regular, KeyHints, barX + clockW, barY - size - 8, barW - clockW, size, hint, TextAnchor.MiddleRight, wrap: false,
            lineSpacing: 1f, new Color(200, 204, 214, Alpha(255)));
    }

    static string Clock(float seconds) => $"{(int)seconds / 60}:{(int)seconds % 60:00}";
}
