using System.Numerics;
using System.Text.Json;
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Motion;

namespace Shardshot.Game.Levels;

/// <summary>
/// Reads a level file and checks it: every fault is a <see cref="LevelDataException"/> (or, in a player's
/// file, a line) naming the file, the level and the field.
/// </summary>
public static class LevelFileLoader
{
    static readonly JsonDocumentOptions options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The most levels one player file may hold; a longer file loads its first ones.</summary>
    public const int MaxLevelsPerFile = 50;

    public const int MaxProps = 60;

    public const int MaxNameLength = 40;

    public const int MaxIdLength = 40;

    static readonly string[] topFields = ["$schema", "environment", "scenery", "levels"];
    static readonly string[] levelFields = ["index", "id", "name", "scenery", "bottles", "props"];
    static readonly string[] bottleFields = ["position", "scale", "stand", "standYaw", "motion"];
    static readonly string[] propFields = ["kind", "position", "rotation", "scale"];
    static readonly string[] motionFields =
        ["kind", "pivot", "mode", "frequency", "distance", "axis", "angle", "speed", "invokeTime", "rotateSpeed", "catchUpSpeed", "space"];

    /// <summary>One of the game's own files, numbered within its environment: any fault is thrown.</summary>
    public static IReadOnlyList<LevelLayout> Load(string fileName, string json, LevelEnvironment environment)
    {
        using var document = Parse(fileName, json);
        var levels = LevelsOf(fileName, document.RootElement);
        var problems = new LevelProblems();
        new LevelJsonReader(fileName, "file").CheckKnown(document.RootElement, "", problems, topFields);
        var result = new List<LevelLayout>();
        var seen = new HashSet<int>();
        int position = 0;
        foreach (var level in levels.EnumerateArray())
        {
            var layout = ReadLevel(fileName, level, position++, environment, shipped: true, problems);
            if (problems.Count > 0)
                throw new LevelDataException(problems.Lines[0]);
            if (!seen.Add(layout!.Index))
                throw new LevelDataException($"{fileName}: level {layout.Index}: index: duplicate level index {layout.Index}");
            result.Add(layout);
        }
        if (problems.Count > 0)
            throw new LevelDataException(problems.Lines[0]);
        result.Sort((a, b) => a.Index.CompareTo(b.Index));
        return result;
    }

    /// <summary>
    /// A player's file: a fault of the file leaves the whole file out, a fault of one level leaves that level
    /// out; each is one line naming the file, the level and the field, and every fault found is listed, the
    /// levels' too when the file itself is at fault. The levels are numbered later, after the game's own, so
    /// <see cref="LevelLayout.Index"/> is -1 here.
    /// </summary>
    public static LevelFileReading LoadPlayer(string fileName, string json) => LoadPlayer(fileName, json, check: true);

    /// <summary>
    /// A player's file as the level editor opens a draft: read as <see cref="LoadPlayer(string, string)"/> reads it,
    /// but a level breaking a rule of play (too few bottles, one out of reach) is kept, so it can be mended.
    /// </summary>
    public static LevelFileReading LoadDraft(string fileName, string json) => LoadPlayer(fileName, json, check: false);

    /// <summary>
    /// A player's file that read without a single problem before and has not changed since (see
    /// <see cref="LevelCheckCache"/>): read as <see cref="LoadPlayer(string, string)"/> reads it, without checking the
    /// rules of play again, the costly part of reading a level.
    /// </summary>
    public static LevelFileReading LoadCheckedBefore(string fileName, string json) => LoadPlayer(fileName, json, check: false);

    static LevelFileReading LoadPlayer(string fileName, string json, bool check)
    {
        fileName = Printable.Of(fileName);
        var problems = new LevelProblems();
        var result = new List<LevelLayout>();
        JsonDocument document;
        try
        {
            document = Parse(fileName, json);
        }
        catch (LevelDataException e)
        {
            return new LevelFileReading([], [e.Message]);
        }
        using (document)
        {
            var root = document.RootElement;
            if (!problems.Try(() => CheckRoot(fileName, root)))
                return new LevelFileReading([], problems.Lines);
            var file = new LevelJsonReader(fileName, "file");
            file.CheckKnown(root, "", problems, topFields);
            var environment = problems.Try<LevelPage?>(
                () => file.Name<LevelPage>(file.Required(root, "environment", ""), "environment", "environment"), null);
            var scenery = LevelJsonReader.TryOptional(root, "scenery", out var s)
                ? problems.Try(() => file.Name<LevelEnvironment>(s, "scenery", "scenery"), LevelEnvironment.Forest)
                : environment is null or LevelPage.Custom ? LevelEnvironment.Forest : (LevelEnvironment)environment;
            bool hasLevels = root.TryGetProperty("levels", out var levels) && levels.ValueKind == JsonValueKind.Array;
            if (!hasLevels)
                problems.Lines.Add($"{fileName}: levels: expected an array of levels");
            else if (levels.GetArrayLength() == 0)
                problems.Lines.Add($"{fileName}: levels: expected 1 to {MaxLevelsPerFile} levels, found none");
            // The file's own faults leave it out, but its levels are still checked, so one round shows all.
            bool fileIsGood = problems.Count == 0;
            int position = 0;
            foreach (var level in hasLevels ? levels.EnumerateArray() : Enumerable.Empty<JsonElement>())
            {
                if (position == MaxLevelsPerFile)
                {
                    problems.Lines.Add($"{fileName}: levels[{position}]: levels: more than {MaxLevelsPerFile} levels in one file; the rest are left out");
                    break;
                }
                if (ReadLevel(fileName, level, position, scenery, shipped: false, problems, check) is { } layout && fileIsGood)
                    result.Add(layout with { OnCustomPage = environment == LevelPage.Custom, FilePosition = position });
                position++;
            }
        }
        return new LevelFileReading(result, problems.Lines);
    }

    static JsonDocument Parse(string fileName, string json)
    {
        try
        {
            return JsonDocument.Parse(json, options);
        }
        catch (JsonException e)
        {
            throw new LevelDataException(
                $"{fileName}: not valid JSON (line {e.LineNumber + 1}, column {e.BytePositionInLine + 1}): {Printable.Of(Reason(e))}", e);
        }
        catch (ArgumentException e)
        {
            // Text holding half of a surrogate pair has no UTF-8 form, as a file that is not UTF-8 has no text.
            throw new LevelDataException($"{fileName}: cannot be read: not UTF-8 text", e);
        }
    }

    /// <summary>
    /// The parser's own words without its trailing "Path: … | LineNumber: … | BytePositionInLine: …", which
    /// counts from 0 and repeats the place already given from 1.
    /// </summary>
    static string Reason(JsonException e)
    {
        string message = e.Message;
        foreach (string tail in (ReadOnlySpan<string>)[" Path: ", " LineNumber: "])
        {
            int at = message.IndexOf(tail, StringComparison.Ordinal);
            if (at > 0)
                message = message[..at];
        }
        return message.TrimEnd(' ', '|');
    }

    /// <summary>A file must be an object whose field names are all text; past that, its fields can be looked up.</summary>
    static void CheckRoot(string fileName, JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new LevelDataException($"{fileName}: levels: expected an array of levels");
        foreach (var property in root.EnumerateObject())
            if (LevelJsonReader.NameOf(property) is null)
                throw new LevelDataException($"{fileName}: a top-level field name holds half of a surrogate pair");
    }

    static JsonElement LevelsOf(string fileName, JsonElement root)
    {
        CheckRoot(fileName, root);
        if (!root.TryGetProperty("levels", out var levels) || levels.ValueKind != JsonValueKind.Array)
            throw new LevelDataException($"{fileName}: levels: expected an array of levels");
        return levels;
    }

    /// <summary>One level, or null when it has problems: each is added, and the rest of the level is still read.</summary>
    static LevelLayout? ReadLevel(string file, JsonElement level, int position, LevelEnvironment environment, bool shipped, LevelProblems problems,
        bool check = true)
    {
        int before = problems.Count;
        var atPosition = new LevelJsonReader(file, $"levels[{position}]");
        // A field name that is no text spoils every lookup in its object, so nothing more of the level is read.
        if (!problems.Try(() => atPosition.CheckNames(level, "")))
            return null;
        if (level.ValueKind != JsonValueKind.Object)
        {
            problems.Add(atPosition.Fault("(the level itself)", "expected an object"));
            return null;
        }
        int index = -1;
        LevelJsonReader read;
        if (shipped)
        {
            index = problems.Try(() => atPosition.WholeNumber(atPosition.Required(level, "index", ""), "index"), int.MinValue);
            if (index == int.MinValue)
                return null;
            read = new LevelJsonReader(file, $"level {index}");
            int first = LevelRules.FirstIndex(environment);
            if (index < first || index >= first + LevelRules.LevelsPerEnvironment)
                problems.Add(read.Fault("index", $"expected {first} to {first + LevelRules.LevelsPerEnvironment - 1} for {environment}"));
        }
        else
        {
            read = LevelJsonReader.TryOptional(level, "id", out var given) && given.ValueKind == JsonValueKind.String
                ? new LevelJsonReader(file, $"level \"{Printable.Of(Shorten(given.GetString()!))}\"") : atPosition;
            if (LevelJsonReader.TryOptional(level, "index", out _))
                problems.Add(read.Fault("index", "a player's levels are numbered after the game's own; leave index out"));
        }
        read.CheckKnown(level, "", problems, levelFields);
        // A player's level is named by its id in every message, so it is checked first; the game's own by number.
        string id = shipped ? "" : problems.Try(() => Id(read, level), "");
        if (LevelJsonReader.TryOptional(level, "scenery", out var scenery))
            environment = problems.Try(() => read.Name<LevelEnvironment>(scenery, "scenery", "scenery"), environment);
        string name = problems.Try(() => Name(read, level, shipped ? $"Level {index + 1}" : id), id);

        var bottles = new List<BottlePlacement?>();
        int? bottleCount = null;
        if (problems.Try(() => read.Array(level, "bottles", ""), default) is { ValueKind: JsonValueKind.Array } bottleList)
        {
            bottleCount = bottleList.GetArrayLength();
            // Past the most a level may hold, the count's own line says enough.
            foreach (var bottle in bottleList.EnumerateArray().Take(check ? LevelRules.MaxBottles : int.MaxValue))
                bottles.Add(ReadBottle(read, bottle, $"bottles[{bottles.Count}]", problems));
        }

        var props = new List<PropPlacement?>();
        if (LevelJsonReader.TryOptional(level, "props", out _) &&
            problems.Try(() => read.Array(level, "props", ""), default) is { ValueKind: JsonValueKind.Array } propList)
        {
            if (propList.GetArrayLength() > MaxProps)
                problems.Add(read.Fault("props", $"expected at most {MaxProps} props, found {propList.GetArrayLength()}"));
            else
                foreach (var prop in propList.EnumerateArray())
                    props.Add(ReadProp(read, prop, $"props[{props.Count}]", problems));
        }

        if (check)
            LevelValidator.Check(read, bottles, bottleCount ?? LevelRules.MinBottles, props, problems);
        if (shipped)
            id = problems.Try(() => Id(read, level), "");
        if (problems.Count > before)
            return null;
        return new LevelLayout(index, environment, name, bottles!, props!) { Id = id, File = file, FromPlayer = !shipped };
    }

    /// <summary>The level's name; with none given, <paramref name="fallback"/> (its id, or "Level 7"), which is not judged again.</summary>
    static string Name(LevelJsonReader read, JsonElement level, string fallback)
    {
        if (!LevelJsonReader.TryOptional(level, "name", out var n))
            return fallback;
        string name = read.Text(n, "name");
        if (name.Length == 0 || name.Length > MaxNameLength)
            throw read.Fault("name", $"expected 1 to {MaxNameLength} characters, found {name.Length}");
        return name;
    }

    /// <summary>Lower-case letters, digits and single dashes between them: it becomes part of saved keys.</summary>
    static string Id(LevelJsonReader read, JsonElement level)
    {
        string id = read.Text(read.Required(level, "id", ""), "id");
        bool wellFormed = id.Length is > 0 and <= MaxIdLength && id[0] != '-' && id[^1] != '-' && !id.Contains("--", StringComparison.Ordinal);
        foreach (char c in id)
            wellFormed &= c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-';
        if (!wellFormed)
            throw read.Fault("id", $"expected 1 to {MaxIdLength} lower-case letters, digits and dashes (as in \"my-first-level\")");
        return id;
    }

    static string Shorten(string text) => text.Length <= MaxIdLength ? text : text[..MaxIdLength] + "...";

    static BottlePlacement? ReadBottle(LevelJsonReader read, JsonElement bottle, string path, LevelProblems problems)
    {
        int before = problems.Count;
        if (!problems.Try(() => read.CheckKnown(bottle, path, problems, bottleFields)))
            return null;
        var position = problems.Try<Vector3?>(() => read.Vector(read.Required(bottle, "position", path), $"{path}.position"), null);
        float scale = problems.Try(() => read.Number(bottle, "scale", path, 1f), 1f);
        PropKind? stand = LevelJsonReader.TryOptional(bottle, "stand", out var s)
            ? problems.Try<PropKind?>(() => read.Name<PropKind>(s, $"{path}.stand", "prop kind"), null) : null;
        float standYaw = problems.Try(() => read.Number(bottle, "standYaw", path, 0f), 0f);
        MotionPlan? motion = LevelJsonReader.TryOptional(bottle, "motion", out var m) ? ReadMotion(read, m, $"{path}.motion", problems) : null;
        // A bottle with a fault is not placed, so the level's rules do not judge it on stand-in values.
        if (problems.Count > before || position is not { } at)
            return null;
        return new BottlePlacement(at, scale, stand, motion) { StandYaw = standYaw };
    }

    static PropPlacement? ReadProp(LevelJsonReader read, JsonElement prop, string path, LevelProblems problems)
    {
        int before = problems.Count;
        if (!problems.Try(() => read.CheckKnown(prop, path, problems, propFields)))
            return null;
        var kind = problems.Try<PropKind?>(() => read.Name<PropKind>(read.Required(prop, "kind", path), $"{path}.kind", "prop kind"), null);
        var position = problems.Try<Vector3?>(() => read.Vector(read.Required(prop, "position", path), $"{path}.position"), null);
        var rotation = problems.Try(() => read.Vector(prop, "rotation", path, default), default);
        var scale = problems.Try(() => read.Scale(prop, "scale", path), Vector3.One);
        if (problems.Count > before || kind is not { } k || position is not { } at)
            return null;
        return new PropPlacement(k, at, rotation, scale);
    }

    static MotionPlan? ReadMotion(LevelJsonReader read, JsonElement motion, string path, LevelProblems problems)
    {
        int before = problems.Count;
        if (!problems.Try(() => read.CheckKnown(motion, path, problems, motionFields)))
            return null;
        var kind = problems.Try<MotionKind?>(() => read.Name<MotionKind>(read.Required(motion, "kind", path), $"{path}.kind", "motion kind"), null);
        var plan = new MotionPlan(kind ?? MotionKind.ObjectRotate) { Pivot = problems.Try(() => read.Vector(motion, "pivot", path, default), default) };
        T Field<T>(Func<T> value, T fallback) => problems.Try(value, fallback);
        plan = kind switch
        {
            null => plan,
            MotionKind.TrignometricMovement => plan with
            {
                Mode = LevelJsonReader.TryOptional(motion, "mode", out var mode)
                    ? Field(() => read.Name<MovementMode>(mode, $"{path}.mode", "movement mode"), MovementMode.Horizontal) : MovementMode.Horizontal,
                Frequency = Field(() => read.Vector(read.Required(motion, "frequency", path), $"{path}.frequency"), default),
                Distance = Field(() => read.Vector(read.Required(motion, "distance", path), $"{path}.distance"), default),
            },
            MotionKind.TrignometricRotation => plan with
            {
                Axis = LevelJsonReader.TryOptional(motion, "axis", out var axis)
                    ? Field(() => read.Name<RotateAxis>(axis, $"{path}.axis", "axis"), RotateAxis.Z) : RotateAxis.Z,
                Angle = Field(() => read.Number(motion, "angle", path, 45f), 45f),
                Speed = Field(() => read.Number(motion, "speed", path, 0.5f), 0.5f),
            },
            MotionKind.pingPongRotate => plan with
            {
                InvokeTime = LevelJsonReader.TryOptional(motion, "invokeTime", out var times)
                    ? Field(() => read.Pair(times, $"{path}.invokeTime"), plan.InvokeTime) : plan.InvokeTime,
                RotateSpeed = Field(() => read.Number(motion, "rotateSpeed", path, 10f), 10f),
                CatchUpSpeed = Field(() => read.Number(motion, "catchUpSpeed", path, 1f), 1f),
            },
            _ => plan with
            {
                SpeedVector = Field(() => read.Vector(read.Required(motion, "speed", path), $"{path}.speed"), default),
                Space = LevelJsonReader.TryOptional(motion, "space", out var space)
                    ? Field(() => read.Name<Space>(space, $"{path}.space", "space"), Space.World) : Space.World,
            },
        };
        return problems.Count > before ? null : plan;
    }
}
