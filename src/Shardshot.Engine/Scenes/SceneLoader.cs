using Shardshot.Engine.Diagnostics;

namespace Shardshot.Engine.Scenes;

/// <summary>
/// Loads scenes from the build list. Switches are requested and applied at the end of the frame: the old
/// scene is deactivated and destroyed, then the new one is built, created and activated.
/// </summary>
public sealed class SceneLoader
{
    /// <summary>Frames a background load takes to reach 0.9.</summary>
    public const int BackgroundLoadFrames = 3;

    readonly SceneRegistry registry;
    readonly List<SceneLoadOperation> backgroundLoads = new();
    int pendingIndex = -1;

    internal SceneLoader(SceneRegistry registry) => this.registry = registry;

    public SceneRegistry Registry => registry;

    public int SceneCount => registry.Count;

    public bool HasPendingSwitch => pendingIndex >= 0;

    /// <summary>Switches to the named scene at the end of this frame.</summary>
    public void Load(string name)
    {
        int index = registry.IndexOf(name);
        if (index < 0)
        {
            ReportUnknown(name);
            return;
        }
        pendingIndex = index;
    }

    public void Load(int buildIndex)
    {
        if (!IsValid(buildIndex))
        {
            ReportUnknown(buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        pendingIndex = buildIndex;
    }

    /// <summary>Loads in the background; null (with an error logged) when the scene does not exist.</summary>
    public SceneLoadOperation? LoadAsync(string name)
    {
        int index = registry.IndexOf(name);
        if (index < 0)
        {
            ReportUnknown(name);
            return null;
        }
        return LoadAsync(index);
    }

    public SceneLoadOperation? LoadAsync(int buildIndex)
    {
        if (!IsValid(buildIndex))
        {
            ReportUnknown(buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return null;
        }
        var operation = new SceneLoadOperation(buildIndex);
        backgroundLoads.Add(operation);
        return operation;
    }

    public bool IsValid(int buildIndex) => buildIndex >= 0 && buildIndex < registry.Count;

    /// <summary>Advances background loads by a frame; returns the scene to switch to at this frame's end, or -1.</summary>
    internal int TakeSwitch()
    {
        for (int i = 0; i < backgroundLoads.Count; i++)
        {
            var op = backgroundLoads[i];
            op.FramesLoaded++;
            op.Progress = op.FramesLoaded >= BackgroundLoadFrames ? 0.9f : 0.9f * op.FramesLoaded / BackgroundLoadFrames;
            if (op.FramesLoaded > BackgroundLoadFrames && op.AllowSceneActivation && pendingIndex < 0)
            {
                pendingIndex = op.BuildIndex;
                op.Progress = 1f;
                op.IsDone = true;
                backgroundLoads.RemoveAt(i);
                i--;
            }
        }
        int index = pendingIndex;
        pendingIndex = -1;
        if (index >= 0)
        {
            // A switch replaces the scene that any other background load was meant to replace.
            foreach (var op in backgroundLoads)
            {
                op.Progress = 1f;
                op.IsDone = true;
            }
            backgroundLoads.Clear();
        }
        return index;
    }

    void ReportUnknown(string scene) =>
        Log.Error($"Scene '{Printable.Of(scene)}' couldn't be loaded because it is not in the build list ({string.Join(", ", registry.Names)}); staying in the current scene");
}
