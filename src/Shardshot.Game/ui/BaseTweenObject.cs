/*
 * Holds a tween's settings beside its run state and checks neither: the properties pass values
 * straight through, so the code driving the tween must keep them consistent.
 */
using System.Globalization;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;

namespace Shardshot.Game.UI;

/// <summary>The timing of one tween, kept as scene data.</summary>
public sealed class BaseTweenObject : SceneRecord
{
    public float totalTime;
    public float delay;
    public Ease ease;

    TweenType _tweenType;
    float _startTime;
    bool _ended;
    bool _canStart;
    /// <summary>
    /// Empty until Init or the setter fills it; at a GameTime of 1.5 Init gives "tween1.5", with a
    /// point in every culture.
    /// </summary>
    string _id = string.Empty;

    public TweenType tweenType { get => _tweenType; set => _tweenType = value; }

    public float startTime { get => _startTime; set => _startTime = value; }

    public bool ended { get => _ended; set => _ended = value; }

    public bool canStart { get => _canStart; set => _canStart = value; }

    public string id { get => _id; set => _id = value; }

    /// <summary>Names the tween after the moment it was made.</summary>
    public void Init() => _id = "tween" + Time.GameTime.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Start time, flags and id stay as they were, so the target keeps its own identity and
    /// progress.
    /// </summary>
    public void CopyTween(BaseTweenObject other)
    {
        totalTime = other.totalTime;
        delay = other.delay;
        ease = other.ease;
        _tweenType = other._tweenType;
    }
}
