using Shardshot.Engine.Storage;

namespace Shardshot.Game.Settings;

/// <summary>
/// One whole-number player setting in the preference store: its key, the value a fresh install has, and
/// the range it is kept in. A value written outside the range, by the game or by a hand-edited file, reads
/// back clamped, so a bad file never makes the game unplayable.
/// </summary>
public sealed record IntSetting(string Key, int Default, int Min, int Max)
{
    public int Value
    {
        get => Clamp(Prefs.GetInt(Key, Default));
        set => Prefs.SetInt(Key, Clamp(value));
    }

    public bool On
    {
        get => Value != 0;
        set => Value = value ? 1 : 0;
    }

    public int Clamp(int value) => Math.Clamp(value, Min, Max);

    public void Reset() => Prefs.SetInt(Key, Default);
}
