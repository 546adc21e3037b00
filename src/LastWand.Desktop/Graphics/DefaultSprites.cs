using System.Numerics;
using LastWand.Engine.Rendering;

namespace LastWand.Desktop.Graphics;

/// <summary>Pictures the renderer needs of its own: the soft dot drawn for particles that name no sprite.</summary>
public static class DefaultSprites
{
    /// <summary>A white disc that fades out towards its rim, 1 world unit across.</summary>
    public static Sprite SoftDot { get; } = MakeSoftDot(64);

    private static Sprite MakeSoftDot(int size)
    {
        var px = new byte[size * size * 4];
        var c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / (size / 2f);
            var a = Math.Clamp(1f - d, 0f, 1f);
            a = a * a * (3 - 2 * a);
            var i = (y * size + x) * 4;
            px[i] = px[i + 1] = px[i + 2] = 255;
            px[i + 3] = (byte)(a * 255f);
        }
        return new Sprite("soft-dot", size, size, px, new Vector2(0.5f, 0.5f), size);
    }
}
