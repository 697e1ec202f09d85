namespace Shardshot.Game.Tests.Levels;

/// <summary>
/// The level files the tests use: good and bad players' files beside the tests, and throw-away level
/// folders made from them.
/// </summary>
static class LevelFixtures
{
    public static string Folder(string kind) => Path.Combine(AppContext.BaseDirectory, "levels", "fixtures", kind);

    public static IEnumerable<string> Files(string kind) => Directory.GetFiles(Folder(kind), "*.json").Order(StringComparer.Ordinal);

    public static string Good(string name) => Path.Combine(Folder("good"), name);

    /// <summary>A fresh empty folder, removed when the returned handle is disposed.</summary>
    /// <summary>
    /// One level with six problems at once (a misspelt field, bottles and a prop breaking rules of play), for the
    /// places that must list them all in one reading.
    /// </summary>
    public const string SixProblems = """
        { "environment": "Custom", "levels": [ { "id": "rounds", "nmae": "Oops", "bottles": [
          { "position": [12, -0.5, 10], "scale": 1.5 },
          { "position": [2, -0.5, 10], "scale": 9 },
          { "position": [-2, 0, 12], "scale": 1.5, "stand": "Tree" } ],
          "props": [ { "kind": "Crate", "position": [0.5, -1.6, 0.5] } ] } ] }
        """;

    public static TempFolder NewFolder() => new(Directory.CreateTempSubdirectory("shardshot-levels-").FullName);

    public sealed record TempFolder(string Path) : IDisposable
    {
        public string Add(string name, string text)
        {
            string file = System.IO.Path.Combine(Path, name);
            File.WriteAllText(file, text);
            return file;
        }

        public string AddBytes(string name, byte[] bytes)
        {
            string file = System.IO.Path.Combine(Path, name);
            File.WriteAllBytes(file, bytes);
            return file;
        }

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
