namespace Shardshot.Game.Sound;

/// <summary>The looping sounds (music and ambience); a loop source is found by its object's name containing one.</summary>
public static class LoopSounds
{
    public const string MainMenuBG = "MainMenuBG";
    public const string ForestLevelBG = "ForestLevelBG";
    public const string StreetLevelBG = "StreetLevelBG";
    public const string AirportLevelBG = "AirportLevelBG";
    public const string AirportLevel_AmbientNoise = "AirportLevel_AmbientNoise";
    public const string StreetLevel_AmbientNoise = "StreetLevel_AmbientNoise";
    public const string ForestLevel_AmbientNoise = "ForestLevel_AmbientNoise";
}
