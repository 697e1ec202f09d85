using System.Text;
using System.Text.Json;

namespace Shardshot.Engine.Storage;

/// <summary>
/// The on-disk form of the preference store: {"version":1,"ints":{...},"texts":{...}}, written atomically
/// so that a crash or power cut during a save leaves either the old file or the new one, never half of one.
/// </summary>
static class PreferenceFile
{
    const int Version = 1;

    public static string Serialize(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, string> texts)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("ints");
            foreach (var (key, value) in ints.OrderBy(p => p.Key, StringComparer.Ordinal))
                writer.WriteNumber(key, value);
            writer.WriteEndObject();
            writer.WriteStartObject("texts");
            foreach (var (key, value) in texts.OrderBy(p => p.Key, StringComparer.Ordinal))
                writer.WriteString(key, value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Fills the two tables from the file's bytes; false with the reason when they are not a store file. The
    /// bytes are read as they are, so a file that is not UTF-8 is refused rather than patched over with
    /// replacement characters and saved back changed.
    /// </summary>
    public static bool TryParse(ReadOnlyMemory<byte> utf8, Dictionary<string, int> ints, Dictionary<string, string> texts,
        out string problem)
    {
        try
        {
            using var document = JsonDocument.Parse(WithoutByteOrderMark(utf8));
            problem = Read(document.RootElement, ints, texts) ?? "";
            return problem.Length == 0;
        }
        catch (JsonException e)
        {
            problem = "not valid JSON: " + e.Message;
            return false;
        }
        catch (InvalidOperationException e)
        {
            // A key or a text holding half of a surrogate pair ("\ud800") is valid JSON but no text at all.
            problem = "a key or a text is not valid Unicode: " + e.Message;
            return false;
        }
    }

    static ReadOnlyMemory<byte> WithoutByteOrderMark(ReadOnlyMemory<byte> utf8) =>
        utf8.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? utf8[3..] : utf8;

    static string? Read(JsonElement root, Dictionary<string, int> ints, Dictionary<string, string> texts)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return "the file is not a JSON object";
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number ||
            !version.TryGetInt32(out var number) || number != Version)
            return $"the version is not {Version}";
        if (root.TryGetProperty("ints", out var intTable))
        {
            if (intTable.ValueKind != JsonValueKind.Object)
                return "\"ints\" is not an object";
            foreach (var entry in intTable.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var value))
                    return $"the integer \"{entry.Name}\" is not a 32-bit integer";
                ints[entry.Name] = value;
            }
        }
        if (root.TryGetProperty("texts", out var textTable))
        {
            if (textTable.ValueKind != JsonValueKind.Object)
                return "\"texts\" is not an object";
            foreach (var entry in textTable.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                    return $"the text \"{entry.Name}\" is not a string";
                if (ints.ContainsKey(entry.Name))
                    return $"\"{entry.Name}\" is stored both as an integer and as a text";
                texts[entry.Name] = entry.Value.GetString()!;
            }
        }
        return null;
    }

    /// <summary>Writes <paramref name="contents"/> to <paramref name="path"/>; null on success, else the reason.</summary>
    public static string? TryWriteAtomically(string path, string contents)
    {
        var temp = path + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(contents);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException
                                      or ArgumentException)
        {
            TryDelete(temp);
            return e.Message;
        }
    }

    /// <summary>Renames an unreadable file to "name.corrupt-yyyyMMdd-HHmmss" (plus a counter when taken); null if it cannot.</summary>
    public static string? MoveAside(string path, DateTime when)
    {
        var baseName = $"{path}.corrupt-{when:yyyyMMdd-HHmmss}";
        try
        {
            var target = baseName;
            for (var counter = 1; File.Exists(target) || Directory.Exists(target); counter++)
                target = $"{baseName}-{counter}";
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is overwritten by the next save.
        }
    }
}
