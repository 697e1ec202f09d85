using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Storage;

namespace Shardshot.Desktop.Hosting;

/// <summary>Opens the store the player's progress lives in.</summary>
static class PreferenceFiles
{
    /// <summary>
    /// The file-backed store in the configuration folder, or at <paramref name="path"/> when given.
    /// Until the file-backed store is part of the engine, progress lives in memory for the run.
    /// </summary>
    public static IPreferenceStore Open(string? path)
    {
        if (path is not null)
            Log.Warning($"progress is kept in memory this run; \"{path}\" is not written");
        return new MemoryPreferences();
    }
}
