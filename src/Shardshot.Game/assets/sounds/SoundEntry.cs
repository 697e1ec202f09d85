namespace Shardshot.Game.Assets.Sounds;

/// <summary>One sound of sounds.json: its name, kind, synthesiser, volume and whether each play varies.</summary>
public sealed record SoundEntry(string Name, SoundKind Kind, string Synth, float Volume, bool Varies);
