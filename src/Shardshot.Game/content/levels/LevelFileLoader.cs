/*
 * Turns the JSON text of a level file into LevelLayout records, without touching the disk. Load
 * reads the game's own files and lets the first fault escape, while LoadPlayer and LoadDraft share
 * one private method that collects fault messages and keeps the levels that read well. Both paths
 * go through Parse, LevelsOf and then ReadLevel for each level, which hands bottles, props and
 * motions to their own readers; a LevelJsonReader carries the file and level label into messages.
 * Nothing is kept between calls, as the static members are only limits, options and field lists.
 */
using System.Text.Json;
using Shardshot.Engine.Scenes;
using Shardshot.Game.SceneMotion;

namespace Shardshot.Game.Content.Levels;

/// <summary>
/// Reads a level file and checks it: every fault is a <see cref="LevelDataException"/> (or, in a player's
/// file, a line) naming the file, the level and the field.
/// </summary>
public static class LevelFileLoader
{
    /// <summary>
    /// Trailing commas and comments are accepted in both the game's own files and players' files.
    /// </summary>
    static readonly JsonDocumentOptions options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The most levels one player file may hold; a longer file loads its first ones.</summary>
    public const int MaxLevelsPerFile = 50;

    /// <summary>
    /// Applies to drafts too: a level with 61 props fails before its first prop is read.
    /// </summary>
    public const int MaxProps = 60;

    /// <summary>
    /// Counted in UTF-16 units, so an emoji outside the basic plane takes two. It must not drop
    /// below MaxIdLength, because a player's level without a name uses its id as the name and would
    /// then be refused for a valid id.
    /// </summary>
    public const int MaxNameLength = 40;

    /// <summary>
    /// Also the length at which Shorten cuts an unchecked id for use in messages.
    /// </summary>
    public const int MaxIdLength = 40;

    /// <summary>
    /// These lists go to CheckKnown before any field is read, so a newly read field has to be added
    /// here as well. "index" stays in the level list even for players, whose files ReadLevel turns
    /// down with a message of its own.
    /// </summary>
    static readonly string[] topFields = ["$schema", "environment", "scenery", "levels"];
    static readonly string[] levelFields = ["index", "id", "name", "scenery", "bottles", "props"];
    static readonly string[] bottleFields = ["position", "scale", "stand", "standYaw", "motion"];
    static readonly string[] propFields = ["kind", "position", "rotation", "scale"];
    /// <summary>
    /// One list serves all motion kinds, so it does not tie a field to its kind: "angle" on a
    /// TrignometricMovement is on the list, but ReadMotion does not read it there.
    /// </summary>
    static readonly string[] motionFields =
        ["kind", "pivot", "mode", "frequency", "distance", "axis", "angle", "speed", "invokeTime", "rotateSpeed", "catchUpSpeed", "space"];

    /// <summary>One of the game's own files, numbered within its environment: any fault is thrown.</summary>
    public static IReadOnlyList<LevelLayout> Load(string fileName, string json, LevelEnvironment environment)
    {
        // The elements read below belong to this document and die with it, so a layout must hold
        // copied values and no JsonElement.
        using var document = Parse(fileName, json);
        var levels = LevelsOf(fileName, document.RootElement);
        var result = new List<LevelLayout>();
        var seen = new HashSet<int>();
        int position = 0;
        foreach (var level in levels.EnumerateArray())
        {
            var layout = ReadLevel(fileName, level, position++, environment, shipped: true);
            // Only repeats are caught here; a gap in the numbering passes. The range was already
            // checked in ReadLevel.
            if (!seen.Add(layout.Index))
                throw new LevelDataException($"{fileName}: level {layout.Index}: index: duplicate level index {layout.Index}");
            result.Add(layout);
        }
        // Levels may stand in any order in the file: 12, 10, 11 comes back as 10, 11, 12.
        result.Sort((a, b) => a.Index.CompareTo(b.Index));
        return result;
    }

    /// <summary>
    /// A player's file: a fault of the file leaves the whole file out, a fault of one level leaves that level
    /// out; each is one line naming the file, the level and the field. The levels are numbered later, after
    /// the game's own, so <see cref="LevelLayout.Index"/> is -1 here.
    /// </summary>
    public static LevelFileReading LoadPlayer(string fileName, string json) => LoadPlayer(fileName, json, check: true);

    /// <summary>
    /// A player's file as the level editor opens a draft: read as <see cref="LoadPlayer(string, string)"/> reads it,
    /// but a level breaking a rule of play (too few bottles, one out of reach) is kept, so it can be mended.
    /// </summary>
    public static LevelFileReading LoadDraft(string fileName, string json) => LoadPlayer(fileName, json, check: false);

    /// <summary>
    /// Two nested catches set how far a fault reaches. The inner one drops a single level and goes
    /// on; the outer one catches faults of the file itself, which arise before the first level is
    /// read, so the result is then empty. Only LevelDataException is turned into a line; anything
    /// else reaches the caller.
    /// </summary>
    static LevelFileReading LoadPlayer(string fileName, string json, bool check)
    {
        var problems = new List<string>();
        var result = new List<LevelLayout>();
        try
        {
            using var document = Parse(fileName, json);
            var root = document.RootElement;
            var levels = LevelsOf(fileName, root);
            var file = new LevelJsonReader(fileName, "file");
            var environment = file.Name<LevelPage>(file.Required(root, "environment", ""), "environment", "environment");
            // The default scenery for levels that name none. The cast goes by number, so every
            // LevelPage value except Custom must equal its LevelEnvironment counterpart; Custom
            // has none and falls back to Forest.
            var scenery = LevelJsonReader.TryOptional(root, "scenery", out var s)
                ? file.Name<LevelEnvironment>(s, "scenery", "scenery")
                : environment == LevelPage.Custom ? LevelEnvironment.Forest : (LevelEnvironment)environment;
            int position = 0;
            foreach (var level in levels.EnumerateArray())
            {
                // Levels left out for a fault count as well: after positions 0 to 49 the 51st
                // level adds one line and ends the loop, even if some of the 50 failed.
                if (position == MaxLevelsPerFile)
                {
                    problems.Add($"{fileName}: levels[{position}]: levels: more than {MaxLevelsPerFile} levels in one file; the rest are left out");
                    break;
                }
                try
                {
                    var layout = ReadLevel(fileName, level, position, scenery, shipped: false, check);
                    // FilePosition is the place in the file, not in the result: if the second of
                    // three levels fails, the two kept have 0 and 2.
                    result.Add(layout with { OnCustomPage = environment == LevelPage.Custom, FilePosition = position });
                }
                catch (LevelDataException e)
                {
                    problems.Add(e.Message);
                }
                // Stands after the catch so that a failed level still uses up its position.
                position++;
            }
        }
        catch (LevelDataException e)
        {
            problems.Add(e.Message);
        }
        return new LevelFileReading(result, problems);
    }

    static JsonDocument Parse(string fileName, string json)
    {
        try
        {
            return JsonDocument.Parse(json, options);
        }
        catch (JsonException e)
        {
            // The parser counts from 0, hence the + 1. The column counts UTF-8 bytes, so a
            // non-ASCII letter earlier in the line moves it to the right.
            throw new LevelDataException(
                $"{fileName}: not valid JSON (line {e.LineNumber + 1}, column {e.BytePositionInLine + 1}): {Reason(e)}", e);
        }
    }

    /// <summary>
    /// The parser's own words without its trailing "Path: … | LineNumber: … | BytePositionInLine: …", which
    /// counts from 0 and repeats the place already given from 1.
    /// </summary>
    static string Reason(JsonException e)
    {
        string message = e.Message;
        // A message ending "value. LineNumber: 2 | BytePositionInLine: 4." is cut to "value.".
        // Where a path is present, the first cut already removes the line number, and the second
        // pass finds nothing.
        foreach (string tail in (ReadOnlySpan<string>)[" Path: ", " LineNumber: "])
        {
            int at = message.IndexOf(tail, StringComparison.Ordinal);
            if (at > 0)
                message = message[..at];
        }
        return message.TrimEnd(' ', '|');
    }

    static JsonElement LevelsOf(string fileName, JsonElement root)
    {
        // Field names are vetted before any lookup by name, so an undecodable one ends as a
        // LevelDataException, the only kind the callers collect.
        if (root.ValueKind == JsonValueKind.Object)
            foreach (var property in root.EnumerateObject())
                if (LevelJsonReader.NameOf(property) is null)
                    throw new LevelDataException($"{fileName}: a top-level field name holds half of a surrogate pair");
        // The kind is tested first because TryGetProperty throws InvalidOperationException on
        // anything but an object. A missing list is reported ahead of unknown fields.
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("levels", out var levels) ||
            levels.ValueKind != JsonValueKind.Array)
            throw new LevelDataException($"{fileName}: levels: expected an array of levels");
        new LevelJsonReader(fileName, "file").CheckKnown(root, "", topFields);
        return levels;
    }

    /// <summary>
    /// The environment passed in is only the default scenery, though for the game's own files it
    /// also fixes the allowed index range. With check off, the bottle maximum and LevelValidator
    /// are skipped, but malformed fields, names, ids and the prop limit still fail.
    /// </summary>
    static LevelLayout ReadLevel(string file, JsonElement level, int position, LevelEnvironment environment, bool shipped, bool check = true)
    {
        var atPosition = new LevelJsonReader(file, $"levels[{position}]");
        atPosition.CheckNames(level, "");
        atPosition.CheckKnown(level, "", levelFields);
        int index = -1;
        LevelJsonReader read;
        if (shipped)
        {
            index = atPosition.WholeNumber(atPosition.Required(level, "index", ""), "index");
            read = new LevelJsonReader(file, $"level {index}");
            int first = LevelRules.FirstIndex(environment);
            if (index < first || index >= first + LevelRules.LevelsPerEnvironment)
                throw read.Fault("index", $"expected {first} to {first + LevelRules.LevelsPerEnvironment - 1} for {environment}");
        }
        else
        {
            // The id is not validated yet, so it is shortened for the label. A missing or
            // non-string id leaves the label as the position, such as levels[3].
            read = LevelJsonReader.TryOptional(level, "id", out var given) && given.ValueKind == JsonValueKind.String
                ? new LevelJsonReader(file, $"level \"{Shorten(given.GetString()!)}\"") : atPosition;
            if (LevelJsonReader.TryOptional(level, "index", out _))
                throw read.Fault("index", "a player's levels are numbered after the game's own; leave index out");
        }
        // A player's level is named by its id in every message, so it is checked first; the game's own by number.
        string id = shipped ? "" : Id(read, level);
        // Must follow the index check, which goes by the file's environment: a level may borrow
        // another scenery and keep its number.
        if (LevelJsonReader.TryOptional(level, "scenery", out var scenery))
            environment = read.Name<LevelEnvironment>(scenery, "scenery", "scenery");
        // Without a name, index 0 of the game's own becomes "Level 1" and a player's level takes
        // its id. A name given as empty text is a fault, not a request for the default.
        string name = LevelJsonReader.TryOptional(level, "name", out var n) ? read.Text(n, "name") : shipped ? $"Level {index + 1}" : id;
        if (name.Length == 0 || name.Length > MaxNameLength)
            throw read.Fault("name", $"expected 1 to {MaxNameLength} characters, found {name.Length}");

        var bottles = new List<BottlePlacement>();
        int i = 0;
        foreach (var bottle in read.Array(level, "bottles", "").EnumerateArray())
        {
            // Stops at the first bottle over the limit without reading it, and takes the count
            // from the array so the message gives the full number. Too few bottles is not noticed
            // here.
            if (i == LevelRules.MaxBottles && check)
                throw read.Fault("bottles", $"expected {LevelRules.MinBottles} to {LevelRules.MaxBottles} bottles, found {read.Array(level, "bottles", "").GetArrayLength()}");
            bottles.Add(ReadBottle(read, bottle, $"bottles[{i++}]"));
        }

        var props = new List<PropPlacement>();
        if (LevelJsonReader.TryOptional(level, "props", out _))
        {
            var list = read.Array(level, "props", "");
            if (list.GetArrayLength() > MaxProps)
                throw read.Fault("props", $"expected at most {MaxProps} props, found {list.GetArrayLength()}");
            i = 0;
            foreach (var prop in list.EnumerateArray())
                props.Add(ReadProp(read, prop, $"props[{i++}]"));
        }

        var layout = new LevelLayout(index, environment, name, bottles, props) { Id = id, File = file, FromPlayer = !shipped };
        if (check)
            LevelValidator.Check(read, layout);
        // The id of the game's own levels is read last, so any other fault in the level is
        // reported before a bad id.
        return shipped ? layout with { Id = Id(read, level) } : layout;
    }

    /// <summary>Lower-case letters, digits and single dashes between them: it becomes part of saved keys.</summary>
    static string Id(LevelJsonReader read, JsonElement level)
    {
        string id = read.Text(read.Required(level, "id", ""), "id");
        // The length test comes first, so empty text never reaches id[0]. "a-1" passes; "-a", "a-"
        // and "a--b" fail here, and "A1" fails in the loop, which can only turn the result to
        // false.
        bool wellFormed = id.Length is > 0 and <= MaxIdLength && id[0] != '-' && id[^1] != '-' && !id.Contains("--", StringComparison.Ordinal);
        foreach (char c in id)
            wellFormed &= c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-';
        if (!wellFormed)
            throw read.Fault("id", $"expected 1 to {MaxIdLength} lower-case letters, digits and dashes (as in \"my-first-level\")");
        return id;
    }

    static string Shorten(string text) => text.Length <= MaxIdLength ? text : text[..MaxIdLength] + "...";

    /// <summary>
    /// The path, such as bottles[2], is put before each field name in messages. Only the position
    /// is required: scale defaults to 1, yaw to 0, and stand and motion to null.
    /// </summary>
    static BottlePlacement ReadBottle(LevelJsonReader read, JsonElement bottle, string path)
    {
        read.CheckKnown(bottle, path, bottleFields);
        var position = read.Vector(read.Required(bottle, "position", path), $"{path}.position");
        float scale = read.Number(bottle, "scale", path, 1f);
        PropKind? stand = null;
        if (LevelJsonReader.TryOptional(bottle, "stand", out var s))
            stand = read.Name<PropKind>(s, $"{path}.stand", "prop kind");
        float standYaw = read.Number(bottle, "standYaw", path, 0f);
        MotionPlan? motion = LevelJsonReader.TryOptional(bottle, "motion", out var m) ? ReadMotion(read, m, $"{path}.motion") : null;
        return new BottlePlacement(position, scale, stand, motion) { StandYaw = standYaw };
    }

    static PropPlacement ReadProp(LevelJsonReader read, JsonElement prop, string path)
    {
        read.CheckKnown(prop, path, propFields);
        var kind = read.Name<PropKind>(read.Required(prop, "kind", path), $"{path}.kind", "prop kind");
        var position = read.Vector(read.Required(prop, "position", path), $"{path}.position");
        var rotation = read.Vector(prop, "rotation", path, default);
        var scale = read.Scale(prop, "scale", path);
        return new PropPlacement(kind, position, rotation, scale);
    }

    /// <summary>
    /// Each kind reads its own fields, and "speed" changes shape with it: a number for
    /// TrignometricRotation, a vector in the last arm. That arm takes every kind not named above
    /// it, so a new MotionKind without its own arm would demand a speed vector.
    /// </summary>
    static MotionPlan ReadMotion(LevelJsonReader read, JsonElement motion, string path)
    {
        read.CheckKnown(motion, path, motionFields);
        var kind = read.Name<MotionKind>(read.Required(motion, "kind", path), $"{path}.kind", "motion kind");
        var plan = new MotionPlan(kind) { Pivot = read.Vector(motion, "pivot", path, default) };
        return kind switch
        {
            MotionKind.TrignometricMovement => plan with
            {
                Mode = LevelJsonReader.TryOptional(motion, "mode", out var mode)
                    ? read.Name<MovementMode>(mode, $"{path}.mode", "movement mode") : MovementMode.Horizontal,
                Frequency = read.Vector(read.Required(motion, "frequency", path), $"{path}.frequency"),
                Distance = read.Vector(read.Required(motion, "distance", path), $"{path}.distance"),
            },
            MotionKind.TrignometricRotation => plan with
            {
                Axis = LevelJsonReader.TryOptional(motion, "axis", out var axis)
                    ? read.Name<RotateAxis>(axis, $"{path}.axis", "axis") : RotateAxis.Z,
                Angle = read.Number(motion, "angle", path, 45f),
                Speed = read.Number(motion, "speed", path, 0.5f),
            },
            MotionKind.pingPongRotate => plan with
            {
                InvokeTime = LevelJsonReader.TryOptional(motion, "invokeTime", out var times)
                    ? read.Pair(times, $"{path}.invokeTime") : plan.InvokeTime,
                RotateSpeed = read.Number(motion, "rotateSpeed", path, 10f),
                CatchUpSpeed = read.Number(motion, "catchUpSpeed", path, 1f),
            },
            _ => plan with
            {
                SpeedVector = read.Vector(read.Required(motion, "speed", path), $"{path}.speed"),
                Space = LevelJsonReader.TryOptional(motion, "space", out var space)
                    ? read.Name<Space>(space, $"{path}.space", "space") : Space.World,
            },
        };
    }
}
