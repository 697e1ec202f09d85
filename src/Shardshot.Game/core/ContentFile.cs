/*
 * Opens a JSON file embedded in the assembly and hands out its fields as checked, typed values.
 * Instances come from Open; callers then walk Root or Entries and pass each entry back to a typed
 * reader. The readers check presence and JSON kind and build their errors with Fault, so a field
 * of the wrong kind stops the load instead of turning into a default. An absent field is accepted
 * by OptionalText, by Number with a fallback and by Flag.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Shardshot.Game.Core;

/// <summary>
/// Reads one of the game's own data files (embedded at build time) and the typed fields of its entries;
/// a fault is an <see cref="InvalidDataException"/> naming the file, the entry and the field, since a
/// shipped file that does not read is a build fault, not a player's.
/// </summary>
public sealed class ContentFile
{
    readonly string file;

    ContentFile(string file, JsonDocument document)
    {
        this.file = file;
        Root = document.RootElement;
    }

    public JsonElement Root { get; }

    /// <summary>The embedded file "<paramref name="folder"/>.<paramref name="name"/>".</summary>
    public static ContentFile Open(string folder, string name)
    {
        // The name must match the embedded resource exactly, case included; a lookup that finds
        // nothing gives null, which becomes the exception below.
        string resource = $"{folder}.{name}";
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new InvalidDataException($"{name}: not found among the game's embedded files");
        // Parse reads the stream to its end, so it can be closed on return. The document is left
        // undisposed because Root and the elements taken from it read its memory.
        return new ContentFile(name, JsonDocument.Parse(stream, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }));
    }

    /// <summary>The entries of the array <paramref name="field"/> at the top of the file.</summary>
    public IEnumerable<JsonElement> Entries(string field) =>
        Root.TryGetProperty(field, out var list) && list.ValueKind == JsonValueKind.Array
            ? list.EnumerateArray()
            : throw new InvalidDataException($"{file}: {field}: expected an array");

    /// <summary>
    /// Returns the exception rather than throwing it, so callers can write "throw Fault(...)"
    /// inside an expression.
    /// </summary>
    public InvalidDataException Fault(JsonElement entry, string field, string problem)
    {
        // "id" wins over "name", and "?" stands in when the entry has neither. ToString lets a
        // numeric id appear as well.
        string id = entry.TryGetProperty("id", out var i) ? i.ToString() : entry.TryGetProperty("name", out var n) ? n.ToString() : "?";
        return new InvalidDataException($"{file}: \"{id}\": {field}: {problem}");
    }

    /// <summary>
    /// The entry must be a JSON object. A field holding null counts as present and is left to the
    /// caller's kind check.
    /// </summary>
    JsonElement Field(JsonElement entry, string field) =>
        entry.TryGetProperty(field, out var value) ? value : throw Fault(entry, field, "missing");

    public string Text(JsonElement entry, string field) =>
        Field(entry, field) is { ValueKind: JsonValueKind.String } v ? v.GetString()! : throw Fault(entry, field, "expected a text");

    /// <summary>
    /// Null means the field is absent; a field that is present but not a text still faults.
    /// </summary>
    public string? OptionalText(JsonElement entry, string field) =>
        entry.TryGetProperty(field, out _) ? Text(entry, field) : null;

    /// <summary>
    /// The kind is tested first because TryGetSingle throws on anything but a number. The finite
    /// test catches values too large for a float, such as 1e99, which can come back as infinity.
    /// </summary>
    public float Number(JsonElement entry, string field) =>
        Field(entry, field) is { ValueKind: JsonValueKind.Number } v && v.TryGetSingle(out float f) && float.IsFinite(f)
            ? f : throw Fault(entry, field, "expected a number");

    public float Number(JsonElement entry, string field, float fallback) =>
        entry.TryGetProperty(field, out _) ? Number(entry, field) : fallback;

    /// <summary>
    /// A fraction such as 2.5, or a value beyond the int range, faults instead of being rounded or
    /// cut.
    /// </summary>
    public int Whole(JsonElement entry, string field) =>
        Field(entry, field) is { ValueKind: JsonValueKind.Number } v && v.TryGetInt32(out int i) ? i : throw Fault(entry, field, "expected a whole number");

    /// <summary>
    /// Absent means false. The text "true" or the number 1 faults, as only the JSON literals are
    /// accepted.
    /// </summary>
    public bool Flag(JsonElement entry, string field) =>
        entry.TryGetProperty(field, out var v) && (v.ValueKind == JsonValueKind.True || (v.ValueKind == JsonValueKind.False ? false : throw Fault(entry, field, "expected true or false")));

    public JsonElement Object(JsonElement entry, string field) =>
        Field(entry, field) is { ValueKind: JsonValueKind.Object } v ? v : throw Fault(entry, field, "expected an object");

    /// <summary>
    /// "is var n" always matches and merely names the array, so the default branch is not reached;
    /// Numbers has already ensured three elements.
    /// </summary>
    public Vector3 Vector(JsonElement entry, string field) => Numbers(entry, field, 3) is var n ? new Vector3(n[0], n[1], n[2]) : default;

    public Vector2 Pair(JsonElement entry, string field) => Numbers(entry, field, 2) is var n ? new Vector2(n[0], n[1]) : default;

    float[] Numbers(JsonElement entry, string field, int count)
    {
        var value = Field(entry, field);
        // The length must match exactly, with no padding or trimming. The kind is tested first
        // because GetArrayLength throws on a non-array.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count)
            throw Fault(entry, field, $"expected {count} numbers");
        var numbers = new float[count];
        int i = 0;
        foreach (var item in value.EnumerateArray())
            numbers[i++] = item.ValueKind == JsonValueKind.Number && item.TryGetSingle(out float f) && float.IsFinite(f)
                ? f : throw Fault(entry, field, $"expected {count} numbers");
        return numbers;
    }

    /// <summary>A colour as red, green, blue and, if given, alpha, each 0 to 1.</summary>
    public Engine.Mathematics.Color Rgba(JsonElement entry, string field)
    {
        var value = Field(entry, field);
        // A value that is not an array counts as 0, so it gets the colour message below rather
        // than the one from Numbers.
        int count = value.ValueKind == JsonValueKind.Array ? value.GetArrayLength() : 0;
        if (count is not (3 or 4))
            throw Fault(entry, field, "expected a colour as 3 or 4 numbers from 0 to 1");
        var n = Numbers(entry, field, count);
        // Three numbers give an opaque colour: [1, 0.5, 0] becomes red 1, green 0.5, blue 0, alpha
        // 1.
        return new Engine.Mathematics.Color(n[0], n[1], n[2], count == 4 ? n[3] : 1f);
    }

    /// <summary>A colour written "#RRGGBB" or "#RRGGBBAA".</summary>
    public Engine.Mathematics.Color Color(JsonElement entry, string field)
    {
        // Read outside the try, so a missing or non-text field keeps its own message and only a
        // badly written colour is reported as one.
        string text = Text(entry, field);
        try
        {
            return Engine.Mathematics.Color.FromHex(text);
        }
        catch (FormatException)
        {
            throw Fault(entry, field, $"expected a colour such as \"#A0C8F0\", found \"{text}\"");
        }
    }
}
