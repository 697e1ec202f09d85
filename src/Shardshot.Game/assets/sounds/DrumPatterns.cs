namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// One bar of each drum, one character per sixteenth: 'x' a full hit, 'o' a soft one, anything else silent.
/// The fill replaces the snare in the last bar of every eight.
/// </summary>
internal sealed record DrumPatterns
{
    public string Kick { get; init; } = "";
    public string Snare { get; init; } = "";
    public string Fill { get; init; } = "";
    public string Clap { get; init; } = "";
    public string HiHat { get; init; } = "";
    public string OpenHat { get; init; } = "";
    public string Shaker { get; init; } = "";
    public string Rim { get; init; } = "";
    public float Level { get; init; } = 1f;
    public double KickPitch { get; init; } = 50;
    public double SnareTone { get; init; } = 190;
}
