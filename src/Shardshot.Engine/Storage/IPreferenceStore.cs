namespace Shardshot.Engine.Storage;

/// <summary>Integers and texts by key: everything the game remembers between runs.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    bool IsDirty { get; }

    /// <summary>Writes the values out if anything changed since the last save.</summary>
    void Save();

    /// <summary>
    /// Where the file found unreadable at opening was kept aside, until the player has been told
    /// (<see cref="ForgetKeptAside"/>); null when the file read well, or the store keeps no file.
    /// </summary>
    string? KeptAsideAs => null;

    /// <summary>The player has been told of the file kept aside.</summary>
    void ForgetKeptAside()
    {
    }
}
