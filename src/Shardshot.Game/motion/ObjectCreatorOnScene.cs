using System.Numerics;
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Game.Core;
using Shardshot.Game.Settings;
using Shardshot.Game.UI;

namespace Shardshot.Game.Motion;

/// <summary>
/// Places copies of templates ahead of a moving owner (tagged "Player"): each time the owner has travelled
/// <see cref="DistanceToCreate"/>, one more object from the shuffled templates goes after the last one, at
/// the last one's end, or near the owner. Easy templates come first; after <see cref="SwitchObjectTime"/>
/// seconds the hard ones join them. The spawn head the relative modes move forward is the spawner's parent.
/// </summary>
public sealed class ObjectCreatorOnScene : Component
{
    const int FewestTemplates = 5;

    public List<SceneObject> EasyObjects = new();
    public List<SceneObject> HardObjects = new();
    public int SwitchObjectTime = 50;
    List<SceneObject> AllObjects = new();
    public Generationtype SelectedGenType = Generationtype.poolBased;
    public string OwerTag = "Player";
    public string ObjectName = string.Empty;
    public ReferencePoint currentSelection = ReferencePoint.lastObjectPostion;
    public Vector3 TargetPoint;
    public float DistanceToCreate;
    public float DistanceToStopCreating;
    public float RandomizeLastValueForX_negative;
    public float RandomizeLastValueForX_positive;
    public int X_multipler = 1;
    public float RandomizeLastValueForY_negative;
    public float RandomizeLastValueForY_positive;
    public int Y_multipler = 1;
    public float RandomizeLastValueForZ_negative;
    public float RandomizeLastValueForZ_positive;
    public int Z_multipler = 1;
    Transform? Owner;
    public bool CanStartCreatingObjectsAtStart = true;
    public int CreateObjectsOnStartCount;
    public bool stopCreatingSortByWorld;
    Vector3 lastPos;
    public float OffsetPosition_X;
    public float OffsetPosition_Y;
    public float OffsetPosition_Z;
    public int CreatedObjCount;
    Vector3 lastCreatePos;
    public List<SceneObject> poolList = new();
    public List<SceneObject> DestroyList = new();
    public int DestroyCountLimit = 3;
    public float DestroyDelayTime = 4f;
    int instantiationCount;

    /// <summary>The templates in use, in their shuffled order.</summary>
    public IReadOnlyList<SceneObject> TemplatesInUse => AllObjects;

    Transform SpawnHead => Transform.Parent ?? Transform;

    protected override void OnEnable()
    {
        AllObjects = EasyObjects;
        // Room for the easy templates to join the hard ones, so the switch in the middle of play allocates nothing.
        HardObjects.EnsureCapacity(HardObjects.Count + EasyObjects.Count);
        StartRoutine(KoroHelper.waitThenCallback(SwitchObjectTime, SwitchToHard));
        randomizeList(AllObjects);
    }

    protected override void Start()
    {
        CreatedObjCount = 0;
        if (AllObjects.Count < FewestTemplates)
            Log.Error("All Object Array Lenth Must be > 5");
        Owner = SceneObject.FindWithTag(OwerTag)?.Transform;
        if (Owner is null)
        {
            Log.Error("UNABLE TO FIND PLAYER FOR OBJECT CREATOR" + ObjectName);
            return;
        }
        if (CanStartCreatingObjectsAtStart)
            StartCreatingObjects();
    }

    protected override void FixedUpdate()
    {
        if (Owner is null || Owner.SceneObject.IsDestroyed)
            return;
        var ownerPosition = Owner.Position;
        if (Vector3.Distance(ownerPosition, lastPos) > DistanceToCreate)
        {
            CreateObject();
            lastPos = ownerPosition;
        }
    }

    public void StartCreatingObjects()
    {
        for (int i = 0; i < CreateObjectsOnStartCount; i++)
            CreateObject();
    }

    public void StopCreating()
    {
        CancelInvoke(nameof(CreateObject));
        Log.Info("Stopped creating for " + Name);
    }

    public void CreateObject()
    {
        if (Time.TimeScale != PlayerSettings.PlayRate || stopCreatingSortByWorld || Owner is null || AllObjects.Count == 0)
            return;
        var head = SpawnHead;
        if (currentSelection is ReferencePoint.lastObjectPostion or ReferencePoint.EndObjectPosition
            && Vector3.Distance(head.Position, Owner.Position) > DistanceToStopCreating)
            return;
        var instance = SelectedGenType == Generationtype.poolBased ? GetObjectFromPool() : GetObject();
        if (instance is null)
            return;
        instance.SetActive(true);
        var offset = new Vector3(OffsetPosition_X, OffsetPosition_Y, OffsetPosition_Z);
        switch (currentSelection)
        {
            case ReferencePoint.lastObjectPostion:
                TargetPoint = head.Position + offset;
                instance.Transform.Position = TargetPoint;
                head.Position = TargetPoint;
                break;
            case ReferencePoint.EndObjectPosition:
                TargetPoint = head.Position + GetRandomizeValues();
                instance.Transform.Position = TargetPoint;
                if (instance.Transform.Find("End") is { } end)
                    head.Position = end.Position;
                break;
            case ReferencePoint.FromPlayer:
                var p = Owner.Position + offset + GetRandomizeValues();
                TargetPoint = new Vector3(p.X, 0f, p.Z);
                if (TargetPoint.Z < lastCreatePos.Z + 10f)
                    TargetPoint = TargetPoint with { Z = TargetPoint.Z + 100f };
                lastCreatePos = TargetPoint;
                instance.Transform.Position = TargetPoint;
                foreach (float side in (ReadOnlySpan<float>)[90f, -90f])
                {
                    instance = GetObject();
                    instance.SetActive(true);
                    instance.Transform.Position = TargetPoint + new Vector3(side, 0f, 0f);
                }
                break;
        }
        CreatedObjCount++;
        instance.Name = Name + "_" + PrefKeys.Number(CreatedObjCount);
    }

    /// <summary>A random offset per axis within its configured range, times its multiplier.</summary>
    public Vector3 GetRandomizeValues()
    {
        float x = GameRandom.Range(RandomizeLastValueForX_negative, RandomizeLastValueForX_positive) * X_multipler;
        float y = GameRandom.Range(RandomizeLastValueForY_negative, RandomizeLastValueForY_positive) * Y_multipler;
        float z = GameRandom.Range(RandomizeLastValueForZ_negative, RandomizeLastValueForZ_positive) * Z_multipler;
        return new Vector3(x, y, z);
    }

    /// <summary>
    /// Up to one fewer instance than there are templates, then the oldest is reused and told to "REBUILD".
    /// Null when the pool can hold nothing (a single template).
    /// </summary>
    public SceneObject? GetObjectFromPool()
    {
        SceneObject instance;
        if (instantiationCount < AllObjects.Count - 1)
        {
            instance = SceneObject.Instantiate(AllObjects[instantiationCount]);
            poolList.Add(instance);
            instantiationCount++;
        }
        else if (poolList.Count > 0)
        {
            instance = poolList[0];
            poolList.RemoveAt(0);
            poolList.Add(instance);
        }
        else
        {
            return null;
        }
        MessageDispatch.Broadcast(instance, "REBUILD");
        return instance;
    }

    /// <summary>A new copy of the next template; past the kept limit the oldest copy is destroyed a little later.</summary>
    public SceneObject GetObject()
    {
        if (instantiationCount >= AllObjects.Count)
            instantiationCount = 0;
        var instance = SceneObject.Instantiate(AllObjects[instantiationCount]);
        instantiationCount++;
        if (instantiationCount > AllObjects.Count - 1)
            instantiationCount = 0;
        // The limit counts the copies kept before this one: with a limit of 3 the fifth copy retires the first.
        if (DestroyList.Count > DestroyCountLimit)
        {
            SceneObject.Destroy(DestroyList[0], DestroyDelayTime);
            DestroyList.RemoveAt(0);
        }
        DestroyList.Add(instance);
        return instance;
    }

    public void randomizeList(List<SceneObject> list) => KoroHelper.randomizeList(list);

    public void OnGameEnd(object? sender, EventArgs? args)
    {
    }

    public void OnPlayerRespwan(object? sender, EventArgs? args)
    {
    }

    void SwitchToHard()
    {
        Log.Info("Switched to Hard objects");
        AllObjects = HardObjects;
        AllObjects.AddRange(EasyObjects);
        randomizeList(AllObjects);
        instantiationCount = 0;
        EasyObjects.Clear();
    }
}
