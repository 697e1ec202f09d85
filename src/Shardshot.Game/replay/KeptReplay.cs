using Shardshot.Engine.Diagnostics;

namespace Shardshot.Game.Replay;

/// <summary>
/// Whether a kept best replay can be watched in this game, asked before the game gives its place to the
/// viewer, so a replay that cannot be played leaves the player where they were with a line saying why.
/// </summary>
public static class KeptReplay
{
    public const string OtherVersion = "This replay was recorded by another version of the game";
    public const string LevelChanged = "This replay is of a level that has changed since";
    public const string Damaged = "This replay is damaged";

    /// <summary>Why the replay at <paramref name="path"/> cannot be played, in the player's words; null when it can.</summary>
    public static string? Problem(string path, string gameVersion)
    {
        ReplayFile file;
        try
        {
            file = ReplayFile.Read(path);
        }
        catch (ReplayFormatException e)
        {
            Log.Warning($"The kept replay {path} {e.Message}");
            return e.OtherVersion ? OtherVersion : Damaged;
        }
        // The host knows the game's version; without it the viewer's own check has the last word.
        if (gameVersion.Length > 0 && ReplayStart.Refusal(file.Header, gameVersion) is { } refusal)
        {
            Log.Warning($"The kept replay {path} {refusal}");
            return OtherVersion;
        }
        if (ReplayStart.MatchLevel(file.Header) is { } changed)
        {
            Log.Warning($"The kept replay {path} {changed}");
            return LevelChanged;
        }
        return null;
    }
}
