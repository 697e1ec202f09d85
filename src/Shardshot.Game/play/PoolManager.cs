using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;

namespace Shardshot.Game.Play;

/// <summary>
/// Hands out objects made from <see cref="Prefab"/>: new ones until one short of
/// <see cref="NoOfObjectsToBeCreated"/> exist, then the same ones again in rotation, whether or not they
/// are still in use. Hand-outs are spaced at least 0.02 s apart, which caps how fast bullets are reused.
/// </summary>
public sealed class PoolManager : Component
{
    public const float MinimumSpacing = 0.02f;

    public int NoOfObjectsToBeCreated = 30;
    public List<SceneObject> AllObjects = new();
    public SceneObject? Prefab;
    public int SlectedIndex;
    public int currentObjectGenerattionCount;
    public string? NameToAppend;
    public SceneObject? selected;
    public float lastCallTime;

    /// <summary>The next object, placed under the pool and active; none when asked again too soon.</summary>
    public SceneObject? GetPoolObject()
    {
        float now = Time.TimeSinceLevelLoad;
        if (now - lastCallTime < MinimumSpacing)
            return null;
        lastCallTime = now;
        if (currentObjectGenerattionCount < NoOfObjectsToBeCreated - 1)
        {
            if (Prefab is null)
                return null;
            selected = SceneObject.Instantiate(Prefab);
            AllObjects.Add(selected);
            currentObjectGenerattionCount++;
        }
        else
        {
            selected = AllObjects[SlectedIndex];
            SlectedIndex++;
            if (SlectedIndex > AllObjects.Count - 1)
                SlectedIndex = 0;
        }
        if (selected is not null && NameToAppend is not null)
            selected.Name = NameToAppend;
        selected!.SetActive(true);
        selected.SetParent(SceneObject, worldPositionStays: true);
        return selected;
    }
}
