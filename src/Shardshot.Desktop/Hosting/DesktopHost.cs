using System.Diagnostics;
using Raylib_cs;
using Shardshot.Desktop.Audio;
using Shardshot.Desktop.Input;
using Shardshot.Desktop.Launch;
using Shardshot.Desktop.Rendering;
using Shardshot.Engine;
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Game.Replay;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// The windowed game: opens the window, then each frame feeds the window's input to the engine, steps the
/// game by the real frame time (or the fixed step), draws the scene and the UI, and tops up the sound.
/// The benchmark runs it with its own scenes.
/// </summary>
public sealed class DesktopHost(SceneRegistry scenes, LaunchOptions options, Action<Runtime>? install = null, ReplayFile? playing = null)
{
    public const string WindowTitle = "Shardshot";
    const int MinimumWidth = 320;
    const int MinimumHeight = 180;

    /// <summary>Frame times of the last run (filled whether or not --stats was asked for).</summary>
    public FrameStats? Stats { get; private set; }

    /// <summary>Runs until the window closes, the game quits or --frames is reached; returns the exit status.</summary>
    public int Run(TextWriter output)
    {
        GameSession.FirstScene(scenes, options.Scene);
        // The game builds its first scene on another thread while this one opens the window: neither waits
        // for the other, so the first frame comes sooner.
        var starting = Task.Run(StartSession);
        bool opened;
        using (var display = DisplayCheck.Connect())
            opened = display is not null && OpenWindow();
        if (!opened)
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            // The build is let finish (it may be writing the preference file) before the process ends; the
            // missing display is what the player needs to hear of, not a fault of a game that cannot show.
            _ = starting.ContinueWith(_ => { }, TaskScheduler.Default).Wait(TimeSpan.FromSeconds(10));
            return ExitCode.NoDisplay;
        }
        WindowIcon.Apply();
        try
        {
            RunOpenWindow(output, starting);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return ExitCode.Success;
    }

    bool OpenWindow()
    {
        // raylib's own start-up chatter is noise to a player; its warnings still show.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow;
        if (options.VSync)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, WindowTitle);
        if (!Raylib.IsWindowReady())
            return false;
        // Escape is the game's back key, never a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        if (options.Fullscreen)
            Raylib.ToggleBorderlessWindowed();
        return true;
    }

    /// <summary>The runtime and its first scene, laid out for the window size asked for (the real one follows).</summary>
    GameSession StartSession() => StartSession(options, playing);

    /// <summary>
    /// A session of <paramref name="with"/>; for a replay, the game is set up as the recorded run was (after
    /// the host's own set-up, which knows only this run's options).
    /// </summary>
    GameSession StartSession(LaunchOptions with, ReplayFile? replay) => GameSession.Start(scenes, with, runtime =>
    {
        runtime.App.LinkOpener = new SystemLinkOpener();
        runtime.App.Rumble = Rumble;
        ScreenReport.Apply(runtime, with.Width, with.Height);
        install?.Invoke(runtime);
        if (replay is not null)
            Shardshot.Game.App.GameSetup.Install(runtime, with.Game);
    }, replay, replay is null ? with.Game.ReplayFolder : null);

    /// <summary>A session started while the window is open takes over the thread and the window's size.</summary>
    static GameSession Shown(GameSession session)
    {
        session.Runtime.MakeCurrent();
        // A replay keeps the display it was recorded on: the game's first screen fits itself to it.
        if (session.Playing is null)
            ScreenReport.ApplyDisplay(session.Runtime);
        ScreenReport.Apply(session.Runtime, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return session;
    }

    /// <summary>
    /// The level list asked to watch a kept replay: the game's session ends (its progress saved) and the
    /// replay's viewer starts; null, and the game goes on, when the file cannot be played.
    /// </summary>
    ReplayViewer? Watch(string path, ref GameSession session)
    {
        var errors = new StringWriter();
        if (ReplayLaunch.Open(path, errors) is not { } file)
        {
            Log.Warning(errors.ToString().Trim());
            return null;
        }
        var with = ReplayLaunch.StartAsRecorded(options, file) with { Width = options.Width, Height = options.Height };
        GameSession watched;
        try
        {
            session.Shutdown();
            // Ending the session keeps its last run when that was the best (an endless run over, watched from
            // its own card): the file asked for now holds that run.
            if (ReplayLaunch.Open(path, TextWriter.Null) is { } kept)
            {
                file = kept;
                with = ReplayLaunch.StartAsRecorded(options, file) with { Width = options.Width, Height = options.Height };
            }
            watched = Shown(StartSession(with, file));
        }
        catch (CommandLineException e)
        {
            Log.Warning(e.Message);
            session = Shown(StartSession(BackToMenu, null));
            return null;
        }
        session = watched;
        return new ReplayViewer(file, watched, () => Shown(StartSession(with, file)), startAt: file.Header.LevelStartFrame);
    }

    /// <summary>
    /// Where the game comes back to after watching a replay: the main menu, as a fresh start of it (a
    /// <c>--record</c> file keeps the run before the watching).
    /// </summary>
    LaunchOptions BackToMenu => options with
    {
        Scene = Shardshot.Game.App.GameSetup.MenuScene,
        RecordPath = null,
        Game = options.Game with { Level = null, Autoplay = false },
    };

    void RunOpenWindow(TextWriter output, Task<GameSession> starting)
    {
        using var renderer = new FrameRenderer();
        var session = starting.GetAwaiter().GetResult();
        // From here on the game runs on this thread.
        Shown(session);
        var audio = SoundPump.Open(session.Runtime.Audio, options, useDevice: true);
        var sounds = new SoundReport();
        var input = new InputFeeder();
        var viewer = playing is null ? null : new ReplayViewer(playing, session, () => Shown(StartSession()));
        bool watching = false, escapeHeld = false;
        var stats = new FrameStats(options.Frames ?? 100_000);
        Stats = stats;
        var frameClock = Stopwatch.StartNew();
        var display = new DisplayApplier(DisplayOverrides.From(options));
        bool screenshotTaken = false;
        using var stop = new StopSignal();
        try
        {
            stats.FrameBoundary();
            for (long frame = 1; ; frame++)
            {
                if (Raylib.WindowShouldClose() || stop.Requested || GameQuit.Requested(session.Runtime))
                    break;
                if (IsFullscreenToggle())
                    display.ToggleFullscreen();

                int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
                ScreenReport.Apply(session.Runtime, width, height);
                // Under --autoplay the built-in player holds the pointer; the window's mouse would undo its drags,
                // and it plays on whether or not the window has the focus.
                if (viewer is not null)
                {
                    // A replay plays what the recorded run read, not this window's mouse and keys.
                    if (!viewer.Update())
                    {
                        if (!watching)
                            break;
                        // Back from watching a best run: the game starts afresh at the main menu, with its sound.
                        viewer = null;
                        watching = false;
                        session = Shown(StartSession(BackToMenu, null));
                        audio.Dispose();
                        audio = SoundPump.Open(session.Runtime.Audio, options, useDevice: true);
                        // The Escape that left the viewer is not the menu's: it would ask to quit.
                        escapeHeld = true;
                        continue;
                    }
                    session = viewer.Session;
                }
                else if (!options.Game.Autoplay && !(escapeHeld = escapeHeld && Raylib.IsKeyDown(KeyboardKey.Escape)))
                {
                    session.Runtime.App.IsFocused = Raylib.IsWindowFocused();
                    input.Feed(session.Runtime.Input);
                }

                float real = (float)frameClock.Elapsed.TotalSeconds;
                frameClock.Restart();
                if (viewer is null)
                {
                    session.Step(options.FixedStep ?? real);
                    if (session.Runtime.App.ReplayRequested is { } asked)
                    {
                        session.Runtime.App.ReplayRequested = null;
                        viewer = Watch(asked, ref session);
                        watching = viewer is not null;
                        if (watching)
                        {
                            audio.Dispose();
                            audio = SoundPump.Open(session.Runtime.Audio, options, useDevice: true);
                        }
                    }
                }
                display.Apply(session.Runtime, width, height);
                audio.Pump();
                sounds.Check();
                // The stored display settings take hold in the first frame; the window is as it will be by the second.
                if (frame == 2)
                    LogWindow(session.Runtime);

                bool last = options.Frames is { } n && frame >= n;
                Raylib.BeginDrawing();
                renderer.Draw(session.Runtime, width, height);
                viewer?.Draw(renderer.Ui, width, height);
                if (last && options.ScreenshotPath is { } path)
                    screenshotTaken = Screenshot.Save(path);
                Raylib.EndDrawing();
                stats.FrameBoundary();
                if (last)
                    break;
            }
            if (options.ScreenshotPath is { } lastPath && !screenshotTaken)
            {
                // Closed before --frames was reached: the frame on screen is the last one.
                Raylib.BeginDrawing();
                renderer.Draw(session.Runtime, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                Screenshot.Save(lastPath);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            sounds.Finish();
            session.Shutdown();
            audio.Dispose();
        }
        if (options.Stats)
            output.WriteLine(stats.ToJson("window"));
    }

    static void LogWindow(Runtime runtime) =>
        Log.Info($"window: {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}, " +
            $"{(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "full screen" : "windowed")}, " +
            $"on a {runtime.Screen.DisplayWidth} x {runtime.Screen.DisplayHeight} display");

    static void Rumble()
    {
        if (Raylib.IsGamepadAvailable(0))
            Raylib.SetGamepadVibration(0, 0.6f, 0.6f, 0.2f);
    }

    static bool IsFullscreenToggle() =>
        Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
}
