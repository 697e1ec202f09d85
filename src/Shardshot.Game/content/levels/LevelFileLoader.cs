using System.Text.Json;
using Shardshot.Engine.Scenes;
using Shardshot.Game.SceneMotion;

namespace Shardshot.Game.Content.Levels;

/// <summary>
/// Reads one environment's level file and checks it: every fault is a <see cref="LevelDataException"/>
/// naming the file, the level and the field.
/// </summary>
public static class LevelFileLoader
{
    static readonly JsonDocumentOptions options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static IReadOnlyList<LevelLayout> Load(string fileName, string json, LevelEnvironment environment)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, options);
        }
        catch (JsonException e)
        {
            throw new LevelDataException($"{fileName}: not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Object)
                foreach (var property in root.EnumerateObject())
                    if (LevelJsonReader.NameOf(property) is null)
                        throw new LevelDataException($"{fileName}: a top-level field name holds half of a surrogate pair");
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("levels", out var levels) ||
                levels.ValueKind != JsonValueKind.Array)
                throw new LevelDataException($"{fileName}: levels: expected an array of levels");
            var result = new List<LevelLayout>();
            var seen = new HashSet<int>();
            int position = 0;
            foreach (var level in levels.EnumerateArray())
            {
                var layout = ReadLevel(fileName, level, position++, environment);
                if (!seen.Add(layout.Index))
                    throw new LevelDataException($"{fileName}: level {layout.Index}: index: duplicate level index {layout.Index}");
                result.Add(layout);
            }
            result.Sort((a, b) => a.Index.CompareTo(b.Index));
            return result;
        }
    }

    static LevelLayout ReadLevel(string file, JsonElement level, int position, LevelEnvironment environment)
    {
        var atPosition = new LevelJsonReader(file, $"levels[{position}]");
        atPosition.CheckNames(level, "");
        int index = atPosition.WholeNumber(atPosition.Required(level, "index", ""), "index");
        var read = new LevelJsonReader(file, $"level {index}");
        int first = LevelRules.FirstIndex(environment);
        if (index < first || index >= first + LevelRules.LevelsPerEnvironment)
            throw read.Fault("index", $"expected {first} to {first + LevelRules.LevelsPerEnvironment - 1} for {environment}");
        string name = LevelJsonReader.TryOptional(level, "name", out var n) ? read.Text(n, "name") : $"Level {index + 1}";

        var bottles = new List<BottlePlacement>();
        int i = 0;
        foreach (var bottle in read.Array(level, "bottles", "").EnumerateArray())
            bottles.Add(ReadBottle(read, bottle, $"bottles[{i++}]"));

        var props = new List<PropPlacement>();
        if (LevelJsonReader.TryOptional(level, "props", out _))
        {
            i = 0;
            foreach (var prop in read.Array(level, "props", "").EnumerateArray())
                props.Add(ReadProp(read, prop, $"props[{i++}]"));
        }

        var layout = new LevelLayout(index, environment, name, bottles, props);
        LevelValidator.Check(read, layout);
        return layout;
    }

    static BottlePlacement ReadBottle(LevelJsonReader read, JsonElement bottle, string path)
    {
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
        var kind = read.Name<PropKind>(read.Required(prop, "kind", path), $"{path}.kind", "prop kind");
        var position = read.Vector(read.Required(prop, "position", path), $"{path}.position");
        var rotation = read.Vector(prop, "rotation", path, default);
        var scale = read.Scale(prop, "scale", path);
        return new PropPlacement(kind, position, rotation, scale);
    }

    static MotionPlan ReadMotion(LevelJsonReader read, JsonElement motion, string path)
    {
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
