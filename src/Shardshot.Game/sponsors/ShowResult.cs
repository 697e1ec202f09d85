namespace Shardshot.Game.Sponsors;

/// <summary>How a video ended for the game: it could not play, the player skipped it, or it played through.</summary>
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}
