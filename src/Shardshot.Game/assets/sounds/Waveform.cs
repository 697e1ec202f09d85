namespace Shardshot.Game.Assets.Sounds;

/// <summary>The basic oscillator shapes the game's instruments are built from.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
