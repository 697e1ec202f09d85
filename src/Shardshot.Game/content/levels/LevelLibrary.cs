using System.Reflection;

namespace Shardshot.Game.Content.Levels;

/// <summary>
/// The thirty levels shipped with the game, read from the embedded files "levels.forest.json",
/// "levels.street.json" and "levels.airport.json" the first time they are asked for.
/// </summary>
public sealed class LevelLibrary
{
    static readonly Lazy<LevelLibrary> shipped = new(LoadShipped);

    LevelLibrary(IReadOnlyList<LevelLayout> levels) => Levels = levels;

    public static LevelLibrary Shipped => shipped.Value;

    /// <summary>Every level in index order: 0-9 Forest, 10-19 Street, 20-29 Airport.</summary>
    public IReadOnlyList<LevelLayout> Levels { get; }

    public LevelLayout this[int index] => Levels[index];

    public IEnumerable<LevelLayout> In(LevelEnvironment environment) => Levels.Where(l => l.Environment == environment);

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
        return new LevelLibrary(all);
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
