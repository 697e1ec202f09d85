namespace Shardshot.Engine.Scenes;

/// <summary>The build list: every scene the game can load, by name and build index, each built by code.</summary>
public sealed class SceneRegistry
{
    readonly List<(string Name, Action<Scene> Build)> scenes = new();

    public int Count => scenes.Count;

    public SceneRegistry Add(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0)
            throw new ArgumentException($"scene \"{name}\" is already in the build list", nameof(name));
        scenes.Add((name, build));
        return this;
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < scenes.Count; i++)
            if (scenes[i].Name == name)
                return i;
        return -1;
    }

    public string NameOf(int index) => scenes[index].Name;

    public IEnumerable<string> Names => scenes.Select(s => s.Name);

    internal Action<Scene> BuilderOf(int index) => scenes[index].Build;
}
