using System.Reflection;
using Shardshot.Game.App;
using Shardshot.Game.Core;

namespace Shardshot.Game.Levels;

/// <summary>
/// The levels of a run: the thirty shipped with the game (read from the embedded "levels.forest.json",
/// "levels.street.json" and "levels.airport.json"), always numbered 0-29, then any a player added, numbered
/// on from there in the order their folders and files are read. A player level's number may change when
/// files are added, so its records are kept under its id (<see cref="RecordKeyOf"/>), never under a number.
/// </summary>
public sealed class LevelLibrary
{
    /// <summary>The most levels taken from players' folders in one run.</summary>
    public const int MaxPlayerLevels = 300;

    static readonly Lazy<LevelLibrary> shipped = new(LoadShipped);

    LevelLibrary(IReadOnlyList<LevelLayout> levels, int shippedCount, IReadOnlyList<string> problems)
    {
        Levels = levels;
        ShippedCount = shippedCount;
        Problems = problems;
        Pages = LevelPages.Of(levels);
    }

    public static LevelLibrary Shipped => shipped.Value;

    /// <summary>The levels of this run, the shipped ones and any a player added; the shipped ones at each run's start.</summary>
    public static LevelLibrary Active { get => GameState.Current.Levels ?? Shipped; set => GameState.Current.Levels = value; }

    /// <summary>Every level in index order: 0-9 Forest, 10-19 Street, 20-29 Airport, then the player's.</summary>
    public IReadOnlyList<LevelLayout> Levels { get; }

    /// <summary>How many of <see cref="Levels"/> came with the game; they open one after another as they are won.</summary>
    public int ShippedCount { get; }

    /// <summary>One line for each player file, level or field that could not be used.</summary>
    public IReadOnlyList<string> Problems { get; }

    /// <summary>
    /// What the player's folders held when this library was read from them (see <see cref="PlayerLevelFolder.Stamp"/>):
    /// the level list reads them again whenever the disk says otherwise, whenever it first looks.
    /// </summary>
    public string FolderStamp { get; private init; } = "";

    /// <summary>
    /// The player's levels being read on another thread, while this library (the game's own levels) stands in
    /// for them; null once they are read, or when they were read before the run began.
    /// </summary>
    public Task<LevelLibrary>? Reading { get; private init; }

    /// <summary>These levels standing in until <paramref name="reading"/> has read the player's.</summary>
    public LevelLibrary Until(Task<LevelLibrary> reading) => new(Levels, ShippedCount, Problems) { Reading = reading };

    /// <summary>The library the reading gave, waiting for it if need be; this one when nothing is being read.</summary>
    public LevelLibrary Completed() => Reading is { } reading ? reading.GetAwaiter().GetResult() : this;

    /// <summary>The same levels, marked as read from folders that held <paramref name="stamp"/>.</summary>
    public LevelLibrary ReadAt(string stamp) => new(Levels, ShippedCount, Problems) { FolderStamp = stamp };

    /// <summary>The pages of the level list, in the order it shows them.</summary>
    public IReadOnlyList<LevelPageEntry> Pages { get; }

    public LevelLayout this[int index] => Levels[index];

    public bool Contains(int index) => index >= 0 && index < Levels.Count;

    public bool IsPlayerLevel(int index) => index >= ShippedCount && index < Levels.Count;

    /// <summary>The player's level at <paramref name="filePosition"/> in its file (counted from 0), as <c>--level-file</c> picks it; null when it did not load.</summary>
    public LevelLayout? PlayerLevelAt(int filePosition) => Levels.FirstOrDefault(l => l.FromPlayer && l.FilePosition == filePosition);

    public IEnumerable<LevelLayout> In(LevelEnvironment environment) => Levels.Where(l => l.Environment == environment && !l.FromPlayer);

    /// <summary>
    /// The start of the keys a level's stars and best score are kept under: "Level_" + number for the
    /// game's own levels (as they always were), "Custom_" + id for a player's.
    /// </summary>
    public string RecordKeyOf(int index) =>
        IsPlayerLevel(index) ? "Custom_" + Levels[index].Id : PrefKeys.LevelStars(index + 1);

    /// <summary>The level played after <paramref name="index"/> by the score card's next button, or -1 for the level list.</summary>
    public int NextOf(int index)
    {
        int next = index + 1;
        // The game's own levels run on to the last of them; a player's levels run on within their page.
        if (!IsPlayerLevel(index))
            return next < ShippedCount ? next : -1;
        return IsPlayerLevel(next) && LevelPages.SamePage(Levels[index], Levels[next]) ? next : -1;
    }

    /// <summary>The shipped levels followed by those of the given player files, in order; duplicates of an id are left out.</summary>
    public static LevelLibrary With(IEnumerable<LevelFileReading> files)
    {
        var all = new List<LevelLayout>(Shipped.Levels);
        var problems = new List<string>();
        var ids = all.ToDictionary(l => l.Id, l => l.File);
        foreach (var file in files)
        {
            problems.AddRange(file.Problems);
            foreach (var level in file.Levels)
            {
                if (ids.TryGetValue(level.Id, out var owner))
                {
                    problems.Add($"{level.File}: level \"{level.Id}\": id: already used by a level of {owner}; this one is left out");
                    continue;
                }
                if (all.Count - Shipped.ShippedCount == MaxPlayerLevels)
                {
                    problems.Add($"{level.File}: level \"{level.Id}\": more than {MaxPlayerLevels} player levels; the rest are left out");
                    break;
                }
                ids[level.Id] = level.File;
                all.Add(level with { Index = all.Count });
            }
        }
        return new LevelLibrary(all, Shipped.ShippedCount, problems);
    }

    /// <summary>The shipped levels and every level file of the given folders, in folder order.</summary>
    public static LevelLibrary WithFolders(IEnumerable<string> folders, LevelCheckCache? checks = null) =>
        With(folders.SelectMany(folder => PlayerLevelFolder.Read(folder, checks)).Select(f => f.Reading).ToList());

    /// <summary>Reads the three files, given as (file name, text), and checks that together they hold levels 0-29.</summary>
    public static LevelLibrary FromFiles(Func<LevelEnvironment, string> readFile)
    {
        var all = new List<LevelLayout>();
        foreach (var environment in Enum.GetValues<LevelEnvironment>())
        {
            string file = LevelRules.FileName(environment);
            var levels = LevelFileLoader.Load(file, readFile(environment), environment);
            int first = LevelRules.FirstIndex(environment);
            for (int index = first; index < first + LevelRules.LevelsPerEnvironment; index++)
                if (!levels.Any(l => l.Index == index))
                    throw new LevelDataException($"{file}: level {index}: missing");
            all.AddRange(levels);
        }
        var duplicate = all.GroupBy(l => l.Id).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
            throw new LevelDataException($"{duplicate.Last().File}: level {duplicate.Last().Index}: id: \"{duplicate.Key}\" is used twice");
        return new LevelLibrary(all, all.Count, []);
    }

    static LevelLibrary LoadShipped() => FromFiles(environment => ReadEmbedded(LevelRules.FileName(environment)));

    public static string ReadEmbedded(string fileName)
    {
        string resource = $"levels.{fileName}";
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new LevelDataException($"{fileName}: not found among the game's embedded level files");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
