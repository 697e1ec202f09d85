namespace Shardshot.Engine.Scenes;

/// <summary>The running game's scene loader and active scene, for components.</summary>
public static class SceneManager
{
    static Runtime Runtime => Runtime.Current;

    public static Scene ActiveScene => Runtime.ActiveScene;

    public static int SceneCount => Runtime.Scenes.SceneCount;

    /// <summary>The build index of the named scene, or -1 when it is not in the build list.</summary>
    public static int BuildIndexOf(string name) => Runtime.Scenes.Registry.IndexOf(name);

    public static bool IsValidBuildIndex(int buildIndex) => Runtime.Scenes.IsValid(buildIndex);

    public static void LoadScene(string name) => Runtime.Scenes.Load(name);

    public static void LoadScene(int buildIndex) => Runtime.Scenes.Load(buildIndex);

    public static SceneLoadOperation? LoadSceneAsync(string name) => Runtime.Scenes.LoadAsync(name);

    public static SceneLoadOperation? LoadSceneAsync(int buildIndex) => Runtime.Scenes.LoadAsync(buildIndex);
}
