using SkiaSharp;

namespace LastWand.Game.Content.Painting;

/// <summary>
/// Capital letters drawn as strokes, for lettering that is part of a picture (the title). Each letter is a few
/// polylines in a box one unit high; stroking them thickly with round ends gives the house's chunky lettering
/// without depending on a font being installed.
/// </summary>
public static class StrokeFont
{
    private static readonly Dictionary<char, (float Width, float[][] Strokes)> Letters = new()
    {
        ['A'] = (0.78f, new[] { new[] { 0f, 1f, 0.39f, 0f, 0.78f, 1f }, new[] { 0.16f, 0.62f, 0.62f, 0.62f } }),
        ['D'] = (0.72f, new[] { Arc(0.08f, 0f, 0.72f, 1f, open: true) }),
        ['E'] = (0.6f, new[] { new[] { 0.6f, 0f, 0.05f, 0f, 0.05f, 1f, 0.6f, 1f }, new[] { 0.05f, 0.5f, 0.5f, 0.5f } }),
        ['L'] = (0.58f, new[] { new[] { 0.05f, 0f, 0.05f, 1f, 0.58f, 1f } }),
        ['N'] = (0.74f, new[] { new[] { 0.05f, 1f, 0.05f, 0f, 0.69f, 1f, 0.69f, 0f } }),
        ['S'] = (0.66f, new[] { S() }),
        ['T'] = (0.7f, new[] { new[] { 0f, 0f, 0.7f, 0f }, new[] { 0.35f, 0f, 0.35f, 1f } }),
        ['W'] = (1.0f, new[] { new[] { 0f, 0f, 0.22f, 1f, 0.5f, 0.35f, 0.78f, 1f, 1f, 0f } }),
    };

    /// <summary>The word's centre lines, laid out from (x, y) at the given letter height, as one path.</summary>
    public static SKPath Layout(string word, float x, float y, float height, float spacing = 0.22f)
    {
        using var b = new SKPathBuilder();
        var pen = x;
        foreach (var ch in word)
        {
            if (ch == ' ')
            {
                pen += height * 0.4f;
                continue;
            }
            if (!Letters.TryGetValue(ch, out var letter)) throw new ArgumentException($"The title lettering has no '{ch}'.", nameof(word));
            foreach (var stroke in letter.Strokes)
            {
                b.MoveTo(pen + stroke[0] * height, y + stroke[1] * height);
                for (int i = 2; i + 1 < stroke.Length; i += 2) b.LineTo(pen + stroke[i] * height, y + stroke[i + 1] * height);
            }
            pen += (letter.Width + spacing) * height;
        }
        return b.Detach();
    }

    public static float Measure(string word, float height, float spacing = 0.22f)
    {
        var w = 0f;
        foreach (var ch in word)
            w += ch == ' ' ? height * 0.4f : (Letters[ch].Width + spacing) * height;
        return w - spacing * height;
    }

    private static float[] Arc(float left, float top, float right, float bottom, bool open)
    {
        // A "D": the stem, then a half-ellipse bowl.
        var pts = new List<float> { left, top, left, bottom };
        var rx = right - left - 0.04f;
        var cy = (top + bottom) / 2;
        var ry = (bottom - top) / 2;
        for (int i = 0; i <= 16; i++)
        {
            var a = MathF.PI / 2 - i * MathF.PI / 16;
            pts.Add(left + MathF.Cos(a) * rx * (1 - 0.35f * MathF.Pow(MathF.Sin(a), 8)));
            pts.Add(cy + MathF.Sin(a) * ry);
        }
        if (!open) pts.AddRange(new[] { left, top });
        pts.Add(left);
        pts.Add(top);
        return pts.ToArray();
    }

    private static float[] S()
    {
        var pts = new List<float>();
        // Upper bowl from the top-right round to the middle, lower bowl from the middle round to the bottom-left.
        for (int i = 0; i <= 14; i++)
        {
            var a = -MathF.PI * 0.15f - i * MathF.PI * 1.1f / 14;
            pts.Add(0.33f + MathF.Cos(a) * 0.3f);
            pts.Add(0.26f + MathF.Sin(a) * 0.25f);
        }
        for (int i = 1; i <= 14; i++)
        {
            var a = -MathF.PI * 0.5f + i * MathF.PI * 1.15f / 14;
            pts.Add(0.33f + MathF.Cos(a) * 0.31f);
            pts.Add(0.75f + MathF.Sin(a) * 0.25f);
        }
        return pts.ToArray();
    }
}
