using Shardshot.Engine.Scenes;
using Shardshot.Game.UI;

namespace Shardshot.Game.App;

/// <summary>
/// The game's one way to change scene. The scene's curtain drops to black on real time, so a paused game
/// leaves smoothly too, and only then is the engine asked for the switch; the next scene opens from black.
/// A request while a change is already under way is ignored, so a double click never stacks two loads.
/// A scene without a curtain switches at once.
/// </summary>
public static class SceneFade
{
    /// <summary>Whether the active scene is already on its way out.</summary>
    public static bool IsLeaving => FindCurtain() is { IsDropping: true };

    /// <summary>
    /// Switches to the named scene once the curtain is down. False when the request is not taken: the
    /// scene is already leaving, or there is no such scene (reported, and the scene stays).
    /// </summary>
    public static bool Load(string name)
    {
        int index = SceneManager.BuildIndexOf(name);
        if (index >= 0)
            return Load(index);
        SceneManager.LoadScene(name);
        return false;
    }

    /// <summary>Switches to the scene with this build index once the curtain is down; false as for a name.</summary>
    public static bool Load(int buildIndex)
    {
        var curtain = FindCurtain();
        if (curtain is { IsDropping: true })
            return false;
        if (curtain is null || !SceneManager.IsValidBuildIndex(buildIndex))
        {
            SceneManager.LoadScene(buildIndex);
            return SceneManager.IsValidBuildIndex(buildIndex);
        }
        curtain.DropThenLoad(buildIndex);
        return true;
    }

    /// <summary>
    /// Loads the named scene in the background; the load's progress can be shown as usual, and when it is
    /// ready the curtain drops and the switch follows. Null when the scene does not exist; the load already
    /// under way when one is.
    /// </summary>
    public static SceneLoadOperation? LoadAsync(string name) => Hold(SceneManager.BuildIndexOf(name), name);

    /// <summary>The same by build index.</summary>
    public static SceneLoadOperation? LoadAsync(int buildIndex) => Hold(buildIndex, null);

    static SceneLoadOperation? Hold(int buildIndex, string? name)
    {
        var curtain = FindCurtain();
        if (curtain is { IsDropping: true })
            return curtain.Held;
        // An unknown scene is reported by the engine, and the scene stays.
        var load = name is not null && buildIndex < 0 ? SceneManager.LoadSceneAsync(name) : SceneManager.LoadSceneAsync(buildIndex);
        if (load is not null && curtain is not null)
            curtain.DropWhenReady(load);
        return load;
    }

    /// <summary>The active scene's curtain: a root object, so looking for it touches only the roots.</summary>
    static CurtainDrop? FindCurtain()
    {
        var roots = SceneManager.ActiveScene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].GetComponent<CurtainDrop>() is { } curtain)
                return curtain;
        return null;
    }
}
