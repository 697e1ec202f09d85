using Shardshot.Engine;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Endless;
using Shardshot.Game.Levels;
using Shardshot.Game.UI;

namespace Shardshot.Game.Replay;

/// <summary>
/// WATCH BEST on the level list: shown while the level chosen last has a kept best replay, it asks the host
/// to play that replay in the game's place. The folder is looked at when the list opens and when the
/// choice changes, not every frame. On the card that ends an endless run it offers the best endless run.
/// A replay that cannot be played says why in a line over the button for a few seconds, and the player
/// stays where they are.
/// </summary>
public sealed class WatchBest : Component
{
    public const float NoticeSeconds = 4f;

    SceneObject? button;
    Text? caption;
    Text? notice;
    string buttonName = "";
    KoroEventHandler? handler;
    bool endless;
    string? path;
    int shownFor = int.MinValue;
    float noticeLeft;

    public static WatchBest Wire(SceneObject screen, SceneObject button, Text caption, Text? notice = null)
    {
        var watch = screen.AddComponent<WatchBest>();
        watch.button = button;
        watch.buttonName = button.Name;
        watch.caption = caption;
        watch.notice = notice;
        button.SetActive(false);
        notice?.SceneObject.SetActive(false);
        return watch;
    }

    /// <summary>The same for the best endless run, on a card that shows only in endless play.</summary>
    public static WatchBest WireEndless(SceneObject card, SceneObject button, Text caption, Text? notice = null)
    {
        var watch = Wire(card, button, caption, notice);
        watch.endless = true;
        return watch;
    }

    // The press comes by the button's name, so a copy of the card (the level scene's panels are copied from
    // a template) answers its own button.
    KoroEventHandler Handler => handler ??= (sender, _) =>
    {
        if (KoroEvent.TextOf(sender) == buttonName)
            Watch();
    };

    protected override void OnDisable() => KoroButton.buttonDown.Leave(Handler);

    protected override void OnEnable()
    {
        KoroButton.buttonDown.Join(Handler);
        shownFor = int.MinValue;
        noticeLeft = 0f;
        notice?.SceneObject.SetActive(false);
        Refresh();
    }

    protected override void Update()
    {
        if (noticeLeft > 0f)
        {
            noticeLeft -= Time.UnscaledDeltaTime;
            if (noticeLeft <= 0f)
            {
                notice?.SceneObject.SetActive(false);
                button?.SetActive(path is not null);
            }
            return;
        }
        if (!endless && Prefs.GetInt(PrefKeys.Selected_Level) != shownFor)
            Refresh();
    }

    void Refresh()
    {
        shownFor = Prefs.GetInt(PrefKeys.Selected_Level);
        path = null;
        if (endless)
        {
            if (GameSetup.Options.ReplayFolder is { } kept && EndlessMode.IsOn
                && File.Exists(Path.Combine(kept, BestReplayKeeper.EndlessFile)))
                path = Path.Combine(kept, BestReplayKeeper.EndlessFile);
            if (caption is not null)
                caption.Value = "WATCH BEST: ENDLESS";
        }
        else if (GameSetup.Options.ReplayFolder is { } folder && LevelLibrary.Active.Contains(shownFor))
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
        if (path is null)
            return;
        if (KeptReplay.Problem(path, GameSetup.Options.GameVersion) is { } why)
        {
            if (notice is null)
                return;
            notice.Value = why;
            notice.SceneObject.SetActive(true);
            button?.SetActive(false);
            noticeLeft = NoticeSeconds;
            return;
        }
        Runtime.Current.App.ReplayRequested = path;
    }
}
