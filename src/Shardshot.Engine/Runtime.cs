using Shardshot.Engine.Audio;
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Replays;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.Storage;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;

namespace Shardshot.Engine;

/// <summary>
/// The running game: its scenes, clocks, input, physics, UI, audio and services, advanced one frame at a
/// time by <see cref="Step"/>. A frame runs, in order: time; input snapshot; physics steps at a fixed
/// 0.02 s of scaled time (physics-step callbacks, rigid bodies, contacts and triggers); UI pointer routing;
/// start of components not yet started, then every per-frame step; delayed calls and waiting routines that
/// are due; after-update steps; end of frame (destructions, then a pending scene switch); then the audio mix
/// and the end-of-frame hooks (the host draws, the preference store writes itself out).
/// Everything a game changes lives here, not in statics: each runtime has its own render registry, random
/// source and log, so runs one after another, or side by side on other threads, never meet.
/// </summary>
public sealed class Runtime
{
    const int MaxPhysicsStepsPerFrame = 8;

    [ThreadStatic]
    static Runtime? current;

    readonly List<Component> components = new();
    // Each queue has a twin holding the batch being destroyed while its steps queue more, so that removing
    // objects allocates nothing.
    List<SceneObject> destroyQueue = new(), destroyBatch = new();
    List<Component> componentDestroyQueue = new(), componentDestroyBatch = new();
    readonly List<(SceneObject Target, float Due)> delayedDestroys = new();
    readonly Scene persistent = new("DontDestroyOnLoad", -1);
    bool anyUnregistered;
    float physicsAccumulator;

    public Runtime(SceneRegistry scenes)
    {
        Clock = new Clock();
        Scheduler = new Scheduler(Clock);
        Routines = new RoutineRunner(Clock);
        Scenes = new SceneLoader(scenes);
        persistent.GoLive();
        ActiveScene = new Scene("Empty", -1);
        LoadedRootLists[0] = ActiveScene.Roots;
        LoadedRootLists[1] = persistent.Roots;
        MakeCurrent();
    }

    /// <summary>The game being run on this thread; components reach the engine through it.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("no game is running");

    public static Runtime? CurrentOrNull => current;

    public Clock Clock { get; }

    public Scheduler Scheduler { get; }

    public RoutineRunner Routines { get; }

    public InputState Input { get; } = new();

    public PhysicsWorld Physics { get; } = new();

    public AudioMixer Audio { get; } = new();

    public UiSystem Ui { get; } = new();

    /// <summary>What this game draws: its cameras, lights, renderers, particles, trails and image effects.</summary>
    public RenderRegistry Render { get; } = new();

    /// <summary>The size of the picture the cameras draw into.</summary>
    public Viewport Viewport { get; } = new();

    /// <summary>This game's random source; every run starts from the same seed unless it is given one.</summary>
    public RandomSource Random { get; } = new();

    /// <summary>
    /// The random source of what is only seen or heard (shards, particles, a sound's pitch, a shake): its own
    /// sequence, so however much the looks draw, and whether or not anything draws them, the game's own
    /// sequence and so its play stay the same.
    /// </summary>
    public RandomSource RandomForLooks { get; } = new(RandomSource.DefaultSeed ^ 0x5EED);

    /// <summary>This game's diagnostic log.</summary>
    public RunLog Log { get; } = new();

    public SceneLoader Scenes { get; }

    /// <summary>What the host or game has put on this run beside the engine's parts: told real time every frame, and able to suspend one.</summary>
    public RunServices Services { get; } = new();

    /// <summary>When set, every frame's step and input are recorded, with the game's state hash now and then.</summary>
    public InputRecorder? Recorder { get; set; }

    /// <summary>Quit, links, quality level, memory, vibration and the screen.</summary>
    public AppServices App { get; } = new();

    public ScreenInfo Screen => App.Screen;

    /// <summary>The preference store; written out at the end of every frame that changed it.</summary>
    public IPreferenceStore Prefs { get; set; } = new PreferenceStore(filePath: null);

    /// <summary>
    /// The state of the game being run, set by the game when it installs itself: everything of its own that
    /// changes while it runs, so it lives and ends with this runtime. The engine keeps it and never looks inside.
    /// </summary>
    public object? Game { get; set; }

    public Scene ActiveScene { get; private set; }

    /// <summary>Objects kept alive across scene loads.</summary>
    public Scene PersistentScene => persistent;

    /// <summary>Exceptions thrown by components, reported and survived.</summary>
    public int ErrorCount { get; private set; }

    public Exception? LastError { get; private set; }

    public int ComponentCount => components.Count;

    /// <summary>Raised after a scene has been built and brought to life.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Runs at the very end of every frame (the preference store saves itself here).</summary>
    public event Action? FrameEnded;

    public void MakeCurrent() => current = this;

    /// <summary>Builds and starts the first scene at once, before the first frame.</summary>
    public void LoadFirstScene(int buildIndex)
    {
        MakeCurrent();
        if (!Scenes.IsValid(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"there is no scene {buildIndex} in the build list");
        SwitchTo(buildIndex);
    }

    public void LoadFirstScene(string name)
    {
        int index = Scenes.Registry.IndexOf(name);
        if (index < 0)
            throw new ArgumentException($"there is no scene \"{name}\" in the build list ({string.Join(", ", Scenes.Registry.Names)})", nameof(name));
        LoadFirstScene(index);
    }

    /// <summary>
    /// Plays one recorded frame: the window's size and focus and the input as the recorded run had them,
    /// then the frame's own step, so the game reads exactly what it read then.
    /// </summary>
    public void StepRecorded(in InputFrame frame)
    {
        Screen.Width = frame.ScreenWidth;
        Screen.Height = frame.ScreenHeight;
        App.IsFocused = frame.Focused;
        Input.PlayNext(frame);
        Step(frame.Step);
    }

    /// <summary>Advances the game by one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Step(float realDelta)
    {
        MakeCurrent();
        if (Services.Suspending() is { } suspender)
        {
            StepSuspended(suspender, realDelta);
            return;
        }
        Clock.BeginFrame(realDelta);
        SyncScreen();
        Input.Snapshot();
        Recorder?.Take(realDelta, Input, Screen, App.IsFocused);
        RunPhysics();
        Ui.AdvanceHideFades(Clock.UnscaledDeltaTime);
        Ui.Route(Input);
        RunUpdates();
        Scheduler.RunDue();
        Routines.RunDue();
        RunLateUpdates();
        EndOfFrame();
        FinishFrame();
    }

    /// <summary>
    /// A frame taken by a suspender: the game is suspended as a phone app is behind what is shown over it;
    /// only real time passes, and the suspender alone sees the frame's input.
    /// </summary>
    void StepSuspended(IFrameSuspender suspender, float realDelta)
    {
        Clock.AdvanceRealOnly(MathF.Min(MathF.Max(realDelta, 0f), Clock.MaximumDeltaTime));
        // What suspends the game has controls of its own that want a pointer: a cursor held for aiming is given back.
        Input.CursorCaptured = false;
        Input.Snapshot();
        Recorder?.Take(realDelta, Input, Screen, App.IsFocused);
        suspender.StepSuspended(Input);
        Input.WithholdHeldKeys();
        FinishFrame();
    }

    void FinishFrame()
    {
        Services.Tick(Clock.UnscaledDeltaTime);
        // The ears are where the eyes are: placed sounds are heard from the main camera.
        if (Rendering.Camera.Main is { } eyes)
            Audio.SetListener(eyes.Transform.Position, eyes.Transform.Right);
        Audio.Advance(Clock.UnscaledDeltaTime);
        Recorder?.FrameDone();
        FrameEnded?.Invoke();
        if (Prefs.IsDirty)
            Prefs.Save();
    }

    /// <summary>Saves what is left to save; the host calls it when the game closes.</summary>
    public void Shutdown()
    {
        if (Prefs.IsDirty)
            Prefs.Save();
    }

    /// <summary>The UI and the cameras measure in window pixels, as the pointer does.</summary>
    void SyncScreen()
    {
        Ui.ScreenWidth = Screen.Width;
        Ui.ScreenHeight = Screen.Height;
        Viewport.SetSize(Screen.Width, Screen.Height);
    }

    void RunPhysics()
    {
        physicsAccumulator += Clock.ScaledFrameDelta;
        int steps = 0;
        while (physicsAccumulator >= Clock.FixedStep - 1e-5f && steps < MaxPhysicsStepsPerFrame)
        {
            Clock.DeltaTime = Clock.FixedStep;
            int count = components.Count;
            for (int i = 0; i < count; i++)
            {
                var c = components[i];
                if (!c.IsLiveEnabled)
                    continue;
                if (EnsureStarted(c) && (c.Steps & StepOverrides.FixedUpdate) != 0)
                    c.CallFixedUpdate();
            }
            Physics.Step(Clock.FixedStep);
            physicsAccumulator -= Clock.FixedStep;
            steps++;
        }
        if (steps == MaxPhysicsStepsPerFrame)
            physicsAccumulator = 0f;
        Clock.DeltaTime = Clock.ScaledFrameDelta;
    }

    void RunUpdates()
    {
        // Components that come to life while others start are started in this same pass.
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsLiveEnabled && !c.IsStarted)
                EnsureStarted(c);
        }
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.IsLiveEnabled && EnsureStarted(c) && (c.Steps & StepOverrides.Update) != 0)
                c.CallUpdate();
        }
    }

    void RunLateUpdates()
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.IsLiveEnabled && c.IsStarted && (c.Steps & StepOverrides.LateUpdate) != 0)
                c.CallLateUpdate();
        }
    }

    /// <summary>Starts the component if needed; false when its start switched it off.</summary>
    static bool EnsureStarted(Component c)
    {
        if (!c.IsStarted)
        {
            c.IsStarted = true;
            c.CallStart();
        }
        return c.IsLiveEnabled;
    }

    void EndOfFrame()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Due <= Clock.Time)
            {
                QueueDestroy(delayedDestroys[i].Target);
                delayedDestroys.RemoveAt(i);
            }
        }
        ProcessDestroyQueues();
        int next = Scenes.TakeSwitch();
        if (next >= 0)
            SwitchTo(next);
        CompactComponents();
    }

    void ProcessDestroyQueues()
    {
        // Destruction steps may destroy more; keep going until nothing is left.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            if (componentDestroyQueue.Count > 0)
            {
                (componentDestroyQueue, componentDestroyBatch) = (componentDestroyBatch, componentDestroyQueue);
                foreach (var c in componentDestroyBatch)
                    c.DestroyNow();
                componentDestroyBatch.Clear();
            }
            if (destroyQueue.Count > 0)
            {
                (destroyQueue, destroyBatch) = (destroyBatch, destroyQueue);
                foreach (var obj in destroyBatch)
                    obj.DestroyNow();
                destroyBatch.Clear();
            }
        }
        Scheduler.DropDestroyed();
    }

    void SwitchTo(int buildIndex)
    {
        ActiveScene.Unload();
        ProcessDestroyQueues();
        CompactComponents();
        delayedDestroys.RemoveAll(d => d.Target.IsDestroyed || d.Target.Scene != persistent);
        SyncScreen();
        var scene = new Scene(Scenes.Registry.NameOf(buildIndex), buildIndex);
        ActiveScene = scene;
        LoadedRootLists[0] = scene.Roots;
        Clock.ResetLevelTime();
        Scenes.Registry.BuilderOf(buildIndex)(scene);
        scene.GoLive();
        SceneLoaded?.Invoke(scene);
    }

    void CompactComponents()
    {
        if (!anyUnregistered)
            return;
        components.RemoveAll(static c => !c.IsRegistered);
        anyUnregistered = false;
    }

    internal void Register(Component component)
    {
        if (component.IsRegistered)
            return;
        component.IsRegistered = true;
        components.Add(component);
    }

    internal void Unregister(Component component)
    {
        if (!component.IsRegistered)
            return;
        component.IsRegistered = false;
        anyUnregistered = true;
    }

    internal void RequestDestroy(SceneObject obj, float delay)
    {
        if (delay > 0f)
            delayedDestroys.Add((obj, Clock.Time + delay));
        else
            QueueDestroy(obj);
    }

    void QueueDestroy(SceneObject obj)
    {
        if (obj.DestroyRequested || obj.IsDestroyed)
            return;
        obj.DestroyRequested = true;
        destroyQueue.Add(obj);
    }

    internal void RequestDestroy(Component component) => componentDestroyQueue.Add(component);

    internal void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is not null)
            root = root.Parent;
        if (root.Scene != persistent)
            root.JoinScene(persistent);
    }

    /// <summary>Roots of the active scene, then of the objects kept across loads (walked without allocating).</summary>
    internal List<SceneObject>[] LoadedRootLists { get; } = new List<SceneObject>[2];

    internal static void Report(Component component, Exception exception)
    {
        if (current is { } runtime)
        {
            runtime.ErrorCount++;
            runtime.LastError = exception;
        }
        Diagnostics.Log.Error($"{component}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");
    }
}
