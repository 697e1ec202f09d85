/*
 * Turns a key's enum name into screen text, dropping an "Alpha" prefix or else spacing out its
 * words.
 */
using System.Text;
using Shardshot.Engine.Input;

namespace Shardshot.Game.Settings;

/// <summary>Keys as the screens write them: "Space", "F", "1", "Left Shift".</summary>
public static class KeyNames
{
    public static string Of(Key key)
    {
        string name = key.ToString();
        if (name.StartsWith("Alpha", StringComparison.Ordinal))
            return name["Alpha".Length..];
        var spaced = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            // Only a capital after a non-capital starts a word: "LeftShift" gains a space, "F1"
            // does not.
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1]))
                spaced.Append(' ');
            spaced.Append(name[i]);
        }
        return spaced.ToString();
    }
}
