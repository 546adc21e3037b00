using System.Numerics;
using LastWand.Engine.Mathematics;

namespace LastWand.Engine.Rendering;

public enum BlendMode
{
    /// <summary>Ordinary transparency.</summary>
    Alpha,
    /// <summary>Adds light: glows, sparks, beams.</summary>
    Additive,
}

/// <summary>
/// How a renderer's pixels are coloured: a tint multiplied into the renderer's own colour, a flash that
/// turns the shape into a solid silhouette of <see cref="flashColor"/>, and, for lines, a texture with a
/// scale and a scrolling offset. A material may be shared by many renderers; changing it changes them all.
/// </summary>
public sealed class Material
{
    public const string COLOR_PROPERTY = "_Color";
    public const string FLASH_COLOR_PROPERTY = "_FlashColor";

    public string name;

    /// <summary>Tint multiplied with the renderer's colour.</summary>
    public Color color = Color.White;

    /// <summary>0 draws the sprite as painted; 1 draws its silhouette in <see cref="flashColor"/>; between blends.</summary>
    public float flashAmount;

    public Color flashColor = Color.White;

    public BlendMode blendMode = BlendMode.Alpha;

    /// <summary>Texture of line renderers (repeats along the line).</summary>
    public Sprite? mainTexture;

    /// <summary>Texture repeats along and across the line.</summary>
    public Vector2 mainTextureScale = Vector2.One;

    /// <summary>Texture offset in repeats; lowering x every frame scrolls the texture along the line.</summary>
    public Vector2 mainTextureOffset;

    public Material(string name = "Material") => this.name = name;

    /// <summary>A copy of <paramref name="source"/>, independent from then on.</summary>
    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        flashAmount = source.flashAmount;
        flashColor = source.flashColor;
        blendMode = source.blendMode;
        mainTexture = source.mainTexture;
        mainTextureScale = source.mainTextureScale;
        mainTextureOffset = source.mainTextureOffset;
    }

    /// <summary>A material that draws every sprite as a solid silhouette of <paramref name="flash"/>.</summary>
    public static Material Flash(Color flash, string name = "Flash") => new(name) { flashAmount = 1f, flashColor = flash };

    /// <summary>Sets a named colour: "_Color" (the tint) or "_FlashColor"; other names are ignored.</summary>
    public void SetColor(string property, Color value)
    {
        if (property == COLOR_PROPERTY) color = value;
        else if (property == FLASH_COLOR_PROPERTY) flashColor = value;
    }

    /// <summary>Reads a named colour; unknown names read as white.</summary>
    public Color GetColor(string property) => property switch
    {
        COLOR_PROPERTY => color,
        FLASH_COLOR_PROPERTY => flashColor,
        _ => Color.White,
    };

    public override string ToString() => name;
}
