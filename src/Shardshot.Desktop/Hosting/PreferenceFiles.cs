using Shardshot.Engine.Storage;

namespace Shardshot.Desktop.Hosting;

/// <summary>Opens the store the player's progress lives in.</summary>
static class PreferenceFiles
{
    /// <summary>The JSON file in the user's configuration folder, or at <paramref name="path"/> when given.</summary>
    public static IPreferenceStore Open(string? path) =>
        new PreferenceStore(path is null ? PreferenceStore.DefaultPath() : Path.GetFullPath(path));
}
