namespace LastWand.Engine.Mathematics;

/// <summary>A floating-point RGBA colour, each channel nominally in [0, 1].</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static Color White => new(1, 1, 1, 1);
    public static Color Black => new(0, 0, 0, 1);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(1, 0, 0, 1);
    public static Color Green => new(0, 1, 0, 1);
    public static Color Blue => new(0, 0, 1, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f, 1);
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>A colour from a hex string "RRGGBB" or "RRGGBBAA" (with or without '#').</summary>
    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        byte P(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        return new Color32(P(0), P(2), P(4), h.Length >= 8 ? P(6) : (byte)255).ToColor();
    }

    /// <summary>Hue, saturation and value (each in [0, 1]) to a colour.</summary>
    public static Color FromHsv(float h, float s, float v, float a = 1f)
    {
        h = (h % 1f + 1f) % 1f * 6f;
        int i = (int)MathF.Floor(h);
        float f = h - i, p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return (i % 6) switch
        {
            0 => new Color(v, t, p, a),
            1 => new Color(q, v, p, a),
            2 => new Color(p, v, t, a),
            3 => new Color(p, q, v, a),
            4 => new Color(t, p, v, a),
            _ => new Color(v, p, q, a),
        };
    }

    /// <summary>Channels clamped to [0, 1], multiplied by 255 and rounded half to even.</summary>
    public Color32 ToColor32() => new(To8(r), To8(g), To8(b), To8(a));

    private static byte To8(float v) => (byte)Mathf.RoundHalfToEven(Mathf.Clamp01(v) * 255f);
}

/// <summary>A colour with four 8-bit channels.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a = 255)
{
    /// <summary>Each channel v becomes v / 255.</summary>
    public Color ToColor() => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public uint ToRgba() => (uint)(r << 24 | g << 16 | b << 8 | a);
}
