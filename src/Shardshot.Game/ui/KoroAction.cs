using System.Globalization;
using System.Numerics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using HubEvent = Shardshot.Game.Core.KoroEvent;

namespace Shardshot.Game.UI;

/// <summary>
/// A configured reaction placed on a scene object: when its moment comes (activation, deactivation, a
/// trigger or contact that passes the filter, or a script call naming it) it runs one built-in task or the
/// callbacks set up with the scene, at once or after <see cref="DelayInAction"/> seconds of game time.
/// </summary>
public sealed class KoroAction : Component
{
    /// <summary>What a script call that would call itself is renamed to, so nothing ever raises it.</summary>
    public const string DualScriptCallName = "Dual Script Call Wont Work";

    SceneObject? Target;

    public ActionState SelectionState = ActionState.OnEnable;
    public ActionType SelectionActionType = ActionType.GameEvents;
    public OtherObject SelectedObject = OtherObject.AnyOne;
    public string ScriptName = "Empty";
    public TaskType selectedTask = TaskType.Activate;
    public float DelayInAction;
    public TargetFindMedhtod findMethod = TargetFindMedhtod.thisObject;

    /// <summary>Tag or name for finding the target; a sound name; a decimal amount of coins or score.</summary>
    public string value = string.Empty;

    public string functionName = string.Empty;
    public string otherObjectName = string.Empty;
    public UiEvent SceneAction = new();

    /// <summary>Set selects world space, clear the object's own space, in every transform task.</summary>
    public bool isLocal;

    public Vector3 position;
    public Vector3 rotation;
    public Vector3 Scale;

    KoroEventHandler? callHandler;

    KoroEventHandler CallHandler => callHandler ??= OnKoroEvent;

    /// <summary>The object the next task acts on, as last resolved or captured by a contact.</summary>
    public SceneObject? CurrentTarget => Target is { IsDestroyed: false } t ? t : null;

    protected override void Awake() => OnValidate();

    protected override void OnEnable()
    {
        if (SelectionState == ActionState.OnEnable)
            ProcessAction();
        KoroEvents.KoroActionCall.Join(CallHandler);
    }

    protected override void OnDisable()
    {
        if (!IsDestroyed && SelectionState == ActionState.OnDisable)
        {
            // A waiting routine cannot outlive the deactivation, so a delayed run goes through the scheduler.
            if (DelayInAction != 0f)
                Invoke(nameof(RunNow), DelayInAction);
            else
                RunNow();
        }
        KoroEvents.KoroActionCall.Leave(CallHandler);
    }

    /// <summary>The set-up check: an action that would call itself by name is renamed out of reach.</summary>
    public void OnValidate()
    {
        if (SelectionState == ActionState.ScriptCall && selectedTask == TaskType.KoroActionScriptCall)
            ScriptName = DualScriptCallName;
    }

    protected override void OnTriggerEnter(Collider other) => Contact(other.SceneObject, ActionState.OnTriggerEnter);

    protected override void OnTriggerExit(Collider other) => Contact(other.SceneObject, ActionState.OnTriggerExit);

    protected override void OnCollisionEnter(Collision collision) => Contact(collision.SceneObject, ActionState.OnCollisionEnter);

    protected override void OnCollisionExit(Collision collision) => Contact(collision.SceneObject, ActionState.OnCollisionExit);

    /// <summary>A contact that passes the filter is remembered as the target, whichever moment this action waits for.</summary>
    public void Contact(SceneObject other, ActionState moment)
    {
        if (!Accepts(other))
            return;
        Target = other;
        if (SelectionState == moment)
            ProcessAction();
    }

    bool Accepts(SceneObject other) => SelectedObject switch
    {
        OtherObject.SpecifiedName => other.Name.Contains(otherObjectName, StringComparison.Ordinal),
        OtherObject.SpecifiedTag => other.Tag.Contains(otherObjectName, StringComparison.Ordinal),
        _ => true,
    };

    public void OnKoroEvent(object? sender, EventArgs? args)
    {
        if (SelectionState == ActionState.ScriptCall && string.Equals(HubEvent.TextOf(sender), ScriptName, StringComparison.Ordinal))
            ProcessAction();
    }

    public void ProcessAction()
    {
        if (DelayInAction != 0f)
            StartRoutine(KoroHelper.waitThenCallback(DelayInAction, RunNow));
        else
            RunNow();
    }

    void RunNow()
    {
        if (SelectionActionType == ActionType.GameEvents)
            KoroEvent();
        else if (SelectionActionType == ActionType.SceneEvents)
            SceneAction.Invoke();
    }

    /// <summary>Finds the object the task acts on.</summary>
    public void AssaginTarget()
    {
        switch (findMethod)
        {
            case TargetFindMedhtod.thisObject:
                Target = SceneObject;
                break;
            case TargetFindMedhtod.byTag:
                Target = SceneObject.FindWithTag(value);
                break;
            case TargetFindMedhtod.byName:
                Target = SceneObject.Find(value);
                break;
        }
    }

    /// <summary>Runs <see cref="selectedTask"/>.</summary>
    public void KoroEvent()
    {
        switch (selectedTask)
        {
            case TaskType.KoroActionScriptCall:
                Raise(KoroEvents.KoroActionCall, ScriptName);
                return;
            case TaskType.DestroyThisObject:
                SceneObject.Destroy(SceneObject);
                return;
            case TaskType.PlaySingleShotSound:
                Raise(KoroEvents.PlaySingleShotSound, value);
                return;
            case TaskType.PlayLoopSound:
                Raise(KoroEvents.PlayLoopSound, value);
                return;
            case TaskType.StopLoopSound:
                Raise(KoroEvents.StopLoopSound, value);
                return;
            case TaskType.AddCoins or TaskType.AddScore:
                return;
        }
        AssaginTarget();
        if (CurrentTarget is not { } target)
            return;
        var t = target.Transform;
        var space = isLocal ? Space.World : Space.Self;
        switch (selectedTask)
        {
            case TaskType.Activate:
                target.SetActive(true);
                break;
            case TaskType.Deactivate:
                target.SetActive(false);
                break;
            case TaskType.SendMessage:
                MessageDispatch.Send(target, functionName);
                break;
            case TaskType.BroadCastMessage:
                MessageDispatch.Broadcast(target, functionName);
                break;
            case TaskType.DestroyTarget:
                SceneObject.Destroy(target);
                break;
            case TaskType.SetPosition:
                SetPosition(t);
                break;
            case TaskType.SetRotation:
                SetRotation(t);
                break;
            case TaskType.SetScale:
                t.LocalScale = Scale;
                break;
            case TaskType.SetTransfrom:
                SetPosition(t);
                SetRotation(t);
                t.LocalScale = Scale;
                break;
            case TaskType.Translate:
                t.Translate(position, space);
                break;
            case TaskType.Rotate:
                t.Rotate(rotation, space);
                break;
        }
    }

    void SetPosition(Transform t)
    {
        if (isLocal)
            t.Position = position;
        else
            t.LocalPosition = position;
    }

    void SetRotation(Transform t)
    {
        if (isLocal)
            t.EulerAngles = rotation;
        else
            t.LocalEulerAngles = rotation;
    }

    static void Raise(HubEvent e, object? sender)
    {
        if (!e.IsEmpty)
            e.Raise(sender, null);
    }
}
