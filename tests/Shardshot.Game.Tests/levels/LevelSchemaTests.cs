/*
 * Holds the JSON schema and the game's own loader to the same verdict on the same level files.
 * Shipped files are only put to the schema, while the good and bad fixtures and the example in
 * levels.md go through both Valid and LevelFileLoader.LoadPlayer. The fixtures are listed from
 * their folders at run time, so a file added there is tested without a change here. A rule changed
 * in the schema or the loader alone shows up when a fixture exercises it.
 */
using System.Text.Json;
using Json.Schema;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Tests.Levels;

/// <summary>docs/levels.schema.json, the schema editors check level files against, agrees with the game.</summary>
public class LevelSchemaTests
{
    /// <summary>
    /// Read once for the class from the copy beside the test binaries. If that file is missing, the
    /// type fails to initialise and its tests fail with it.
    /// </summary>
    static readonly JsonSchema schema =
        JsonSchema.FromText(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "levels", "levels.schema.json")));

    internal static bool Valid(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            // Text that is not JSON counts as invalid instead of throwing, so a bad fixture may be
            // broken at the syntax level too.
            return false;
        }
        // The evaluation must finish before the document is disposed, because RootElement reads
        // from the document's memory.
        using (document)
            return schema.Evaluate(document.RootElement).IsValid;
    }

    public static TheoryData<string> ShippedFiles() => new(Enum.GetValues<LevelEnvironment>().Select(LevelRules.FileName));

    /// <summary>
    /// Only the file name is passed on, which keeps test names short; the tests join it to the
    /// folder again.
    /// </summary>
    public static TheoryData<string> GoodFixtures() => new(LevelFixtures.Files("good").Select(Path.GetFileName)!);

    public static TheoryData<string> BadFixtures() => new(LevelFixtures.Files("bad").Select(Path.GetFileName)!);

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void Every_shipped_file_keeps_to_the_schema(string file) =>
        Assert.True(Valid(LevelLibrary.ReadEmbedded(file)), file);

    [Theory]
    [MemberData(nameof(GoodFixtures))]
    public void A_good_player_file_keeps_to_the_schema_and_loads_without_a_problem(string file)
    {
        string json = File.ReadAllText(Path.Combine(LevelFixtures.Folder("good"), file));
        Assert.True(Valid(json), file);
        var reading = LevelFileLoader.LoadPlayer(file, json);
        Assert.Empty(reading.Problems);
        // Without this, a file that yielded neither problems nor levels would pass as good.
        Assert.NotEmpty(reading.Levels);
    }

    [Theory]
    [MemberData(nameof(BadFixtures))]
    public void A_bad_player_file_is_rejected_by_the_schema_and_by_the_game(string file)
    {
        string json = File.ReadAllText(Path.Combine(LevelFixtures.Folder("bad"), file));
        Assert.False(Valid(json), file);
        var reading = LevelFileLoader.LoadPlayer(file, json);
        // A misspelt field is also a missing one: every problem is its own line, each naming the file.
        Assert.NotEmpty(reading.Problems);
        Assert.All(reading.Problems, line => Assert.StartsWith(file + ": ", line));
        // A bad fixture must not hold a single playable level, because the loader keeps the good
        // levels of a mixed file and this would then fail.
        Assert.Empty(reading.Levels);
    }

    [Fact]
    public void The_example_of_the_format_page_keeps_to_the_schema_and_plays()
    {
        string page = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "levels", "levels.md"));
        // Finds the first json block of the page and moves past its opening marker, so the next
        // search stops at the closing fence and not at the opening one. An example placed earlier
        // on the page would be tested in its stead.
        int start = page.IndexOf("```json", StringComparison.Ordinal) + "```json".Length;
        string example = page[start..page.IndexOf("```", start, StringComparison.Ordinal)];

        Assert.True(Valid(example));
        var reading = LevelFileLoader.LoadPlayer("example.json", example);
        Assert.Empty(reading.Problems);
        Assert.Equal("backyard-warmup", Assert.Single(reading.Levels).Id);
    }
}
