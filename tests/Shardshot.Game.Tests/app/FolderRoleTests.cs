using System.Text.RegularExpressions;
using Shardshot.Engine.Scenes;
using Shardshot.Game.App;

namespace Shardshot.Game.Tests.App;

/// <summary>
/// The game's folders by feature: a screen's builders and its components share one folder, and the folders that
/// only describe or generate (the app's wiring, the level data, the generated assets, the player's progress)
/// hold nothing that runs in a scene. A reader finds a type by its folder, since the namespace is the folder.
/// </summary>
public sealed partial class FolderRoleTests
{
    static readonly string[] PureNamespaces =
        ["Shardshot.Game.App", "Shardshot.Game.Levels", "Shardshot.Game.Assets", "Shardshot.Game.Progress"];

    [Fact]
    public void No_component_lives_in_a_folder_that_only_describes_or_generates()
    {
        var misplaced = typeof(GameSetup).Assembly.GetTypes()
            .Where(t => typeof(Component).IsAssignableFrom(t) && PureNamespaces.Any(n => t.Namespace == n || t.Namespace?.StartsWith(n + ".", StringComparison.Ordinal) == true))
            .Select(t => t.FullName)
            .ToList();

        Assert.True(misplaced.Count == 0, "components in a pure folder: " + string.Join(", ", misplaced));
    }

    [Theory]
    [InlineData("src/Shardshot.Game", "Shardshot.Game")]
    [InlineData("tests/Shardshot.Game.Tests", "Shardshot.Game.Tests")]
    public void Every_file_s_namespace_is_its_folder(string folder, string root)
    {
        string top = Path.Combine(RepositoryRoot(), folder);
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(top, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(top, file);
            if (relative.StartsWith("bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                || relative.StartsWith("obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                continue;
            string? directory = Path.GetDirectoryName(relative);
            string expected = string.IsNullOrEmpty(directory) ? root : root + "." + directory.Replace(Path.DirectorySeparatorChar, '.');
            var declared = NamespaceLine().Match(File.ReadAllText(file));
            // Folder names are lower case, namespaces Pascal case: "levellist" holds Shardshot.Game.LevelList.
            if (!declared.Success || !string.Equals(declared.Groups[1].Value, expected, StringComparison.OrdinalIgnoreCase))
                wrong.Add(relative + ": " + (declared.Success ? declared.Groups[1].Value : "no namespace"));
        }

        Assert.True(wrong.Count == 0, "namespace not the folder:\n" + string.Join("\n", wrong));
    }

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Shardshot.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException("the tests do not sit inside the game's repository");
    }
}
