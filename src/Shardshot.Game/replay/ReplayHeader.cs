using Shardshot.Game.App;

namespace Shardshot.Game.Replay;

/// <summary>
/// What a replay says about its run before its frames: which game made it, how the run was started (scene,
/// level and where the levels came from, endless, the built-in player), the level's id and content hash,
/// the random seed, the preference store as the run found it (every setting that changes play is in it:
/// aim mode, sensitivities, invert, key bindings, gun, upgrade steps, reduce motion), the frame count and
/// the outcome with the state hash at the end.
/// </summary>
public sealed class ReplayHeader
{
    public string GameVersion { get; set; } = "";

    /// <summary>The scene the run started in, by name.</summary>
    public string Scene { get; set; } = GameSetup.LevelScene;

    /// <summary>The level asked for at the start (<c>--level</c>), or -1 for the stored choice.</summary>
    public int LaunchLevel { get; set; } = -1;

    public string LevelFile { get; set; } = "";

    public IReadOnlyList<string> LevelFolders { get; set; } = [];

    public bool Endless { get; set; }

    public bool Autoplay { get; set; }

    public bool Dev { get; set; }

    /// <summary>The level played (or chosen, for a run from the menus), by index, id and content hash.</summary>
    public int LevelIndex { get; set; } = -1;

    public string LevelId { get; set; } = "";

    public ulong LevelHash { get; set; }

    public int Seed { get; set; }

    /// <summary>The display's size as the run saw it (the game fits its resolution to it once a run).</summary>
    public int DisplayWidth { get; set; } = 1280;

    public int DisplayHeight { get; set; } = 720;

    /// <summary>The machine's memory as the run saw it (a small machine's first screen turns the effects off).</summary>
    public int SystemMemoryMB { get; set; }

    public int Frames { get; set; }

    /// <summary>
    /// The frame at which the replay's level began (its scene loaded): 0 for a run started on it, later for
    /// a level played after the menus or other levels, whose replay holds the whole session up to its end.
    /// </summary>
    public int LevelStartFrame { get; set; }

    public ReplayOutcome Outcome { get; set; }

    public ulong EndHash { get; set; }

    public IReadOnlyDictionary<string, int> Integers { get; set; } = new Dictionary<string, int>();

    public IReadOnlyDictionary<string, string> Texts { get; set; } = new Dictionary<string, string>();

    public ReplayHeader Copy() => (ReplayHeader)MemberwiseClone();
}
