/*
 * Tests how level files from a player's folder are added to the shipped levels, and what is
 * reported for those that cannot be. Most tests fill a throw-away folder, pass it to
 * LevelLibrary.WithFolders, then look at both the levels after the first 30 and the list of
 * problems. Problem lines are compared in full, and mostly in order, so wording and sequence are
 * part of what is tested. Two tests go round the folder scan, calling PlayerLevelFolder.ReadFile
 * and LevelFileLoader.LoadPlayer directly for cases a scan cannot produce.
 */
using Shardshot.Game.Levels;

namespace Shardshot.Game.Tests.Levels;

public class PlayerLevelFolderTests
{
    /// <summary>
    /// Three is the fewest bottles a level may have, so a level built from this is valid until a
    /// test spoils it. The text has no outer brackets, which lets a test put further bottles in
    /// front. Each bottle ends in the same scale text, so replacing that changes all three and
    /// gives three problem lines.
    /// </summary>
    const string ThreeBottles =
        """{ "position": [0, -0.5, 10], "scale": 1.5 }, { "position": [2, -0.5, 10], "scale": 1.5 }, { "position": [-2, 0, 12], "scale": 1.5 }""";

    /// <summary>A good file, a file with one good and one bad level, a file that is not text, and a folder posing as a file.</summary>
    static LevelFixtures.TempFolder MixedFolder()
    {
        // The caller owns the folder and must dispose of it, which deletes it from disk.
        var folder = LevelFixtures.NewFolder();
        folder.Add("backyard.json", File.ReadAllText(LevelFixtures.Good("backyard.json")));
        // The replaced text runs on into the start of the second bottle, so only the first
        // bottle's scale becomes 9. That one change breaks two rules: the scale is above 3, and a
        // bottle so large at height -0.5 reaches below the ground.
        folder.Add("mixed.json", $$"""
            { "environment": "Street", "levels": [
              { "id": "mixed-good", "bottles": [ {{ThreeBottles}} ] },
              { "id": "mixed-broken", "bottles": [ {{ThreeBottles.Replace("\"scale\": 1.5 }, { \"position\": [2", "\"scale\": 9 }, { \"position\": [2")}} ] }
            ] }
            """);
        // The bytes 0xFF and 0xFE cannot occur in UTF-8, so the file fails as text before its JSON
        // matters.
        folder.AddBytes("unreadable.json", [0x7B, 0x20, 0xFF, 0xFE, 0x7D]);
        // A folder whose name ends in .json must be reported, not opened or passed over in
        // silence.
        Directory.CreateDirectory(Path.Combine(folder.Path, "folder.json"));
        return folder;
    }

    [Fact]
    public void The_good_levels_of_a_folder_load_after_the_shipped_ones_and_each_bad_file_or_level_is_one_line()
    {
        using var folder = MixedFolder();

        var library = LevelLibrary.WithFolders([folder.Path]);

        // Files are taken in name order, and levels in their order within the file.
        Assert.Equal(["backyard-warmup", "backyard-swing", "mixed-good"], library.Levels.Skip(30).Select(l => l.Id));
        // The numbers run on without a gap: mixed-broken is left out and uses up none.
        Assert.Equal([30, 31, 32], library.Levels.Skip(30).Select(l => l.Index));
        Assert.True(library[30].OnCustomPage);
        Assert.Equal(LevelEnvironment.Street, library[30].Environment);
        Assert.Equal(LevelEnvironment.Forest, library[31].Environment);
        Assert.Equal(LevelEnvironment.Street, library[32].Environment);
        // A level that names Street as its environment is not put on the custom page, unlike
        // library[30], which also plays in Street.
        Assert.False(library[32].OnCustomPage);
        // The problems are sorted before comparing, so this test does not fix the order in which
        // they are found.
        Assert.Equal(
        [
            "folder.json: not a file; only plain files are read",
            "mixed.json: level \"mixed-broken\": bottles[0].position: below the ground",
            "mixed.json: level \"mixed-broken\": bottles[0].scale: expected 0.5 to 3, found 9",
            "unreadable.json: cannot be read: not UTF-8 text",
        ], library.Problems.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Shipped_levels_keep_their_numbers_ids_and_record_keys_whatever_is_added()
    {
        using var folder = MixedFolder();
        // The name sorts before the other files, so its level takes number 30 and pushes the rest
        // of the player's levels up by one.
        folder.Add("aaa-first.json", File.ReadAllText(LevelFixtures.Good("forest-extra.json")));

        var library = LevelLibrary.WithFolders([folder.Path]);

        var shipped = LevelLibrary.Shipped;
        Assert.Equal(shipped.Levels.Select(l => (l.Index, l.Id, l.Name)), library.Levels.Take(30).Select(l => (l.Index, l.Id, l.Name)));
        Assert.Equal(30, library.ShippedCount);
        // Record keys of shipped levels count from 1: index 0 is Level_1 and index 29 is Level_30.
        // A change here would part players from the records kept under the old keys.
        for (int i = 0; i < 30; i++)
            Assert.Equal($"Level_{i + 1}", library.RecordKeyOf(i));
        // A player's level is keyed by its id and not its number, because the number shifts when
        // another file is added in front.
        Assert.Equal("Custom_forest-clearing", library.RecordKeyOf(30));
        // The game's own pages still hold their own ten, in place; the player's Forest level has a page after them.
        Assert.Equal(["FOREST", "FOREST 2", "STREET", "STREET 2", "AIRPORT", "CUSTOM"], library.Pages.Select(p => p.Title));
        Assert.Equal(Enumerable.Range(0, 10), library.Pages[0].Levels);
        // Page 2 is the first Street page, as the player's Forest level has put an extra page at
        // 1. The arguments of Range are a start and a count, so this is levels 10 to 19.
        Assert.Equal(Enumerable.Range(10, 10), library.Pages[2].Levels);
    }

    [Fact]
    public void A_level_whose_id_is_taken_is_left_out_with_a_line_naming_both_files()
    {
        using var folder = LevelFixtures.NewFolder();
        // Both files hold the same text, so a.json keeps the id only because it is read first.
        folder.Add("a.json", File.ReadAllText(LevelFixtures.Good("forest-extra.json")));
        folder.Add("b.json", File.ReadAllText(LevelFixtures.Good("forest-extra.json")));
        // This id belongs to a shipped level, which wins over the player's, and the message names
        // forest.json as the holder.
        folder.Add("c.json", $$"""{ "environment": "Custom", "levels": [ { "id": "forest-01", "bottles": [ {{ThreeBottles}} ] } ] }""");

        var library = LevelLibrary.WithFolders([folder.Path]);

        // Of the three added files only the level of a.json survives.
        Assert.Single(library.Levels.Skip(30));
        Assert.Equal(
        [
            "b.json: level \"forest-clearing\": id: already used by a level of a.json; this one is left out",
            "c.json: level \"forest-01\": id: already used by a level of forest.json; this one is left out",
        ], library.Problems);
    }

    /// <summary>
    /// Each row gives a file and every line expected from it, in order. A value of 1e39 is past the
    /// largest float, about 3.4e38, yet must be reported as out of range and not become infinity.
    /// The misspelt sclae brings only an unknown field line per bottle, as scale itself may be left
    /// out. The last two rows show that a fault in the environment does not hide the empty level
    /// list.
    /// </summary>
    public static TheoryData<string, string[]> Limits => new()
    {
        { $$"""{ "environment": "Custom", "levels": [ { "id": "far", "bottles": [ {{ThreeBottles.Replace("[-2, 0, 12]", "[-2, 0, 5000]")}} ] } ] }""",
            ["limits.json: level \"far\": bottles[2].position: out of range, expected -1000 to 1000"] },
        { $$"""{ "environment": "Custom", "levels": [ { "id": "inf", "bottles": [ {{ThreeBottles.Replace("\"scale\": 1.5 }", "\"scale\": 1e39 }")}} ] } ] }""",
            [.. Enumerable.Range(0, 3).Select(i => $"limits.json: level \"inf\": bottles[{i}].scale: out of range, expected -1000 to 1000")] },
        { $$"""{ "environment": "Custom", "levels": [ { "id": "long-name", "name": "{{new string('x', 41)}}", "bottles": [ {{ThreeBottles}} ] } ] }""",
            ["limits.json: level \"long-name\": name: expected 1 to 40 characters, found 41"] },
        { $$"""{ "environment": "Custom", "levels": [ { "id": "Big Level", "bottles": [ {{ThreeBottles}} ] } ] }""",
            ["limits.json: level \"Big Level\": id: expected 1 to 40 lower-case letters, digits and dashes (as in \"my-first-level\")"] },
        { $$"""{ "environment": "Custom", "levels": [ { "index": 31, "id": "numbered", "bottles": [ {{ThreeBottles}} ] } ] }""",
            ["limits.json: level \"numbered\": index: a player's levels are numbered after the game's own; leave index out"] },
        { $$"""{ "environment": "Custom", "levels": [ { "id": "typo", "bottles": [ {{ThreeBottles.Replace("\"scale\": 1.5 }", "\"sclae\": 1.5 }")}} ] } ] }""",
            [.. Enumerable.Range(0, 3).Select(i => $"limits.json: level \"typo\": bottles[{i}].sclae: unknown field")] },
        { $$"""{ "environment": "Custom", "levels": [ { "id": "crowded", "bottles": [ {{ThreeBottles}} ], "props": [ {{string.Join(",", Enumerable.Repeat("""{ "kind": "Rock", "position": [30, -1.6, 30] }""", 61))}} ] } ] }""",
            ["limits.json: level \"crowded\": props: expected at most 60 props, found 61"] },
        { $$"""{ "environment": "Moon", "levels": [] }""", ["limits.json: file: environment: unknown environment \"Moon\"", "limits.json: levels: expected 1 to 50 levels, found none"] },
        { $$"""{ "levels": [] }""", ["limits.json: file: environment: missing", "limits.json: levels: expected 1 to 50 levels, found none"] },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void Limits_are_checked_not_trusted(string json, string[] lines)
    {
        using var folder = LevelFixtures.NewFolder();
        // The expected lines begin with this name, so the two must be changed together.
        folder.Add("limits.json", json);

        var library = LevelLibrary.WithFolders([folder.Path]);

        Assert.Equal(lines, library.Problems);
        // The spoilt level must be left out as well as reported, leaving only the 30 shipped ones.
        Assert.Equal(30, library.Levels.Count);
    }

    [Fact]
    public void A_file_over_the_size_cap_is_never_read_and_a_long_file_loads_its_first_fifty_levels()
    {
        using var folder = LevelFixtures.NewFolder();
        // The two braces put the file two bytes over the cap: 262,144 spaces make 262,146 bytes.
        // In whole KiB both are 256, which is why the expected message gives the same figure
        // twice.
        folder.Add("huge.json", "{" + new string(' ', PlayerLevelFolder.MaxFileBytes) + "}");
        // Range yields l0 to l50, one level more than a file may hold, and each is valid, so only
        // the count is at fault.
        var levels = Enumerable.Range(0, 51).Select(i => $$"""{ "id": "l{{i}}", "bottles": [ {{ThreeBottles}} ] }""");
        folder.Add("long.json", $$"""{ "environment": "Custom", "levels": [ {{string.Join(",", levels)}} ] }""");
        folder.Add("empty.json", "");

        var library = LevelLibrary.WithFolders([folder.Path]);

        // Going over the count drops the surplus alone; the first 50 levels still load.
        Assert.Equal(50, library.Levels.Count - 30);
        // The index in levels[50] counts from 0, so it is the 51st level, the first one left out.
        // The empty file gets a line of its own instead of a JSON syntax fault.
        Assert.Equal(
        [
            "empty.json: the file is empty",
            "huge.json: the file is 256 KiB, more than the 256 KiB a level file may be",
            "long.json: levels[50]: levels: more than 50 levels in one file; the rest are left out",
        ], library.Problems);
    }
    /// <summary>
    /// ReadFile takes one path, so it can be given a name that does not exist, which a scan of a
    /// folder's contents would not come upon.
    /// </summary>
    [Fact]
    public void A_level_file_that_is_not_there_is_named_as_missing_and_a_folder_as_not_a_file()
    {
        using var folder = LevelFixtures.NewFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "folder.json"));
        Assert.Equal(["typo.json: no such file"], PlayerLevelFolder.ReadFile(Path.Combine(folder.Path, "typo.json")).Problems);
        Assert.Equal(["folder.json: not a file; only plain files are read"],
            PlayerLevelFolder.ReadFile(Path.Combine(folder.Path, "folder.json")).Problems);
    }

    [Fact]
    public void Every_problem_of_a_level_is_its_own_line_in_one_reading()
    {
        using var folder = LevelFixtures.NewFolder();
        folder.Add("rounds.json", LevelFixtures.SixProblems);
        // An unknown environment does not end the reading: the level dust is still checked and its
        // missing bottles reported. The level moon has no fault of its own, yet it cannot load
        // without a known environment.
        folder.Add("moon.json", $$"""{ "environment": "Moon", "levels": [ { "id": "moon", "bottles": [ {{ThreeBottles}} ] }, { "id": "dust", "bottles": [] } ] }""");

        var library = LevelLibrary.WithFolders([folder.Path]);

        // Here the order counts: files by name, then the fault of the file, then those of its
        // levels. The scale of 9 on bottles[1] accounts for two of the six lines of rounds.json,
        // one for the scale and one for reaching below the ground.
        Assert.Equal(
        [
            "moon.json: file: environment: unknown environment \"Moon\"",
            "moon.json: level \"dust\": bottles: expected 3 to 20 bottles, found 0",
            "rounds.json: level \"rounds\": nmae: unknown field",
            "rounds.json: level \"rounds\": bottles[0].position: yaw 50.2, outside -40..40 degrees",
            "rounds.json: level \"rounds\": bottles[1].scale: expected 0.5 to 3, found 9",
            "rounds.json: level \"rounds\": bottles[1].position: below the ground",
            "rounds.json: level \"rounds\": bottles[2].stand: a bottle cannot stand on a Tree",
            "rounds.json: level \"rounds\": props[0].position: stands on the spawn point",
        ], library.Problems);
        Assert.Equal(30, library.Levels.Count);
    }

    /// <summary>
    /// When a field is repeated the last value is the one read on, so the first row also reports an
    /// empty level list and the second names its level "second". The repeat is still a problem and
    /// keeps the level out. The values 1e400 and -1e400 are past even a double, about 1.8e308, and
    /// must give the usual range message, not a failure of the parser.
    /// </summary>
    public static TheoryData<string, string[]> Duplicates => new()
    {
        { $$"""{ "environment": "Custom", "levels": [ { "id": "kept", "bottles": [ {{ThreeBottles}} ] } ], "levels": [] }""",
            ["twice.json: file: levels: given more than once; give each field once", "twice.json: levels: expected 1 to 50 levels, found none"] },
        { $$"""{ "environment": "Custom", "levels": [ { "id": "first", "id": "second", "bottles": [ {{ThreeBottles}} ] } ] }""",
            ["twice.json: level \"second\": id: given more than once; give each field once"] },
        { $$"""{ "environment": "Custom", "levels": [ { "id": "moved", "bottles": [ { "position": [0, -0.5, 10], "position": [2, -0.5, 10] }, {{ThreeBottles}} ] } ] }""",
            ["twice.json: level \"moved\": bottles[0].position: given more than once; give each field once"] },
        { """{ "environment": "Custom", "levels": [] }""", ["twice.json: levels: expected 1 to 50 levels, found none"] },
        { $$"""{ "environment": "Custom", "levels": [ { "id": "huge", "bottles": [ { "position": [0, 1e400, 10] }, {{ThreeBottles}} ] } ] }""",
            ["twice.json: level \"huge\": bottles[0].position: out of range, expected -1000 to 1000"] },
        { $$"""{ "environment": "Custom", "levels": [ { "id": "slow", "bottles": [ {{ThreeBottles}} ], "props": [ { "kind": "Crate", "position": [5, -1.6, 8], "scale": -1e400 } ] } ] }""",
            ["twice.json: level \"slow\": props[0].scale: out of range, expected -1000 to 1000"] },
    };

    /// <summary>What the last of two fields, or an empty list, would have made of a file without a word is a problem.</summary>
    [Theory]
    [MemberData(nameof(Duplicates))]
    public void A_field_given_twice_an_empty_level_list_and_a_number_past_any_float_are_problems(string json, string[] lines)
    {
        using var folder = LevelFixtures.NewFolder();
        // The rows of Duplicates expect this file name at the start of each line.
        folder.Add("twice.json", json);

        var library = LevelLibrary.WithFolders([folder.Path]);

        Assert.Equal(lines, library.Problems);
        // A repeated field is more than a warning: no level of such a file is added.
        Assert.Equal(30, library.Levels.Count);
    }

    [Fact]
    public void Text_holding_half_a_surrogate_pair_is_reported_by_the_text_reader_as_by_the_file_reader()
    {
        // In this C# string the escape puts a real lone surrogate into the text, unlike a JSON
        // escape, which stays plain characters until decoded. Such a character has no UTF-8 form
        // and so cannot be stored in a test file, which is why the text is handed straight to
        // LoadPlayer.
        var reading = LevelFileLoader.LoadPlayer("half.json", "{ \"environment\": \"Custom\", \"levels\": [ { \"id\": \"a\ud800\" } ] }");

        Assert.Empty(reading.Levels);
        // The line matches the one for a file with bad bytes, so a player reads the same message
        // whichever way the text came in.
        Assert.Equal(["half.json: cannot be read: not UTF-8 text"], reading.Problems);
    }
}
