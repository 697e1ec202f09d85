using Shardshot.Engine.Scenes;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Motion;

/// <summary>
/// Sends what it holds away (a flock wheeling overhead) while reduced motion is on, and back when it is off:
/// the children are switched off and the turn holding them stops, so nothing moves in the sky.
/// </summary>
public sealed class AwayWhenMotionReduced : Component
{
    bool? shown;

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    void Apply()
    {
        bool show = !PlayerSettings.ReduceMotion;
        if (shown == show)
            return;
        shown = show;
        foreach (var child in SceneObject.Children)
            child.SetActive(show);
        if (GetComponent<AutoMoveAndRotate>() is { } turn)
            turn.Enabled = show;
    }
}
