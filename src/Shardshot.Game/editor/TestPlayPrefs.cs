using Shardshot.Engine.Storage;

namespace Shardshot.Game.Editor;

/// <summary>
/// The preferences while a draft is test-played: the player's own values are read through, but whatever
/// the level writes (coins, stars, best scores, the level chosen) stays here and is dropped when the editor
/// comes back, so testing an unsaved level never pays coins nor keeps records for it.
/// </summary>
public sealed class TestPlayPrefs(IPreferenceStore player) : IPreferenceStore
{
    readonly Dictionary<string, int> ints = [];
    readonly Dictionary<string, string> texts = [];
    readonly HashSet<string> deleted = [];
    bool allDeleted;

    /// <summary>The player's own store, given back when the test ends.</summary>
    public IPreferenceStore Player { get; } = player;

    public int GetInt(string key, int defaultValue = 0) =>
        ints.TryGetValue(key, out int value) ? value : Hidden(key) ? defaultValue : Player.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") =>
        texts.TryGetValue(key, out var value) ? value : Hidden(key) ? defaultValue : Player.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        texts.Remove(key);
        ints[key] = value;
    }

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        texts[key] = value;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || texts.ContainsKey(key) || (!Hidden(key) && Player.HasKey(key));

    public void DeleteKey(string key)
    {
        ints.Remove(key);
        texts.Remove(key);
        deleted.Add(key);
    }

    public void DeleteAll()
    {
        ints.Clear();
        texts.Clear();
        allDeleted = true;
    }

    /// <summary>Nothing of a test is ever written out.</summary>
    public bool IsDirty => false;

    public void Save()
    {
    }

    bool Hidden(string key) => allDeleted || deleted.Contains(key);
}
