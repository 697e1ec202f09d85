namespace Shardshot.Game.Tests.Content.Levels;

/// <summary>
/// The level files the tests use: good and bad players' files beside the tests, and throw-away level
/// folders made from them.
/// </summary>
static class LevelFixtures
{
    public static string Folder(string kind) => Path.Combine(AppContext.BaseDirectory, "content", "levels", "fixtures", kind);

    public static IEnumerable<string> Files(string kind) => Directory.GetFiles(Folder(kind), "*.json").Order(StringComparer.Ordinal);

    public static string Good(string name) => Path.Combine(Folder("good"), name);

    /// <summary>A fresh empty folder, removed when the returned handle is disposed.</summary>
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
