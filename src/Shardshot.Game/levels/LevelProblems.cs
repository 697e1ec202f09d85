namespace Shardshot.Game.Levels;

/// <summary>
/// The problem lines of one level file as it is read. Each field is read through <see cref="Try{T}"/>, so a
/// fault becomes a line and the reading goes on with a stand-in: the player sees every problem of a level at
/// once rather than one per round of mending and checking.
/// </summary>
internal sealed class LevelProblems
{
    public List<string> Lines { get; } = [];

    public int Count => Lines.Count;

    public void Add(LevelDataException fault) => Lines.Add(fault.Message);

    public T Try<T>(Func<T> read, T fallback)
    {
        try
        {
            return read();
        }
        catch (LevelDataException fault)
        {
            Add(fault);
            return fallback;
        }
    }

    /// <summary>Runs one check; returns whether it passed.</summary>
    public bool Try(Action check)
    {
        try
        {
            check();
            return true;
        }
        catch (LevelDataException fault)
        {
            Add(fault);
            return false;
        }
    }
}
