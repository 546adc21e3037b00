using System.Numerics;
using System.Runtime.InteropServices;

namespace LastWand.Engine.Rendering;

/// <summary>Paints a sprite's RGBA pixels (straight alpha, rows from the top) into native memory of width × height × 4 bytes at an address.</summary>
public delegate void PixelPainting(nint destination);

/// <summary>
/// An image the game draws: RGBA pixels (8 bits a channel, straight alpha, rows from the top),
/// a pivot (0..1 from the bottom-left), pixels per world unit, and an optional nine-slice border.
/// Sprites are painted by the content code once; hosts upload each one as a texture. A sprite made from a
/// painting routine knows its size and shape without its pixels: they are painted the first time they are read
/// (a run with no window may never read them), and can be let go once a window has uploaded them.
/// </summary>
public sealed class Sprite
{
    private static int nextId;

    private readonly Func<byte[]>? paint;
    private readonly PixelPainting? paintInto;
    private byte[]? pixels;

    public Sprite(string name, int width, int height, byte[] rgba, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Sprite '{name}' needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Name = name;
        Width = width;
        Height = height;
        pixels = rgba;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>
    /// A sprite whose pixels <paramref name="paint"/> makes when they are first read (and again after
    /// <see cref="ReleasePixels"/>); <paramref name="paintInto"/>, when given, paints the same pixels into memory
    /// a host hands it (<see cref="WritePixels"/>).
    /// </summary>
    public Sprite(string name, int width, int height, Func<byte[]> paint, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default,
        PixelPainting? paintInto = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Name = name;
        Width = width;
        Height = height;
        this.paint = paint;
        this.paintInto = paintInto;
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

    /// <summary>The RGBA pixels, painted now if they are not in memory. Safe to read from several threads.</summary>
    public byte[] Pixels => Volatile.Read(ref pixels) ?? PaintPixels();

    /// <summary>Whether the pixels are in memory now.</summary>
    public bool HoldsPixels => Volatile.Read(ref pixels) != null;

    /// <summary>Whether the pixels can be painted again, so letting them go loses nothing.</summary>
    public bool CanRepaint => paint != null;

    public Vector2 Pivot { get; }

    /// <summary>
    /// Writes the pixels to <see cref="Width"/> × <see cref="Height"/> × 4 bytes of native memory at
    /// <paramref name="destination"/>: copied when they are in memory, otherwise painted straight there when the sprite
    /// can be, so a large picture on its way to a graphics card never takes a managed copy that lingers as garbage.
    /// The sprite keeps no pixels it did not hold already.
    /// </summary>
    public void WritePixels(nint destination)
    {
        var held = Volatile.Read(ref pixels);
        if (held == null && paintInto != null)
        {
            paintInto(destination);
            return;
        }
        Marshal.Copy(held ?? PaintPixels(), 0, destination, Width * Height * 4);
    }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice border in pixels: left, bottom, right, top; zero for a plain sprite.</summary>
    public Vector4 Border { get; }

    /// <summary>
    /// False for a picture no view draws much smaller than painted (the content that paints it knows): a host that
    /// makes smaller levels of large pictures for filtered drawing then makes none for it. Set before it is uploaded.
    /// </summary>
    public bool NeedsSmallerLevels { get; set; } = true;

    /// <summary>
    /// Lets go of the pixels of a sprite that can paint them again (a window calls it once they are on the graphics
    /// card); the next read paints them anew. False, with the pixels kept, for a sprite made from its pixels.
    /// </summary>
    public bool ReleasePixels()
    {
        if (paint == null) return false;
        Volatile.Write(ref pixels, null);
        return true;
    }

    private byte[] PaintPixels()
    {
        lock (paint!)
        {
            if (Volatile.Read(ref pixels) is { } painted) return painted;
            var made = paint();
            if (made.Length != Width * Height * 4) throw new InvalidOperationException($"Sprite '{Name}' needs {Width * Height * 4} bytes, its painting made {made.Length}.");
            Volatile.Write(ref pixels, made);
            return made;
        }
    }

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
