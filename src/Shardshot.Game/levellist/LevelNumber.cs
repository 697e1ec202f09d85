/*
 * Splits a name at its first underscore into prefix and integer, which LevelButtonCreator uses to
 * name its numbered copies.
 */
using System.Globalization;

namespace Shardshot.Game.LevelList;

/// <summary>Reads the number of names like "Level_12": the integer after the first underscore.</summary>
internal static class LevelNumber
{
    public static bool TryParse(string name, out string prefix, out int number)
    {
        number = 0;
        int underscore = name.IndexOf('_', StringComparison.Ordinal);
        prefix = underscore < 0 ? name : name[..underscore];
        if (underscore < 0)
            return false;
        var rest = name[(underscore + 1)..];
        int next = rest.IndexOf('_', StringComparison.Ordinal);
        // A second underscore ends the number: "Level_12_b" gives "Level" and 12.
        if (next >= 0)
            rest = rest[..next];
        // Spaces, empty text or overflow return false with number 0, though prefix is already set.
        return int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
    }
}
