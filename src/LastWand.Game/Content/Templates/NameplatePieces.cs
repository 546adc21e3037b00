using System.Numerics;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Art;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The painted nameplate cut into a left cap, a thin middle and a right cap, so a plate can stretch with its
/// name and keep round ends. Cut once per process from the shared art; the pieces are never changed.
/// </summary>
internal sealed class NameplatePieces
{
    private static readonly Lazy<NameplatePieces> shared = new(() => Cut(GameArt.Get(CharacterArt.NAMEPLATE)));

    private NameplatePieces(Sprite left, Sprite middle, Sprite right) => (Left, Middle, Right) = (left, middle, right);

    public static NameplatePieces Shared => shared.Value;

    /// <summary>Pivot on its right edge, so it sits left of the middle.</summary>
    public Sprite Left { get; }

    /// <summary>Centred; stretched along x to the name's length.</summary>
    public Sprite Middle { get; }

    /// <summary>Pivot on its left edge, so it sits right of the middle.</summary>
    public Sprite Right { get; }

    public static NameplatePieces Cut(Sprite plate)
    {
        var leftWidth = CapWidth(plate.Border.X, plate);
        var rightWidth = CapWidth(plate.Border.Z, plate);
        var middleWidth = Math.Clamp(plate.Width - leftWidth - rightWidth, 1, 2);
        var middleStart = (plate.Width - middleWidth) / 2;
        return new NameplatePieces(
            Columns(plate, 0, leftWidth, new Vector2(1f, 0.5f), "left"),
            Columns(plate, middleStart, middleWidth, new Vector2(0.5f, 0.5f), "middle"),
            Columns(plate, plate.Width - rightWidth, rightWidth, new Vector2(0f, 0.5f), "right"));
    }

    private static int CapWidth(float border, Sprite plate)
    {
        var width = border > 0f ? (int)MathF.Ceiling(border) : plate.Height / 2;
        return Math.Clamp(width, 1, Math.Max(1, (plate.Width - 1) / 2));
    }

    private static Sprite Columns(Sprite source, int x0, int width, Vector2 pivot, string part)
    {
        var pixels = new byte[width * source.Height * 4];
        for (int y = 0; y < source.Height; y++)
            Array.Copy(source.Pixels, (y * source.Width + x0) * 4, pixels, y * width * 4, width * 4);
        return new Sprite($"{source.Name}.{part}", width, source.Height, pixels, pivot, source.PixelsPerUnit);
    }
}
