namespace Shardshot.Game.Levels;

/// <summary>Where a level file's levels are listed: with an environment's own, or on the "Custom" page.</summary>
public enum LevelPage
{
    Forest = LevelEnvironment.Forest,
    Street = LevelEnvironment.Street,
    Airport = LevelEnvironment.Airport,
    Custom = 3,
}
