namespace Shardshot.Game.Levels;

/// <summary>A level file that cannot be played; the message names the file, the level and the field.</summary>
public sealed class LevelDataException : Exception
{
    public LevelDataException(string message) : base(message) { }

    public LevelDataException(string message, Exception inner) : base(message, inner) { }
}
