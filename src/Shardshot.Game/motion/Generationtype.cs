namespace Shardshot.Game.Motion;

/// <summary>Where the spawner's objects come from: a recycling pool, or a fresh copy each time.</summary>
public enum Generationtype
{
    poolBased = 0,
    NewObjectEveryTime = 1,
}
