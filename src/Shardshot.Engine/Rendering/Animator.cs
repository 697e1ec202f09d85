using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Rendering;

/// <summary>
/// Plays short clips on its own transform when triggered: <see cref="SetTrigger"/> with a clip's trigger
/// name starts that clip from the rest pose (again from the start if it was already playing, as rapid
/// shots kick again). Clips run on scaled time after each frame's updates and hand the object back at its
/// rest pose when they end or the animator is switched off. Unknown trigger names are ignored.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    AnimationClip? playing;
    float time;
    Vector3 restPosition;
    Quaternion restRotation = Quaternion.Identity;

    /// <summary>Playback speed multiplier.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>How far the clips move the object, 1 as authored; a lighter kick below 1.</summary>
    public float Weight { get; set; } = 1f;

    public bool IsPlaying => playing is not null;

    /// <summary>The trigger of the clip playing now, if any.</summary>
    public string? CurrentTrigger { get; private set; }

    /// <summary>The last trigger set, known or not (for tests and diagnostics).</summary>
    public string? LastTrigger { get; private set; }

    /// <summary>How many triggers were set in all.</summary>
    public int TriggerCount { get; private set; }

    public float PlaybackTime => time;

    public void AddClip(string trigger, AnimationClip clip) => clips[trigger] = clip;

    public bool HasClip(string trigger) => clips.ContainsKey(trigger);

    public void SetTrigger(string name)
    {
        LastTrigger = name;
        TriggerCount++;
        if (!clips.TryGetValue(name, out var clip))
            return;
        if (playing is null)
        {
            restPosition = Transform.LocalPosition;
            restRotation = Transform.LocalRotation;
        }
        playing = clip;
        CurrentTrigger = name;
        time = 0f;
    }

    /// <summary>Stops the clip playing and puts the object back at rest.</summary>
    public void Stop()
    {
        if (playing is null)
            return;
        playing = null;
        CurrentTrigger = null;
        Transform.LocalPosition = restPosition;
        Transform.LocalRotation = restRotation;
    }

    protected override void LateUpdate() => Advance(Runtime.Current.Clock.DeltaTime);

    public void Advance(float dt)
    {
        if (playing is not { } clip)
            return;
        time += dt * Speed;
        if (time >= clip.Length)
        {
            Stop();
            return;
        }
        var (position, euler) = clip.Sample(time);
        Transform.LocalPosition = restPosition + Vector3.Transform(position * Weight, restRotation);
        Transform.LocalRotation = restRotation * Rotation.FromEuler(euler * Weight);
    }

    private protected override void OnEngineDisable() => Stop();
}
