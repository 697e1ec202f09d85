using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Game.App;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Motion;

/// <summary>
/// Jolts a camera about its resting place while <see cref="shake"/> seconds remain. It acts only at normal
/// speed: paused or slowed, it leaves the camera where it is.
/// </summary>
public sealed class CameraShake : Component
{
    public Transform? camTransform;

    /// <summary>Seconds of shaking left, shared by every shaker.</summary>
    public static float shake { get => GameState.Current.Shake; set => GameState.Current.Shake = value; }

    public float shakeAmount = 0.7f;

    public float decreaseFactor = 1.0f;

    Vector3 originalPos;

    protected override void Awake() => camTransform ??= Transform;

    protected override void OnEnable() => originalPos = (camTransform ?? Transform).LocalPosition;

    protected override void Update()
    {
        if (Time.TimeScale != PlayerSettings.PlayRate)
            return;
        var target = camTransform ?? Transform;
        if (shake > 0f)
        {
            // The game's own sequence, not the looks' one: the shot's line runs from this camera, so its jolt
            // can decide a hit, and a level's play must draw the same jolts whatever was played before.
            target.LocalPosition = originalPos + GameRandom.InsideUnitSphere() * shakeAmount;
            shake -= Time.DeltaTime * decreaseFactor;
        }
        else
        {
            target.LocalPosition = originalPos;
        }
    }
}
