namespace Shardshot.Game.Content.Audio;

/// <summary>The basic oscillator shapes the game's instruments are built from.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
