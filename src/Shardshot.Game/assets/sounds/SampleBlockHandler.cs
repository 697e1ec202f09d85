namespace Shardshot.Game.Assets.Sounds;

/// <summary>Takes the finished samples from <paramref name="start"/> on; the span is only lent for the call.</summary>
internal delegate void SampleBlockHandler(int start, ReadOnlySpan<float> samples);
