using Shardshot.Desktop.Launch;
using Shardshot.Engine;
using Shardshot.Engine.Scenes;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// One run of the game, windowed or headless: the runtime with its preference store, the game's own set-up,
/// and the first scene. Both hosts step it the same way so a headless run plays exactly as a windowed one.
/// </summary>
public sealed class GameSession
{
    GameSession(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    /// <summary>Builds the runtime and loads the first scene. Throws <see cref="CommandLineException"/> for an unknown scene.</summary>
    public static GameSession Start(SceneRegistry scenes, LaunchOptions options, Action<Runtime>? install)
    {
        int first = FirstScene(scenes, options.Scene);
        var runtime = new Runtime(scenes) { Prefs = PreferenceFiles.Open(options.PrefsPath) };
        if (options.Mute)
            runtime.Audio.MasterVolume = 0f;
        install?.Invoke(runtime);
        runtime.LoadFirstScene(first);
        return new GameSession(runtime);
    }

    /// <summary>The build index asked for by name or index; the first scene when none was asked for.</summary>
    public static int FirstScene(SceneRegistry scenes, string? asked)
    {
        if (scenes.Count == 0)
            throw new InvalidOperationException("the build list has no scenes");
        if (asked is null)
            return 0;
        int index = scenes.IndexOf(asked);
        if (index >= 0)
            return index;
        if (int.TryParse(asked, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out index)
            && index < scenes.Count)
            return index;
        throw new CommandLineException($"--scene \"{asked}\" is not a scene of the game ({string.Join(", ", scenes.Names)}, or 0..{scenes.Count - 1})");
    }

    public void Step(float seconds) => Runtime.Step(seconds);

    public void Shutdown()
    {
        Game.GameSetup.Closing();
        Runtime.Shutdown();
    }
}
