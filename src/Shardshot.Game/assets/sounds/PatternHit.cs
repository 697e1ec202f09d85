namespace Shardshot.Game.Assets.Sounds;

/// <summary>One event of a step pattern: where it starts, how many sixteenths it is held and its symbol.</summary>
internal readonly record struct PatternHit(int Step, int Length, char Symbol)
{
    /// <summary>Reads a pattern: any character but '.' and '-' starts an event, '-' holds it for one more step.</summary>
    public static List<PatternHit> Read(string pattern)
    {
        var hits = new List<PatternHit>();
        for (int step = 0; step < pattern.Length; step++)
        {
            char symbol = pattern[step];
            if (symbol is '.' or '-')
                continue;
            int length = 1;
            while (step + length < pattern.Length && pattern[step + length] == '-')
                length++;
            hits.Add(new PatternHit(step, length, symbol));
        }
        return hits;
    }
}
