namespace Shardshot.Game.Assets.Sounds;

/// <summary>Which band of a filter a noise layer keeps.</summary>
internal enum FilterKind
{
    LowPass,
    BandPass,
    HighPass,
}
