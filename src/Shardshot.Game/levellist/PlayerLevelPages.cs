using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Levels;
using Shardshot.Game.UI;

namespace Shardshot.Game.LevelList;

/// <summary>
/// The level list's pages as the run's levels have them: the game's own pages, built once, with a player's
/// pages between and after them, and the panel of level file problems. While the list is on screen it looks
/// at the player's folders about once a second (whether they exist, their files' names, sizes and modification
/// times) and, when they differ from what the run's levels were read from, reads them again and rebuilds the
/// player's pages, so a level saved in an editor shows at once: also one saved while the list was away, in a
/// level, or before the folder existed.
/// </summary>
public sealed class PlayerLevelPages : Component
{
    /// <summary>Seconds between two looks at the player's folders, on the unscaled clock.</summary>
    public const float PollSeconds = 1f;

    public LevelSelection? List;

    /// <summary>The game's own pages by title, built with the screen.</summary>
    public IReadOnlyDictionary<string, SceneObject> ShippedPages = new Dictionary<string, SceneObject>();

    /// <summary>Where the problems of the player's level files are shown, beside the page or behind a button.</summary>
    public LevelProblemsSwitch? Problems;

    /// <summary>What pressing a player's level does with its index (the panel menu's level choice).</summary>
    public Action<int>? Choose;

    readonly List<SceneObject> playerPages = [];
    float untilLook;
    PanelFocus? screen;

    /// <summary>The buttons of the player's levels now shown, by level index.</summary>
    public IReadOnlyDictionary<int, Button> PlayerButtons => playerButtons;

    readonly Dictionary<int, Button> playerButtons = [];

    /// <summary>Whether the list shows one of the player's pages rather than one of the game's own.</summary>
    public bool ShowsPlayerPage => List is { } list && list.LevelIndex >= 0 && list.LevelIndex < list.Levels.Length
        && list.Levels[list.LevelIndex] is { } page && playerPages.Contains(page);

    protected override void Start()
    {
        screen = GetComponent<PanelFocus>();
    }

    protected override void Update()
    {
        // The run's first reading of the player's folders, on another thread: the list stays live meanwhile
        // with the game's own pages and shows the player's when it is done.
        if (LevelLibrary.Active.Reading is { } reading)
        {
            if (!reading.IsCompleted)
                return;
            LevelLibrary.Active = LevelLibrary.Active.Completed();
            Show(LevelLibrary.Active);
            return;
        }
        // The list slides away rather than switching off; away, it leaves the disk alone, and back on
        // screen it looks at once.
        if (screen is { IsOnScreen: false })
        {
            untilLook = 0f;
            return;
        }
        untilLook -= Time.UnscaledDeltaTime;
        if (untilLook > 0f)
            return;
        untilLook = PollSeconds;
        // Compared with what the levels in use were read from, not with an earlier look: this list may be new
        // (back from a level) or first shown long after the run read the folders.
        if (PlayerLevels.Stamp(GameSetup.Options) == LevelLibrary.Active.FolderStamp)
            return;
        LevelLibrary.Active = PlayerLevels.Load(GameSetup.Options);
        Show(LevelLibrary.Active);
    }

    /// <summary>Whether the run's first reading of the player's folders is still going on.</summary>
    public bool IsReading => LevelLibrary.Active.Reading is not null;

    /// <summary>Lays out the pages of <paramref name="library"/>, keeping the page on screen when it is still there.</summary>
    public void Show(LevelLibrary library)
    {
        string? shown = List is { } list && list.LevelIndex < list.LevelNames.Length ? list.LevelNames[list.LevelIndex] : null;
        foreach (var old in playerPages)
        {
            old.SetActive(false);
            old.Name += "(Old)";
            SceneObject.Destroy(old);
        }
        playerPages.Clear();
        playerButtons.Clear();
        var pages = new List<SceneObject?>();
        var names = new List<string>();
        foreach (var entry in library.Pages)
        {
            if (!ShippedPages.TryGetValue(entry.Title, out var page))
            {
                page = LevelPageBuilder.Build(SceneObject, entry, library, Wire);
                playerPages.Add(page);
            }
            pages.Add(page);
            names.Add(entry.Title);
        }
        Problems?.Show(library.Problems);
        if (List is null)
            return;
        List.Levels = pages.ToArray();
        List.LevelNames = names.ToArray();
        int keep = shown is null ? -1 : names.IndexOf(shown);
        List.LevelIndex = keep >= 0 ? keep : Math.Min(List.LevelIndex, pages.Count - 1);
        if (List.SceneObject.ActiveInHierarchy)
            List.updateInfo();
    }

    void Wire(int level, Button button, SceneObject shut)
    {
        playerButtons[level] = button;
        button.OnClick.AddListener(() => Choose?.Invoke(level));
    }
}
