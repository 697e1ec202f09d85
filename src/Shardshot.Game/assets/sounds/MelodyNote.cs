namespace Shardshot.Game.Assets.Sounds;

/// <summary>A melody note: bar of the phrase, sixteenth within the bar, held length in sixteenths, scale degree.</summary>
internal readonly record struct MelodyNote(int Bar, int Step, int Length, int Degree);
