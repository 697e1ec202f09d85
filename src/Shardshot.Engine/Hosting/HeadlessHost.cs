using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Hosting;

/// <summary>
/// Runs the game without a window: frame by frame with a fixed step and scripted input. Every test and the
/// `--headless` run of the game drive the engine through it.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultStep = 1f / 60f;

    public HeadlessHost(SceneRegistry scenes, float fixedStep = 1f / 60f)
    {
        if (fixedStep <= 0f)
            throw new ArgumentOutOfRangeException(nameof(fixedStep), "the fixed step must be positive");
        FixedStep = fixedStep;
        Runtime = new Runtime(scenes);
    }

    /// <summary>Drives a runtime its host has set up already (its preference store, its services, maybe its first scene).</summary>
    public HeadlessHost(Runtime runtime, float fixedStep = DefaultStep)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (fixedStep <= 0f)
            throw new ArgumentOutOfRangeException(nameof(fixedStep), "the fixed step must be positive");
        FixedStep = fixedStep;
        Runtime = runtime;
    }

    public Runtime Runtime { get; }

    public float FixedStep { get; }

    /// <summary>When set, an exception thrown by a component fails the step that raised it.</summary>
    public bool FailOnComponentError { get; set; } = true;

    public InputState Input => Runtime.Input;

    public Scene Scene => Runtime.ActiveScene;

    public void Start(string sceneName) => Runtime.LoadFirstScene(sceneName);

    public void Start(int buildIndex) => Runtime.LoadFirstScene(buildIndex);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            int errors = Runtime.ErrorCount;
            Runtime.Step(FixedStep);
            if (FailOnComponentError && Runtime.ErrorCount != errors)
                throw new InvalidOperationException("a component failed during the frame", Runtime.LastError);
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FixedStep - 1e-4f)));

    /// <summary>Steps until the condition holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / FixedStep);
        for (int i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>Presses a key for one frame: it goes down in the next step and up in the one after.</summary>
    public void TapKey(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
    }

    public void MovePointer(Vector2 position) => Input.SetPointerPosition(position);

    /// <summary>Moves the mouse by some pixels, as a captured cursor reports it, over the next step.</summary>
    public void MoveMouse(Vector2 pixels) => Input.AddPointerMotion(pixels);

    public void PointerDown(Vector2 position)
    {
        Input.SetPointerPosition(position);
        Input.SetPointerButton(0, true);
    }

    public void PointerUp() => Input.SetPointerButton(0, false);

    /// <summary>A click at a screen point: down and up within one frame.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        PointerUp();
        Step();
    }

    /// <summary>Drags the pointer from one point to another over a number of frames, then lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        PointerDown(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Input.SetPointerPosition(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        PointerUp();
        Step();
    }
}
