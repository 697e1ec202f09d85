using Shardshot.Engine;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Content.Levels;
using Shardshot.Game.Core;

namespace Shardshot.Game.Replay;

/// <summary>
/// WATCH BEST on the level list: shown while the level chosen last has a kept best replay, it asks the host
/// to play that replay in the game's place. The folder is looked at when the list opens and when the
/// choice changes, not every frame.
/// </summary>
public sealed class WatchBest : Component
{
    SceneObject? button;
    Text? caption;
    string? path;
    int shownFor = int.MinValue;

    public static WatchBest Wire(SceneObject screen, SceneObject button, Text caption, Button press)
    {
        var watch = screen.AddComponent<WatchBest>();
        watch.button = button;
        watch.caption = caption;
        press.OnClick.AddListener(watch.Watch);
        button.SetActive(false);
        return watch;
    }

    protected override void OnEnable()
    {
        shownFor = int.MinValue;
        Refresh();
    }

    protected override void Update()
    {
        if (Prefs.GetInt(PrefKeys.Selected_Level) != shownFor)
            Refresh();
    }

    void Refresh()
    {
        shownFor = Prefs.GetInt(PrefKeys.Selected_Level);
        path = null;
        if (GameSetup.Options.ReplayFolder is { } folder && LevelLibrary.Active.Contains(shownFor))
        {
            var level = LevelLibrary.Active[shownFor];
            string file = Path.Combine(folder, BestReplayKeeper.FileOf(level.Id));
            if (File.Exists(file))
                path = file;
            if (caption is not null)
                caption.Value = level.FromPlayer ? $"WATCH BEST: {level.Name.ToUpperInvariant()}" : $"WATCH BEST: LEVEL {level.Index + 1}";
        }
        button?.SetActive(path is not null);
    }

    void Watch()
    {
        if (path is not null)
            Runtime.Current.App.ReplayRequested = path;
    }
}
