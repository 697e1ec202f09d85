using Shardshot.Engine.Input;
using Shardshot.Engine.Storage;

namespace Shardshot.Game.Settings;

/// <summary>
/// A key binding in the preference store, kept as the engine's key name ("Space", "Escape", "R"). A name
/// the game does not know reads as the default, so a hand-edited file cannot leave an action unbound; nor
/// can it give Escape, the back key that always pauses, to any action but pause.
/// </summary>
public sealed class KeySetting(string prefKey, Key defaultKey, string action)
{
    public string PrefKey { get; } = prefKey;

    /// <summary>The action's name as the settings screen says it ("Fire").</summary>
    public string Action { get; } = action;

    public Key Default { get; } = defaultKey;

    // Read every frame in play and shared by every run, so it keeps nothing of what it read: parsing the
    // stored name allocates nothing.
    public Key Value
    {
        get => Parse(Prefs.GetString(PrefKey, ""), Default) is var key && MayHold(key) ? key : Default;
        set => Prefs.SetString(PrefKey, (IsBindable(value) && MayHold(value) ? value : Default).ToString());
    }

    /// <summary>Escape belongs to the action it starts as (pause); every other key to any action.</summary>
    public bool MayHold(Key key) => key != Key.Escape || Default == Key.Escape;

    public void Reset() => Prefs.SetString(PrefKey, Default.ToString());

    /// <summary>Every real key may be bound; <see cref="Key.None"/> and the count marker may not.</summary>
    public static bool IsBindable(Key key) => key > Key.None && key < Key.Count;

    static Key Parse(string name, Key fallback) =>
        Enum.TryParse<Key>(name, ignoreCase: false, out var key) && IsBindable(key) && !int.TryParse(name, out _) ? key : fallback;
}
