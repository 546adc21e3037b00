/*
 * Turns a text into ranges of start, length and measured width that index into the caller's text,
 * so no strings are copied. Build cuts the text at line breaks and hands each paragraph to
 * WrapParagraph, which appends one or more ranges to the shared list. Each Build replaces the
 * previous result, and the ranges only make sense with the text and size they were built from.
 */
namespace LastWand.Desktop.Graphics;

/// <summary>Splits text into lines: at line breaks, and at spaces where a line would run past the width.</summary>
public sealed class TextLayout
{
    private readonly List<(int Start, int Length, float Width)> lines = new();

    public IReadOnlyList<(int Start, int Length, float Width)> Lines => lines;

    public void Build(ReadOnlySpan<char> text, LoadedFont font, float size, float maxWidth)
    {
        lines.Clear();
        int lineStart = 0;
        // The test includes text.Length, so an empty text gives one empty line and "a\n" gives
        // two: (0, 1) and (2, 0).
        while (lineStart <= text.Length)
        {
            var end = text[lineStart..].IndexOf('\n');
            end = end < 0 ? text.Length : lineStart + end;
            WrapParagraph(text, lineStart, end, font, size, maxWidth);
            lineStart = end + 1;
        }
    }

    private void WrapParagraph(ReadOnlySpan<char> text, int start, int end, LoadedFont font, float size, float maxWidth)
    {
        if (start == end)
        {
            lines.Add((start, 0, 0f));
            return;
        }
        var lineStart = start;
        while (lineStart < end)
        {
            var full = font.Measure(text[lineStart..end], size);
            if (full <= maxWidth)
            {
                lines.Add((lineStart, end - lineStart, full));
                return;
            }
            // The longest run of whole words that fits; a single word too long for the line goes on it alone.
            var breakAt = -1;
            // Starts one past lineStart, so a break never yields an empty line and the outer loop
            // moves on.
            for (int i = lineStart + 1; i < end; i++)
            {
                if (text[i] != ' ') continue;
                if (font.Measure(text[lineStart..i], size) > maxWidth) break;
                breakAt = i;
            }
            if (breakAt < 0)
            {
                breakAt = text[(lineStart + 1)..end].IndexOf(' ');
                breakAt = breakAt < 0 ? end : lineStart + 1 + breakAt;
            }
            var length = breakAt - lineStart;
            lines.Add((lineStart, length, font.Measure(text.Slice(lineStart, length), size)));
            // Spaces at a break belong to no line, so wrapped lines don't start with them.
            lineStart = breakAt;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
    }
}
