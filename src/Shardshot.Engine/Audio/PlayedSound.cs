namespace Shardshot.Engine.Audio;

/// <summary>One sound the mixer was asked to play: which clip, how loud, when (real seconds) and from which object.</summary>
public readonly record struct PlayedSound(string ClipName, float Volume, float StartedAtRealTime, string SourceName);
