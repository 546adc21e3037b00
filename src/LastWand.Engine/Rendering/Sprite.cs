using System.Numerics;

namespace LastWand.Engine.Rendering;

/// <summary>
/// An image the game draws: RGBA pixels (8 bits a channel, straight alpha, rows from the top),
/// a pivot (0..1 from the bottom-left), pixels per world unit, and an optional nine-slice border.
/// Sprites are painted by the content code once; hosts upload each one as a texture.
/// </summary>
public sealed class Sprite
{
    private static int nextId;

    public Sprite(string name, int width, int height, byte[] rgba, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Sprite '{name}' needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Process-wide identity, used by hosts as the texture cache key.</summary>
    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice border in pixels: left, bottom, right, top; zero for a plain sprite.</summary>
    public Vector4 Border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>A single-colour sprite, handy for tests and flat interface panels.</summary>
    public static Sprite Solid(string name, int width, int height, Mathematics.Color32 color, float pixelsPerUnit = 100f)
    {
        var px = new byte[width * height * 4];
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = color.r; px[i + 1] = color.g; px[i + 2] = color.b; px[i + 3] = color.a;
        }
        return new Sprite(name, width, height, px, new Vector2(0.5f, 0.5f), pixelsPerUnit);
    }

    /// <summary>The RGBA colour of pixel (x, y), y counted from the top row.</summary>
    public Mathematics.Color32 GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Mathematics.Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public override string ToString() => Name;
}
