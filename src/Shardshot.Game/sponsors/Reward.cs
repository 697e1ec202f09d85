namespace Shardshot.Game.Sponsors;

/// <summary>What a rewarded ad reports the player earned. The game grants its own coins whatever it says.</summary>
public readonly record struct Reward(string Type, double Amount);
