namespace Shardshot.Game.Levels;

/// <summary>The three settings of the level scene; ten levels each, in this order.</summary>
public enum LevelEnvironment
{
    Forest = 0,
    Street = 1,
    Airport = 2,
}
