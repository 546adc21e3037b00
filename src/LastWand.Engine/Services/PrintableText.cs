using System.Globalization;
using System.Text;

namespace LastWand.Engine.Services;

/// <summary>
/// Makes text from files safe to print on a terminal: control characters (escape sequences among them),
/// direction overrides and half surrogate pairs are shown as escapes such as <c>\x1B</c> or <c>\u202E</c>,
/// so a file can neither move the cursor, recolour the screen nor pass one line off as two.
/// </summary>
public static class PrintableText
{
    public static string Escape(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        int first = FirstUnprintable(text);
        if (first < 0) return text;
        var sb = new StringBuilder(text.Length + 16);
        sb.Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                sb.Append(c).Append(text[++i]);
                continue;
            }
            if (!IsUnprintable(c))
            {
                sb.Append(c);
                continue;
            }
            sb.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                < '\u0100' => "\\x" + ((int)c).ToString("X2", CultureInfo.InvariantCulture),
                _ => "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
            });
        }
        return sb.ToString();
    }

    private static int FirstUnprintable(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (IsUnprintable(text[i])) return i;
        }
        return -1;
    }

    private static bool IsUnprintable(char c) =>
        char.IsControl(c)                      // C0, DEL and C1, escape and the line breaks among them
        || char.IsSurrogate(c)                 // half of a pair; whole pairs are skipped by the callers
        || c is >= '\u202A' and <= '\u202E'    // embedding and override of the text direction
        || c is >= '\u2066' and <= '\u2069'    // direction isolates
        || c is '\u2028' or '\u2029';          // line and paragraph separators
}
