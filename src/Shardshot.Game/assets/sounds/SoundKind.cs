namespace Shardshot.Game.Assets.Sounds;

/// <summary>How a sound plays: once per request, or looping as music or as an environment's ambience.</summary>
public enum SoundKind
{
    OneShot,
    Music,
    Ambience,
}
