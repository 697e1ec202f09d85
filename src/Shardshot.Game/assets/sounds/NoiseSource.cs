namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// White noise and random choices for one piece of synthesis. Each piece owns one with its own fixed seed, so
/// every start of the game builds exactly the same sounds, independent of the game's own random source.
/// The numbers are those of the runtime's seeded <see cref="Random"/> (Knuth's subtractive generator), which
/// every sound was tuned with; the generator is our own so that it can be copied and skipped ahead, letting a
/// filter hear the end of a noise stream before its start without keeping the whole stream.
/// </summary>
internal sealed class NoiseSource
{
    const int Seed = 161803398;

    readonly int[] state;
    int next;
    int nextPrime;

    public NoiseSource(int seed)
    {
        state = new int[56];
        int subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = Seed - subtraction;
        state[55] = mj;
        int mk = 1;
        int ii = 0;
        for (int i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55)
                ii -= 55;
            state[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
                mk += int.MaxValue;
            mj = state[ii];
        }
        for (int k = 1; k < 5; k++)
        {
            for (int i = 1; i < 56; i++)
            {
                int n = i + 30;
                if (n >= 55)
                    n -= 55;
                state[i] -= state[1 + n];
                if (state[i] < 0)
                    state[i] += int.MaxValue;
            }
        }
        next = 0;
        nextPrime = 21;
    }

    NoiseSource(NoiseSource other)
    {
        state = (int[])other.state.Clone();
        next = other.next;
        nextPrime = other.nextPrime;
    }

    /// <summary>A source that goes on from here exactly as this one will.</summary>
    public NoiseSource Copy() => new(this);

    /// <summary>Passes over the next <paramref name="count"/> noise samples.</summary>
    public void Skip(int count)
    {
        for (int i = 0; i < count; i++)
            Sample();
    }

    /// <summary>White noise sample in [-1, 1).</summary>
    public float Next() => (float)(Sample() * 2.0 - 1.0);

    /// <summary>A value in [min, max).</summary>
    public double Range(double min, double max) => min + Sample() * (max - min);

    /// <summary>An integer in [min, max).</summary>
    public int Range(int min, int max) => (int)(Sample() * ((long)max - min)) + min;

    public bool Chance(double probability) => Sample() < probability;

    double Sample() => Step() * (1.0 / int.MaxValue);

    int Step()
    {
        int at = next + 1;
        if (at >= 56)
            at = 1;
        int atPrime = nextPrime + 1;
        if (atPrime >= 56)
            atPrime = 1;
        int value = state[at] - state[atPrime];
        if (value == int.MaxValue)
            value--;
        if (value < 0)
            value += int.MaxValue;
        state[at] = value;
        next = at;
        nextPrime = atPrime;
        return value;
    }
}
