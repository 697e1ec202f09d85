using Shardshot.Engine.Diagnostics;

namespace Shardshot.Engine.Storage;

/// <summary>
/// The player's remembered settings and progress: integers and texts by case-sensitive key, kept in one
/// JSON file. A key holds one value, an integer or a text; setting one kind replaces the other. Changes
/// stay in memory until <see cref="Save"/>, which the frame loop calls at the end of a frame that changed
/// the store and at exit, so a crash loses at most the frame in progress.
/// </summary>
public sealed class PreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    readonly Func<DateTime> now;
    string? lastSaveFailure;

    /// <summary>Opens the store kept at <paramref name="filePath"/>, or an in-memory store when it is null.</summary>
    // A damaged file is set aside under the date and time the player would recognise: the wall clock is
    // the right one here, not the game's.
#pragma warning disable RS0030
    public PreferenceStore(string? filePath) : this(filePath, () => DateTime.Now)
#pragma warning restore RS0030
    {
    }

    internal PreferenceStore(string? filePath, Func<DateTime> now)
    {
        FilePath = filePath;
        this.now = now;
        if (filePath != null)
            Load(filePath);
    }

    /// <summary>Where the store is written; null for an in-memory store.</summary>
    public string? FilePath { get; private set; }

    public string? KeptAsideAs { get; private set; }

    public void ForgetKeptAside() => KeptAsideAs = null;

    /// <summary>Whether something changed since the last successful save.</summary>
    public bool IsDirty { get; private set; }

    public IReadOnlyCollection<string> Keys => ints.Keys.Concat(texts.Keys).ToArray();

    /// <summary>The integer values by key, as they stand.</summary>
    public IReadOnlyDictionary<string, int> Integers => ints;

    /// <summary>The text values by key, as they stand.</summary>
    public IReadOnlyDictionary<string, string> Texts => texts;

    public int GetInt(string key, int defaultValue = 0) =>
        ints.TryGetValue(Checked(key), out var value) ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        texts.TryGetValue(Checked(key), out var value) ? value : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(Checked(key)) || texts.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        // Menus rewrite the same flags every time they open; an unchanged value costs no disk write.
        if (ints.TryGetValue(Checked(key), out var old) && old == value)
            return;
        texts.Remove(key);
        ints[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        value ??= "";
        if (texts.TryGetValue(Checked(key), out var old) && old == value)
            return;
        ints.Remove(key);
        texts[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (ints.Remove(Checked(key)) | texts.Remove(key))
            IsDirty = true;
    }

    /// <summary>Removes every key, the privacy consent included.</summary>
    public void DeleteAll()
    {
        if (ints.Count == 0 && texts.Count == 0)
            return;
        ints.Clear();
        texts.Clear();
        IsDirty = true;
    }

    /// <summary>
    /// Writes the store out when it changed. A failure is logged and the store stays dirty so that the next
    /// frame tries again; it never throws into the game.
    /// </summary>
    public void Save()
    {
        if (!IsDirty)
            return;
        if (FilePath == null)
        {
            IsDirty = false;
            return;
        }
        var failure = PreferenceFile.TryWriteAtomically(FilePath, PreferenceFile.Serialize(ints, texts));
        if (failure == null)
        {
            if (lastSaveFailure != null)
                Log.Info($"Preferences saved to {Printable.Of(FilePath)} again.");
            lastSaveFailure = null;
            IsDirty = false;
            return;
        }
        // The frame loop retries every frame; one line per distinct failure keeps the log readable.
        if (failure != lastSaveFailure)
            Log.Error(Printable.Of($"Could not save preferences to {FilePath}: {failure}"));
        lastSaveFailure = failure;
    }

    /// <summary>
    /// Where the game keeps its preferences: $XDG_CONFIG_HOME/shardshot/prefs.json or
    /// ~/.config/shardshot/prefs.json on Linux, the application-data folder elsewhere.
    /// </summary>
    public static string DefaultPath(string appName = "Shardshot") =>
        DefaultPath(appName, OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    internal static string DefaultPath(string appName, bool isLinux, Func<string, string?> environment,
        string home, string applicationData)
    {
        const string fileName = "prefs.json";
        if (!isLinux)
            return Path.Combine(applicationData, appName, fileName);
        return Path.Combine(XdgFolder.Resolve(environment, "XDG_CONFIG_HOME", home, ".config"), appName.ToLowerInvariant(), fileName);
    }

    static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    void Load(string path)
    {
        byte[] json;
        try
        {
            if (!File.Exists(path))
                return;
            json = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepAside(path, e.Message);
            return;
        }
        if (PreferenceFile.TryParse(json, ints, texts, out var problem))
            return;
        ints.Clear();
        texts.Clear();
        KeepAside(path, problem);
    }

    /// <summary>
    /// An unreadable file is moved out of the way rather than overwritten, so the player's old progress can
    /// still be recovered by hand.
    /// </summary>
    void KeepAside(string path, string problem)
    {
        var kept = PreferenceFile.MoveAside(path, now());
        if (kept != null)
        {
            KeptAsideAs = kept;
            Log.Warning(Printable.Of($"The preferences in {path} could not be read ({problem}); the old file was kept as " +
                $"{kept} and the game starts fresh."));
            return;
        }
        // Writing over a file that could be neither read nor moved would destroy it: keep this run in memory.
        Log.Error(Printable.Of($"The preferences in {path} could not be read ({problem}) nor moved aside; the game starts " +
            "fresh and will not save this run."));
        FilePath = null;
    }
}
