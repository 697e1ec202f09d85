/*
 * Checks that level drafts survive being written as JSON and loaded again as a player's file. Most
 * tests make a draft by copying, creating or opening a level, pass it to LevelFileWriter.Write,
 * and compare the result of ReadBack with that draft. Ids and file names are chosen against sets
 * of taken names that the caller supplies. Only the test of a file with several levels needs a
 * file on disk; the others work on the text alone.
 */
using Shardshot.Game.Editor;
using Shardshot.Game.Levels;
using Shardshot.Game.Tests.Levels;

namespace Shardshot.Game.Tests.Editor;

/// <summary>A draft written by the editor is a player's level file the game and the schema accept, and reads back the same.</summary>
public sealed class LevelFileWriterTests
{
    /// <summary>
    /// Stands for no names taken. The tests share this one set, so nothing may be added to it.
    /// </summary>
    static readonly HashSet<string> none = [];

    /// <summary>
    /// One case for each shipped level, given as an index so that a failing case names the level by
    /// its number.
    /// </summary>
    public static TheoryData<int> ShippedLevels() => new(Enumerable.Range(0, LevelRules.LevelCount));

    /// <summary>
    /// Loads the text as the game loads a player's file and turns one level of it into a draft. Any
    /// reported problem fails the test, and so does a position held by no level or by more than
    /// one.
    /// </summary>
    static LevelDraft ReadBack(string fileName, string json, int position = 0)
    {
        var reading = LevelFileLoader.LoadPlayer(fileName, json);
        Assert.Empty(reading.Problems);
        return LevelDraft.From(reading.Levels.Single(l => l.FilePosition == position));
    }

    /// <summary>The schema is registered once per process, by the schema's own tests.</summary>
    static void KeepsToTheSchema(string json) => Assert.True(LevelSchemaTests.Valid(json), json);

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_copy_of_a_shipped_level_saves_as_a_player_file_that_reads_back_equal(int index)
    {
        var shipped = LevelLibrary.Shipped[index];
        // The shipped ids are passed as taken, so the copy has to get an id of its own: the
        // shipped id with "-copy" added.
        var copy = LevelDrafts.CopyOf(shipped, new HashSet<string>(LevelLibrary.Shipped.Levels.Select(l => l.Id)), none);

        string json = LevelFileWriter.Write(copy);

        KeepsToTheSchema(json);
        Assert.DoesNotContain("\"index\"", json);
        Assert.Equal(shipped.Id + "-copy", copy.Id);
        var back = ReadBack(copy.FileName, json);
        Assert.Equal(copy, back);
        // Compared with the shipped level as well as with the copy, since something lost while
        // copying would be missing from both drafts and go unnoticed.
        Assert.Equal(shipped.Bottles, back.Bottles);
        Assert.Equal(shipped.Props, back.Props);
        // The copy is listed after the game's own levels of its environment.
        Assert.Equal((LevelPage)shipped.Environment, back.Page);
    }

    [Fact]
    public void Saved_copies_take_ids_and_file_names_that_clash_with_nothing()
    {
        var taken = new HashSet<string>(LevelLibrary.Shipped.Levels.Select(l => l.Id));
        var files = new HashSet<string>();
        var first = LevelDrafts.CopyOf(LevelLibrary.Shipped[0], taken, files);
        // The first copy's names are added by hand before the second is made; with them taken, the
        // second copy gets the suffix -2.
        taken.Add(first.Id);
        files.Add(first.FileName);
        var second = LevelDrafts.CopyOf(LevelLibrary.Shipped[0], taken, files);

        Assert.Equal(("forest-01-copy", "forest-01-copy.json"), (first.Id, first.FileName));
        Assert.Equal(("forest-01-copy-2", "forest-01-copy-2.json"), (second.Id, second.FileName));
        // Both load beside the game's own levels with no "already used" line.
        var library = LevelLibrary.With(new[] { first, second }.Select(d => LevelFileLoader.LoadPlayer(d.FileName, LevelFileWriter.Write(d))));
        Assert.Empty(library.Problems);
        Assert.Equal(LevelLibrary.Shipped.ShippedCount + 2, library.Levels.Count);
    }

    [Theory]
    [InlineData(LevelPage.Custom, LevelEnvironment.Street)]
    [InlineData(LevelPage.Airport, LevelEnvironment.Airport)]
    [InlineData(LevelPage.Forest, LevelEnvironment.Forest)]
    public void A_new_level_of_any_page_and_scenery_is_named_afresh_and_round_trips(LevelPage page, LevelEnvironment scenery)
    {
        var draft = LevelDrafts.New(page, scenery, new HashSet<string> { "my-level-1" }, none);
        // Covers the optional parts of a level in one draft: a bottle on a stand, a plain one, a
        // moving one, and a prop that is turned and scaled differently on each axis.
        draft = draft with
        {
            Bottles = [new(new(0f, -0.5f, 10f), 1.5f, PropKind.Table), new(new(2f, -0.5f, 10f), 1.25f), new(new(-2f, 0f, 12f), 1f, null,
                new MotionPlan(MotionKind.TrignometricMovement) { Frequency = new(0.5f, 0f, 0f), Distance = new(1f, 0f, 0f) })],
            Props = [new(PropKind.Crate, new(5f, -1.6f, 8f), new(0f, 20f, 0f), new(1.2f, 1f, 0.7f))],
        };

        string json = LevelFileWriter.Write(draft);

        // "my-level-1" was given as taken, so the next number is used.
        Assert.Equal("my-level-2", draft.Id);
        KeepsToTheSchema(json);
        Assert.Equal(draft, ReadBack(draft.FileName, json));
    }

    [Fact]
    public void Saving_one_level_of_a_file_keeps_its_other_levels()
    {
        using var folder = LevelFixtures.NewFolder();
        string path = folder.Add("two.json", """
            { "environment": "Custom", "scenery": "Street", "levels": [
              { "id": "first-one", "bottles": [ { "position": [0, -0.5, 10] }, { "position": [1, -0.5, 10] }, { "position": [-1, -0.5, 10] } ] },
              { "id": "second-one", "name": "Second", "scenery": "Airport", "bottles": [ { "position": [0, -0.5, 12], "stand": "Crate" },
                { "position": [2, -0.5, 12] }, { "position": [-2, -0.5, 12] } ], "props": [ { "kind": "Car", "position": [6, -1.6, 14] } ] }
            ] }
            """);
        var before = LevelFileLoader.LoadPlayer("two.json", File.ReadAllText(path));
        Assert.True(before.Levels.Count >= 2);
        // Positions count from zero, so 1 opens "second-one". That level has its own name, scenery
        // and prop, which must be kept as well.
        var draft = LevelDrafts.Open(path, 1, none)!;
        var moved = draft with { Bottles = draft.Bottles.SetItem(0, draft.Bottles[0] with { Scale = 1.75f }) };

        // The edited draft is the only argument, yet the text returned must hold the whole file,
        // with the level beside it included.
        string json = LevelFileWriter.Write(moved);

        var after = LevelFileLoader.LoadPlayer("two.json", json);
        Assert.Empty(after.Problems);
        // Ids are compared in order, so a level lost, added or moved would fail. Then the first
        // level must be unchanged and the second must carry the new scale.
        Assert.Equal(before.Levels.Select(l => l.Id), after.Levels.Select(l => l.Id));
        Assert.Equal(before.Levels[0].Bottles, after.Levels[0].Bottles);
        Assert.Equal(1.75f, after.Levels[1].Bottles[0].Scale);
        Assert.Equal(moved, ReadBack("two.json", json, 1));
    }
}
