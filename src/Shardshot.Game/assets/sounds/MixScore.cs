namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// A music loop noted down rather than mixed: every note and hit is kept as where it starts, which rendered
/// sound it plays and how loud, and the loop is mixed a block at a time when its samples are wanted. Levelling
/// it by loudness needs the whole loop measured before any sample is final, so the blocks are mixed again for
/// each measuring pass and once more for the samples handed over: the notes are mixed a few times over, but no
/// float copy of the whole loop is ever held. Every sample receives the same additions in the same order as a
/// whole-loop <see cref="SampleBuffer"/> would give it, and the passes measure in the same order, so the loop
/// comes out exactly as it would from one.
/// </summary>
internal sealed class MixScore(int length, int sampleRate) : SynthesisedSound, IMixTarget
{
    /// <summary>Samples mixed at a time: small enough to stay in cache, large enough that the notes' bookkeeping is cheap.</summary>
    const int BlockLength = 65536;

    readonly List<(int Start, float[] Sound, float Gain)> notes = [];
    float targetRms;
    float ceiling;
    bool levelled;

    public override int Length => length;

    public int SampleRate => sampleRate;

    public int SamplesAt(double seconds) => (int)Math.Round(seconds * sampleRate);

    public void Mix(int start, float[] sound, float gain) => notes.Add((start, sound, gain));

    /// <summary>Levels the loop as <see cref="SampleBuffer.MatchLoudness"/> would, when its samples are handed over.</summary>
    public MixScore MatchLoudness(float rms, float ceiling)
    {
        targetRms = rms;
        this.ceiling = ceiling;
        levelled = true;
        return this;
    }

    public override void Deliver(SampleBlockHandler handler)
    {
        var block = new float[Math.Min(BlockLength, length)];
        if (!levelled)
        {
            ForEachBlock(block, handler);
            return;
        }
        // First the average, then up to three loudness passes, each measuring what the ones before it made.
        double sum = 0;
        ForEachBlock(block, (_, samples) =>
        {
            foreach (float s in samples)
                sum += s;
        });
        float mean = (float)(sum / length);
        var scales = new List<float>(3);
        for (int pass = 0; pass < 3; pass++)
        {
            double squares = 0;
            ForEachBlock(block, (_, samples) =>
            {
                foreach (float s in samples)
                    squares += (double)s * s;
            }, mean, scales);
            float current = (float)Math.Sqrt(squares / length);
            if (current <= 0f)
                break;
            scales.Add(targetRms / current);
        }
        ForEachBlock(block, handler, mean, scales);
    }

    void ForEachBlock(float[] block, SampleBlockHandler handler, float? mean = null, List<float>? scales = null)
    {
        for (int start = 0; start < length; start += block.Length)
        {
            var samples = block.AsSpan(0, Math.Min(block.Length, length - start));
            MixInto(start, samples);
            if (mean is { } dc)
                Level(samples, dc, scales!);
            handler(start, samples);
        }
    }

    void Level(Span<float> samples, float mean, List<float> scales)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float value = samples[i] - mean;
            foreach (float scale in scales)
                value = SampleBuffer.SoftLimit(value * scale, ceiling);
            samples[i] = value;
        }
    }

    // The part of every note that falls in the block, wrapping round the loop's end as a looping buffer does.
    void MixInto(int blockStart, Span<float> block)
    {
        block.Clear();
        int blockEnd = blockStart + block.Length;
        foreach (var (noteStart, sound, gain) in notes)
        {
            int at = noteStart % length;
            if (at < 0)
                at += length;
            var rest = sound.AsSpan();
            while (!rest.IsEmpty)
            {
                int count = Math.Min(rest.Length, length - at);
                int from = Math.Max(at, blockStart), to = Math.Min(at + count, blockEnd);
                if (from < to)
                    SampleBuffer.AddScaled(block[(from - blockStart)..(to - blockStart)], rest[(from - at)..(to - at)], gain);
                rest = rest[count..];
                at = 0;
            }
        }
    }
}
