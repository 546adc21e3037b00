using System.Numerics;
using LastWand.Engine.Rendering;
using Rect = LastWand.Engine.Mathematics.Rect;

namespace LastWand.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: the sprite's border keeps its size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only part of the sprite is shown, by <see cref="Image.fillMethod"/> and <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A pie around the centre, starting at <see cref="Image.fillOrigin"/>.</summary>
    Radial360,
}

/// <summary>
/// Where a fill starts. Horizontal fills use Left (0) or Right (1), vertical fills Bottom (0) or Top (1);
/// a radial fill starts at Bottom (0), Right (1), Top (2) or Left (3) of the centre.
/// </summary>
public static class FillOrigin
{
    public const int LEFT = 0;
    public const int RIGHT = 1;
    public const int BOTTOM = 0;
    public const int TOP = 1;
    public const int RADIAL_BOTTOM = 0;
    public const int RADIAL_RIGHT = 1;
    public const int RADIAL_TOP = 2;
    public const int RADIAL_LEFT = 3;
}

/// <summary>
/// A sprite (or, with none, a flat colour) drawn in the element's rectangle. Filled images are what
/// bars, cooldown covers and the sectors of a radial switch use: <see cref="ImageFill"/> gives the shape to draw.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The picture; null draws a plain rectangle in <see cref="Graphic.color"/>.</summary>
    public Sprite? sprite;

    public ImageType type = ImageType.Simple;

    public FillMethod fillMethod = FillMethod.Radial360;

    /// <summary>See <see cref="FillOrigin"/>.</summary>
    public int fillOrigin;

    /// <summary>Radial fills: clockwise from the origin (true) or counter-clockwise.</summary>
    public bool fillClockwise = true;

    /// <summary>Shrinks the drawn rectangle to the sprite's proportions, centred on the element's pivot.</summary>
    public bool preserveAspect;

    /// <summary>Sliced images: border sizes are divided by this (2 draws the border at half size).</summary>
    public float pixelsPerUnitMultiplier = 1f;

    /// <summary>Fraction shown by a filled image, clamped to [0, 1].</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public override Rect GetDrawRect(Rect elementRect)
    {
        if (!preserveAspect || sprite == null || elementRect.width <= 0 || elementRect.height <= 0) return elementRect;
        var spriteAspect = sprite.Width / (float)sprite.Height;
        var w = elementRect.width;
        var h = elementRect.height;
        if (w / h > spriteAspect) w = h * spriteAspect;
        else h = w / spriteAspect;
        // Keep the pivot where it was: the pivot's fraction of the element stays its fraction of the drawn box.
        var px = elementRect.width == 0 ? 0.5f : -elementRect.x / elementRect.width;
        var py = elementRect.height == 0 ? 0.5f : -elementRect.y / elementRect.height;
        var cx = elementRect.x + elementRect.width * px;
        var cy = elementRect.y + elementRect.height * py;
        return new Rect(cx - w * px, cy - h * py, w, h);
    }

    /// <summary>
    /// Nine-slice border in local canvas units (left, bottom, right, top): the sprite's border in its pixels
    /// over <see cref="pixelsPerUnitMultiplier"/>, shrunk evenly when the rectangle is too small to hold both sides.
    /// </summary>
    public Vector4 GetSlicedBorder(Rect drawRect)
    {
        if (sprite == null) return Vector4.Zero;
        var m = pixelsPerUnitMultiplier > 0 ? pixelsPerUnitMultiplier : 1f;
        var b = sprite.Border / m;
        var sx = b.X + b.Z > drawRect.width && b.X + b.Z > 0 ? drawRect.width / (b.X + b.Z) : 1f;
        var sy = b.Y + b.W > drawRect.height && b.Y + b.W > 0 ? drawRect.height / (b.Y + b.W) : 1f;
        return new Vector4(b.X * sx, b.Y * sy, b.Z * sx, b.W * sy);
    }
}
