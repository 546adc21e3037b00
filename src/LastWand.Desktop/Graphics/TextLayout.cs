namespace LastWand.Desktop.Graphics;

/// <summary>Splits text into lines: at line breaks, and at spaces where a line would run past the width.</summary>
public sealed class TextLayout
{
    private readonly List<(int Start, int Length, float Width)> lines = new();

    public IReadOnlyList<(int Start, int Length, float Width)> Lines => lines;

    public void Build(string text, LoadedFont font, float size, float maxWidth)
    {
        lines.Clear();
        int lineStart = 0;
        while (lineStart <= text.Length)
        {
            var end = text.IndexOf('\n', lineStart);
            if (end < 0) end = text.Length;
            WrapParagraph(text, lineStart, end, font, size, maxWidth);
            lineStart = end + 1;
        }
    }

    private void WrapParagraph(string text, int start, int end, LoadedFont font, float size, float maxWidth)
    {
        if (start == end)
        {
            lines.Add((start, 0, 0f));
            return;
        }
        var lineStart = start;
        while (lineStart < end)
        {
            var full = font.Measure(text.AsSpan(lineStart, end - lineStart), size);
            if (full <= maxWidth)
            {
                lines.Add((lineStart, end - lineStart, full));
                return;
            }
            // The longest run of whole words that fits; a single word too long for the line goes on it alone.
            var breakAt = -1;
            for (int i = lineStart + 1; i < end; i++)
            {
                if (text[i] != ' ') continue;
                if (font.Measure(text.AsSpan(lineStart, i - lineStart), size) > maxWidth) break;
                breakAt = i;
            }
            if (breakAt < 0)
            {
                breakAt = text.IndexOf(' ', lineStart + 1, end - lineStart - 1);
                if (breakAt < 0) breakAt = end;
            }
            var length = breakAt - lineStart;
            lines.Add((lineStart, length, font.Measure(text.AsSpan(lineStart, length), size)));
            lineStart = breakAt;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
    }
}
