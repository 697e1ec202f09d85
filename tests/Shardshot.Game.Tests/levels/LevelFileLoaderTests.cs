/*
 * Drives LevelFileLoader.Load with Street level files built in memory, and checks both what a good
 * file yields and the exact text of the fault a bad one raises. The Level and File helpers build
 * JSON from the Bottles constant, Street loads it, and each row of Faults spoils that good text in
 * one place. The loading tests expect a LevelDataException whose message goes from the file to the
 * level to the field. Only the last test leaves the Street helper, going through
 * LevelLibrary.FromFiles with the embedded files and one altered index.
 */
using Shardshot.Game.Levels;

namespace Shardshot.Game.Tests.Levels;

public class LevelFileLoaderTests
{
    /// <summary>
    /// The rows of Faults edit this text by exact match, so its spacing and field order matter.
    /// Only the second bottle has "scale": 1.5 followed directly by a closing brace, which is why
    /// replacing that piece changes bottles[1] alone. The first bottle carries the stand and the
    /// third the motion, so faults in those are expected at bottles[0] and bottles[2]. If an edit
    /// here made a Replace miss, the row would load a good level and fail for want of an exception.
    /// </summary>
    const string Bottles = """
        { "position": [0, -0.5, 10], "scale": 1.5, "stand": "Table" },
        { "position": [2, -0.5, 10], "scale": 1.5 },
        { "position": [-2, 0, 12], "scale": 1.5, "motion": { "kind": "TrignometricMovement", "mode": "Horizontal", "frequency": [1, 0, 0], "distance": [1, 0, 0] } }
        """;

    /// <summary>
    /// The $$ form keeps single braces as JSON and fills only the doubled ones. The id is the same
    /// for every index, so two calls with 13 clash in both id and index, and the row in Faults that
    /// does this expects the index to be reported.
    /// </summary>
    static string Level(int index, string bottles = Bottles, string props = """{ "kind": "Crate", "position": [5, -1.6, 8] }""") =>
        $$"""{ "index": {{index}}, "id": "street-test", "bottles": [ {{bottles}} ], "props": [ {{props}} ] }""";

    /// <summary>
    /// Within this class the plain name File means this method, so reading from disk here would
    /// need System.IO.File written in full.
    /// </summary>
    static string File(params string[] levels) => $$"""{ "levels": [ {{string.Join(",", levels)}} ] }""";

    /// <summary>
    /// The name "street.json" is only a label for messages, as the text comes from the caller. With
    /// LevelEnvironment.Street the index must lie in 10 to 19, which is why the tests build level
    /// 13.
    /// </summary>
    static IReadOnlyList<LevelLayout> Street(string json) => LevelFileLoader.Load("street.json", json, LevelEnvironment.Street);

    [Fact]
    public void A_well_formed_level_reads_every_field()
    {
        // Assert.Single both checks that one level came back and hands it over for the checks
        // below.
        var level = Assert.Single(Street(File(Level(13))));

        Assert.Equal(13, level.Index);
        Assert.Equal(3, level.Bottles.Count);
        Assert.Equal(PropKind.Table, level.Bottles[0].Stand);
        Assert.Equal(1f, level.Bottles[2].Motion!.Distance.X);
        Assert.Equal(PropKind.Crate, Assert.Single(level.Props).Kind);
        // The default crate gives no scale, so this pins the value filled in for a missing one: 1
        // on each axis.
        Assert.Equal(System.Numerics.Vector3.One, level.Props[0].Scale);
    }

    /// <summary>
    /// Each row pairs a spoilt file with the whole message expected. Where the index cannot be
    /// read, the level is named by its place, levels[0], instead of its number. The geometry rows
    /// follow from the position: [12, -0.5, 10] has a yaw of atan(12 / 10) = 50.2 degrees, past the
    /// limit of 40. The row of 21 bottles runs x from -3 to 3 at z 12, about 14 degrees to either
    /// side, so only the count is at fault. The surrogate halves are written as JSON escapes, so
    /// they appear only once the JSON is decoded.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { File(Level(13, Bottles.Replace("[2, -0.5, 10]", "[2, -0.5]"))), "street.json: level 13: bottles[1].position: expected 3 numbers" },
        { File(Level(13, Bottles.Replace("[2, -0.5, 10]", "[2, \"low\", 10]"))), "street.json: level 13: bottles[1].position: expected 3 numbers" },
        { File(Level(13, Bottles.Replace("\"position\": [2, -0.5, 10], ", ""))), "street.json: level 13: bottles[1].position: missing" },
        { File(Level(13, Bottles.Replace("\"scale\": 1.5 }", "\"scale\": \"big\" }"))), "street.json: level 13: bottles[1].scale: expected a number" },
        { File(Level(13, Bottles.Replace("\"scale\": 1.5 }", "\"scale\": 1e60 }"))), "street.json: level 13: bottles[1].scale: out of range, expected -1000 to 1000" },
        { File(Level(13, Bottles.Replace("\"Table\"", "\"Throne\""))), "street.json: level 13: bottles[0].stand: unknown prop kind \"Throne\"" },
        { File(Level(13, Bottles.Replace("\"TrignometricMovement\"", "\"Wobble\""))), "street.json: level 13: bottles[2].motion.kind: unknown motion kind \"Wobble\"" },
        { File(Level(13, Bottles.Replace("\"frequency\": [1, 0, 0], ", ""))), "street.json: level 13: bottles[2].motion.frequency: missing" },
        { File(Level(13, props: """{ "kind": "Spaceship", "position": [5, -1.6, 8] }""")), "street.json: level 13: props[0].kind: unknown prop kind \"Spaceship\"" },
        { File(Level(13, props: """{ "kind": "Crate", "position": [5, -1.6, 8], "scale": 0 }""")), "street.json: level 13: props[0].scale: must be above 0" },
        { File(Level(13, """{ "position": [0, -0.5, 10] }, { "position": [1, -0.5, 10] }""")), "street.json: level 13: bottles: expected 3 to 20 bottles, found 2" },
        { File(Level(13, string.Join(",", Enumerable.Range(0, 21).Select(i => $$"""{ "position": [{{i * 0.3 - 3}}, -0.5, 12] }""")))), "street.json: level 13: bottles: expected 3 to 20 bottles, found 21" },
        { File(Level(13, Bottles.Replace("[2, -0.5, 10]", "[12, -0.5, 10]"))), "street.json: level 13: bottles[1].position: yaw 50.2, outside -40..40 degrees" },
        { File(Level(13, Bottles.Replace("[2, -0.5, 10]", "[1, -1.3, 4.5]"))), "street.json: level 13: bottles[1].position: pitch 15.7, outside -20..15 degrees" },
        { File(Level(13, Bottles.Replace("[2, -0.5, 10]", "[2, 0.5, 45]"))), "street.json: level 13: bottles[1].position: distance 45 m, outside 6..40 m" },
        { File(Level(13, Bottles.Replace("\"distance\": [1, 0, 0]", "\"distance\": [9, 0, 0]"))), "street.json: level 13: bottles[2].motion: moves to yaw -40.1, outside -40..40 degrees" },
        { File(Level(13, Bottles.Replace("[0, -0.5, 10]", "[0, -1.5, 10]"))), "street.json: level 13: bottles[0].stand: the bottle rests on the ground, so no Table fits under it" },
        { File(Level(13, Bottles.Replace("[0, -0.5, 10]", "[0, 1.5, 10]"))), "street.json: level 13: bottles[0].stand: a Table 2.83 m tall does not fit (its own height 0.75 m)" },
        { File(Level(13, Bottles.Replace("\"stand\": \"Table\"", "\"stand\": \"Tree\""))), "street.json: level 13: bottles[0].stand: a bottle cannot stand on a Tree" },
        { File(Level(13, props: """{ "kind": "Car", "position": [2, -1.6, 6] }""")), "street.json: level 13: bottles[1].position: hidden from the spawn point behind props[0] (Car)" },
        { File(Level(13), Level(13)), "street.json: level 13: index: duplicate level index 13" },
        { File(Level(3)), "street.json: level 3: index: expected 10 to 19 for Street" },
        { File("""{ "index": "13", "bottles": [] }"""), "street.json: levels[0]: index: expected a whole number" },
        { File("""{ "bottles": [] }"""), "street.json: levels[0]: index: missing" },
        { File("""{ "index": 13 }"""), "street.json: level 13: bottles: missing" },
        { """{ "level": [] }""", "street.json: levels: expected an array of levels" },
        { File(Level(13).Replace("\"index\": 13,", "\"index\": 13, \"name\": \"Dock\\ud800\",")), "street.json: level 13: name: expected a text (it holds half of a surrogate pair)" },
        { File(Level(13, props: """{ "kind": "\udc00", "position": [5, -1.6, 8] }""")), "street.json: level 13: props[0].kind: expected a text (it holds half of a surrogate pair)" },
        { File(Level(13).Replace("\"index\": 13,", "\"index\": 13, \"\\ud800\": 1,")), "street.json: levels[0]: (the level itself): a field name holds half of a surrogate pair" },
        { File(Level(13, Bottles.Replace("\"mode\"", "\"\\udfff\": 0, \"mode\""))), "street.json: levels[0]: bottles[2].motion: a field name holds half of a surrogate pair" },
        { """{ "\ud800": 0, "levels": [] }""", "street.json: a top-level field name holds half of a surrogate pair" },
    };

    /// <summary>
    /// Comparing the whole message, not a part of it, holds the loader to its wording, its rounding
    /// and which fault it reports when a file could be faulted in more than one way.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_malformed_file_names_the_file_the_level_and_the_field(string json, string message)
    {
        var fault = Assert.Throws<LevelDataException>(() => Street(json));
        Assert.Equal(message, fault.Message);
    }

    [Fact]
    public void Text_that_is_not_json_names_the_file_and_line()
    {
        // The comma after 13 is followed by a brace, which strict JSON does not allow, and the
        // list and outer object are never closed.
        var fault = Assert.Throws<LevelDataException>(() => Street("{\n  \"levels\": [ { \"index\": 13, }\n"));
        // The pattern accepts whatever line and column is given, and the closing \S demands that
        // some explanation follows the colon.
        Assert.Matches(@"^street\.json: not valid JSON \(line \d+, column \d+\): \S", fault.Message);
        // The parser's own place, counted from 0, is not repeated after the one counted from 1.
        Assert.DoesNotContain("LineNumber", fault.Message);
        // The second half of the parser's own position is checked apart, so dropping just one of
        // the two would still fail.
        Assert.DoesNotContain("BytePositionInLine", fault.Message);
    }

    [Fact]
    public void A_missing_level_in_an_environment_is_reported()
    {
        // FromFiles asks this function for the text of each environment. Forest gets its level 7
        // renumbered to 70, while the others get their embedded text unchanged, so the fault can
        // only come from that one edit.
        var fault = Assert.Throws<LevelDataException>(() => LevelLibrary.FromFiles(e =>
            e == LevelEnvironment.Forest ? LevelLibrary.ReadEmbedded("forest.json").Replace("\"index\": 7,", "\"index\": 70,")
            : LevelLibrary.ReadEmbedded(LevelRules.FileName(e))));
        // The level is reported under its new number as out of Forest's range; the gap left at 7
        // is not what the message speaks of.
        Assert.Equal("forest.json: level 70: index: expected 0 to 9 for Forest", fault.Message);
    }
}
