/*
 * Boxes integers and texts into one table, so a key holds one value and setting either kind
 * replaces the other. Reading a key as the kind it does not hold gives the caller's default,
 * though HasKey still reports it. Save writes nothing and just clears the dirty flag.
 */
namespace Shardshot.Engine.Storage;

/// <summary>A preference store that lives in memory only, for runs that must not touch the player's file.</summary>
public sealed class MemoryPreferences : IPreferenceStore
{
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => Set(key, value);

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// The |= keeps an earlier unsaved change flagged when the key is absent.
    /// </summary>
    public void DeleteKey(string key) => IsDirty |= values.Remove(key);

    public void DeleteAll()
    {
        values.Clear();
        IsDirty = true;
    }

    public void Save() => IsDirty = false;

    void Set(string key, object value)
    {
        values[key] = value;
        IsDirty = true;
    }
}
