using Shardshot.Engine.Storage;

namespace Shardshot.Game.Settings;

/// <summary>
/// A player setting that takes one of a few listed values (the frame cap). A stored value off the list
/// reads as the default.
/// </summary>
public sealed record ChoiceSetting(string Key, int Default, IReadOnlyList<int> Choices)
{
    public int Value
    {
        get => Valid(Prefs.GetInt(Key, Default));
        set => Prefs.SetInt(Key, Valid(value));
    }

    /// <summary>Where the current value stands in <see cref="Choices"/>.</summary>
    public int Index
    {
        get => IndexOf(Value);
        set => Value = Choices[Math.Clamp(value, 0, Choices.Count - 1)];
    }

    public void Reset() => Prefs.SetInt(Key, Default);

    int Valid(int value) => IndexOf(value) >= 0 ? value : Default;

    int IndexOf(int value)
    {
        for (int i = 0; i < Choices.Count; i++)
            if (Choices[i] == value)
                return i;
        return -1;
    }
}
