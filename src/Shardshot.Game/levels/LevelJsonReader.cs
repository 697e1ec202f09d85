using System.Numerics;
using System.Text.Json;
using Shardshot.Engine.Diagnostics;

namespace Shardshot.Game.Levels;

/// <summary>
/// Reads typed values out of one level's JSON, turning every fault into a <see cref="LevelDataException"/>
/// that says where it is: "street.json: level 13: bottles[4].position: expected 3 numbers".
/// </summary>
internal readonly struct LevelJsonReader(string file, string level)
{
    public LevelDataException Fault(string path, string problem) => new($"{file}: {level}: {path}: {problem}");

    public JsonElement Required(JsonElement owner, string field, string path)
    {
        if (owner.ValueKind != JsonValueKind.Object)
            throw Fault(path, "expected an object");
        if (!owner.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null)
            throw Fault(Join(path, field), "missing");
        return value;
    }

    public static bool TryOptional(JsonElement owner, string field, out JsonElement value) =>
        owner.TryGetProperty(field, out value) && value.ValueKind != JsonValueKind.Null;

    /// <summary>No number in a level means anything past this, in metres, degrees, seconds or turns.</summary>
    public const float NumberLimit = 1000f;

    public float Number(JsonElement value, string path)
    {
        if (value.ValueKind != JsonValueKind.Number)
            throw Fault(path, "expected a number");
        return InRange(value, path);
    }

    /// <summary>A JSON number as a float within the limit; one too large even for a float (1e400) is out of range too.</summary>
    float InRange(JsonElement number, string path) =>
        number.TryGetSingle(out float f) && float.IsFinite(f) && MathF.Abs(f) <= NumberLimit
            ? f : throw Fault(path, $"out of range, expected -{NumberLimit:0} to {NumberLimit:0}");

    /// <summary>
    /// Fields a level file does not define are faults: a misspelt optional field would otherwise go unseen.
    /// So is a field given twice, of which only the last would count. Each is its own line.
    /// </summary>
    public void CheckKnown(JsonElement owner, string path, LevelProblems problems, params string[] known)
    {
        if (owner.ValueKind != JsonValueKind.Object)
            throw Fault(path.Length == 0 ? "(the level itself)" : path, "expected an object");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in owner.EnumerateObject())
        {
            string at = Join(path, Printable.Of(property.Name));
            if (!seen.Add(property.Name))
                problems.Add(Fault(at, "given more than once; give each field once"));
            else if (System.Array.IndexOf(known, property.Name) < 0)
                problems.Add(Fault(at, "unknown field"));
        }
    }

    public float Number(JsonElement owner, string field, string path, float fallback) =>
        TryOptional(owner, field, out var value) ? Number(value, Join(path, field)) : fallback;

    public int WholeNumber(JsonElement value, string path)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int i))
            throw Fault(path, "expected a whole number");
        return i;
    }

    public string Text(JsonElement value, string path)
    {
        if (value.ValueKind != JsonValueKind.String)
            throw Fault(path, "expected a text");
        try
        {
            return value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            // Half of a surrogate pair ("\ud800") is valid JSON but no text.
            throw Fault(path, "expected a text (it holds half of a surrogate pair)");
        }
    }

    public Vector3 Vector(JsonElement value, string path)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 3)
            throw Fault(path, "expected 3 numbers");
        Span<float> v = stackalloc float[3];
        int i = 0;
        foreach (var item in value.EnumerateArray())
            if (item.ValueKind != JsonValueKind.Number)
                throw Fault(path, "expected 3 numbers");
        foreach (var item in value.EnumerateArray())
            v[i++] = InRange(item, path);
        return new Vector3(v[0], v[1], v[2]);
    }

    public Vector3 Vector(JsonElement owner, string field, string path, Vector3 fallback) =>
        TryOptional(owner, field, out var value) ? Vector(value, Join(path, field)) : fallback;

    public Vector2 Pair(JsonElement value, string path)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 2)
            throw Fault(path, "expected 2 numbers");
        var a = value[0];
        var b = value[1];
        if (a.ValueKind != JsonValueKind.Number || b.ValueKind != JsonValueKind.Number)
            throw Fault(path, "expected 2 numbers");
        return new Vector2(InRange(a, path), InRange(b, path));
    }

    /// <summary>A scale given as one number (uniform) or three.</summary>
    public Vector3 Scale(JsonElement owner, string field, string path)
    {
        if (!TryOptional(owner, field, out var value))
            return Vector3.One;
        string at = Join(path, field);
        var scale = value.ValueKind == JsonValueKind.Number ? new Vector3(Number(value, at)) : Vector(value, at);
        if (scale.X <= 0f || scale.Y <= 0f || scale.Z <= 0f)
            throw Fault(at, "must be above 0");
        return scale;
    }

    public T Name<T>(JsonElement value, string path, string what) where T : struct, Enum
    {
        string text = Text(value, path);
        // Whole names only, as written: "1" or "crate" are not prop kinds.
        foreach (var candidate in Enum.GetValues<T>())
            if (candidate.ToString() == text)
                return candidate;
        throw Fault(path, $"unknown {what} \"{Printable.Of(text)}\"");
    }

    public JsonElement Array(JsonElement owner, string field, string path)
    {
        var value = Required(owner, field, path);
        if (value.ValueKind != JsonValueKind.Array)
            throw Fault(Join(path, field), "expected an array");
        return value;
    }

    /// <summary>
    /// Every field name below <paramref name="value"/> must be text: a name holding half of a surrogate pair
    /// ("\ud800") is valid JSON, but any lookup in its object would fail, so it is reported first.
    /// </summary>
    public void CheckNames(JsonElement value, string path)
    {
        if (value.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            foreach (var item in value.EnumerateArray())
                CheckNames(item, $"{path}[{i++}]");
            return;
        }
        if (value.ValueKind != JsonValueKind.Object)
            return;
        foreach (var property in value.EnumerateObject())
        {
            if (NameOf(property) is not { } name)
                throw Fault(path.Length == 0 ? "(the level itself)" : path, "a field name holds half of a surrogate pair");
            CheckNames(property.Value, Join(path, Printable.Of(name)));
        }
    }

    /// <summary>The property's name, or null when it is not text.</summary>
    public static string? NameOf(JsonProperty property)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    public static string Join(string path, string field) => path.Length == 0 ? field : $"{path}.{field}";
}
