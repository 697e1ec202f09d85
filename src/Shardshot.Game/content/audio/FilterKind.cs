namespace Shardshot.Game.Content.Audio;

/// <summary>Which band of a filter a noise layer keeps.</summary>
internal enum FilterKind
{
    LowPass,
    BandPass,
    HighPass,
}
