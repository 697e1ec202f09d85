using System.Text;

namespace Shardshot.Engine.Diagnostics;

/// <summary>
/// Text from outside the program (a file name, a command-line argument, a name read from a file) made safe to
/// print on one line: control characters, line separators and the marks that reverse the direction of text
/// are shown escaped ("\n", "\u001b"), so a name can neither split a line of the log or the terminal in two
/// nor send escape sequences to the terminal. Text without them comes back as it was.
/// </summary>
public static class Printable
{
    public static string Of(string text)
    {
        int first = 0;
        while (first < text.Length && !NeedsEscape(text[first]))
            first++;
        if (first == text.Length)
            return text;
        var shown = new StringBuilder(text.Length + 8).Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            _ = c switch
            {
                '\n' => shown.Append("\\n"),
                '\r' => shown.Append("\\r"),
                '\t' => shown.Append("\\t"),
                _ when NeedsEscape(c) => shown.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture)),
                _ => shown.Append(c),
            };
        }
        return shown.ToString();
    }

    static bool NeedsEscape(char c) =>
        char.IsControl(c) || c is '\u2028' or '\u2029' or (>= '\u202a' and <= '\u202e') or (>= '\u2066' and <= '\u2069');
}
