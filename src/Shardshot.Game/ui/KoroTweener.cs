using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;

namespace Shardshot.Game.UI;

/// <summary>
/// Moves or scales the object it sits on from <see cref="tweenBegin"/> to <see cref="tweenFinish"/> over
/// <see cref="timetoFinishTween"/> seconds along an easing curve. It starts on activation, by name through
/// <see cref="KoroEvents.KoroTweenCall"/>, by <see cref="beginTween"/>, or backwards through its menu. Once
/// finished it keeps the object on the finish point until it is started again. Both clocks it reads are
/// scaled, so a paused game holds every tween.
/// </summary>
public sealed class KoroTweener : Component
{
    public TweenerType selectedType = TweenerType.Position;
    public string ScriptName = "ScriptName";

    /// <summary>Start on activation; at run time also the playing flag (every start sets it).</summary>
    public bool PlayTweenOnStart = true;

    public Vector3 tweenBegin;
    public Vector3 tweenFinish;

    /// <summary>Game-clock time of the last start.</summary>
    public float startTime;

    public float timetoFinishTween = 1f;
    public float delayTime;
    public Ease ease = Ease.EaseOutBounce;

    Transform? thisTransfrom;
    int enabledCount;

    public bool UseSlidersForPosition = true;

    /// <summary>Multipliers of the home x and y giving the begin point of a world-position tween (−50..50).</summary>
    public float OutX = 1f;

    public float OutY = 1f;

    public bool useScaleAmount = true;

    /// <summary>Multiplier of the current scale giving the begin scale (1..25).</summary>
    public float ScaleAmount = 1f;

    public bool loopTween;

    /// <summary>Extra runs after the first (1..25 when set).</summary>
    public int tweenRepeatCount;

    int tweenRepeat;

    public bool canDisableScript;

    /// <summary>Set by every start, cleared when the completion callbacks have run.</summary>
    public bool canSendMessageOnComplete;

    /// <summary>Callbacks run on completion.</summary>
    public UiEvent SceneAction = new();

    /// <summary>When set, position tweens move this element's anchored position instead of the world position.</summary>
    public RectTransform? rect;

    float ZeroX;
    float ZeroY;

    // No start has been accepted yet: the first start always goes through, even right after a scene load.
    float lastTime = float.NegativeInfinity;

    /// <summary>Least scene-clock interval between two accepted starts, in seconds.</summary>
    public float TweenRepeatDelay = 0.1f;

    KoroEventHandler? playHandler;

    KoroEventHandler PlayHandler => playHandler ??= PlayTween;

    internal int EnabledCount => enabledCount;

    // The scene's set-up step: endpoints are derived from the object as the scene placed it.
    protected override void Awake() => DeriveEndpoints();

    protected override void OnEnable()
    {
        KoroEvents.KoroTweenCall.Join(PlayHandler);
        tweenRepeat = tweenRepeatCount;
        thisTransfrom = Transform;
        StartTween();
        enabledCount++;
    }

    protected override void OnDisable() => KoroEvents.KoroTweenCall.Leave(PlayHandler);

    /// <summary>Recomputes the endpoints from the object's current state, as the scene's set-up does.</summary>
    public void DeriveEndpoints()
    {
        if (rect is null && selectedType == TweenerType.Position && GetComponent<RectTransform>() is { } own)
            rect = own;
        if (rect is not null && enabledCount == 0 && PlayTweenOnStart)
        {
            var anchored = rect.AnchoredPosition;
            tweenFinish = new Vector3(anchored.X, anchored.Y, 0f);
            ZeroX = anchored.X == 0f ? 100f : anchored.X;
            ZeroY = anchored.Y == 0f ? 100f : anchored.Y;
            tweenBegin = new Vector3(ZeroX * OutX, ZeroY * OutY, Transform.LocalPosition.Z);
        }
        if (selectedType == TweenerType.Scale)
        {
            tweenBegin = Transform.LocalScale * ScaleAmount;
            rect = null;
            tweenFinish = Transform.LocalScale;
        }
    }

    /// <summary>
    /// The rectangle was given another place (the UI scale's compact layout, or back): a position tween already
    /// set up moves its home there and keeps its way in, so the object comes to rest in its new place. One not
    /// set up yet takes its endpoints from wherever the rectangle is when it first shows.
    /// </summary>
    public void Rehome(RectTransform moved)
    {
        if (!ReferenceEquals(rect, moved) || selectedType != TweenerType.Position || enabledCount == 0)
            return;
        var way = tweenBegin - tweenFinish;
        tweenFinish = new Vector3(moved.AnchoredPosition.X, moved.AnchoredPosition.Y, tweenFinish.Z);
        tweenBegin = tweenFinish + way;
    }

    /// <summary>Places the object at the begin point and starts, as every activation does.</summary>
    public void StartTween()
    {
        var t = thisTransfrom ?? Transform;
        if (selectedType == TweenerType.Position && UseSlidersForPosition && rect is null)
        {
            var home = t.Position;
            tweenFinish = home;
            tweenBegin = new Vector3(home.X * OutX, home.Y * OutY, home.Z);
            t.Position = tweenBegin;
        }
        else if (useScaleAmount && selectedType == TweenerType.Scale && enabledCount == 1 && rect is null)
        {
            tweenBegin = t.LocalScale * ScaleAmount;
            tweenFinish = t.LocalScale;
            if (PlayTweenOnStart)
                t.LocalScale = tweenBegin;
        }
        else if (rect is not null)
        {
            DeriveEndpoints();
            if (rect is not null)
                rect.AnchoredPosition = new Vector2(tweenBegin.X, tweenBegin.Y);
        }
        if (PlayTweenOnStart)
            beginTween();
    }

    /// <summary>(Re)starts the run from the begin point, unless the last start was under <see cref="TweenRepeatDelay"/> ago.</summary>
    public void beginTween()
    {
        float sceneNow = Time.TimeSinceLevelLoad;
        if (sceneNow - lastTime < TweenRepeatDelay)
            return;
        PlayTweenOnStart = true;
        lastTime = sceneNow;
        startTime = Time.GameTime;
        canSendMessageOnComplete = true;
    }

    /// <summary>Plays the other way: swaps the endpoints and drops the delay, then starts.</summary>
    public void RevereTween()
    {
        (tweenBegin, tweenFinish) = (tweenFinish, tweenBegin);
        delayTime = 0f;
        beginTween();
    }

    /// <summary>Starts when the call names exactly this tween.</summary>
    public void PlayTween(object? sender, EventArgs? args)
    {
        if (string.Equals(KoroEvent.TextOf(sender), ScriptName, StringComparison.Ordinal))
            beginTween();
    }

    protected override void Update()
    {
        if (!PlayTweenOnStart)
            return;
        var change = tweenFinish - tweenBegin;
        float now = Time.GameTime;
        float moveFrom = startTime + delayTime;
        if (now <= moveFrom)
            return;
        // A zero-length tween lands on its finish as soon as its delay is over.
        if (timetoFinishTween > 0f && now <= moveFrom + timetoFinishTween)
        {
            Apply(Equations.ChangeVector(now - moveFrom, tweenBegin, change, timetoFinishTween, ease));
            return;
        }
        Apply(tweenFinish);
        Complete();
    }

    void Complete()
    {
        if (loopTween)
        {
            beginTween();
        }
        else if (tweenRepeat != 0)
        {
            beginTween();
            tweenRepeat--;
        }
        if (canSendMessageOnComplete && tweenRepeat == 0)
        {
            canSendMessageOnComplete = false;
            SceneAction.Invoke();
        }
        if (canDisableScript && tweenRepeatCount == 0)
            Enabled = false;
    }

    void Apply(Vector3 value)
    {
        switch (selectedType)
        {
            case TweenerType.Scale:
                Transform.LocalScale = value;
                break;
            case TweenerType.Position when rect is null:
                Transform.Position = value;
                break;
            case TweenerType.Position:
                rect.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
        }
    }
}
