namespace Shardshot.Game.History;

/// <summary>What kind of play a remembered run was; stored as its number, so the numbers never change.</summary>
public enum RunMode
{
    /// <summary>One of the game's own levels.</summary>
    Level = 0,

    /// <summary>A level from one of the player's level files.</summary>
    PlayerLevel = 1,

    /// <summary>Endless mode: waves until the time or the bullets run out.</summary>
    Endless = 2,

    /// <summary>A level played for practice: no clock, no bullet limit, nothing earned.</summary>
    Practice = 3,
}
