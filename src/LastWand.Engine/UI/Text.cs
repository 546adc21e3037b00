using LastWand.Engine.Mathematics;

namespace LastWand.Engine.UI;

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// A text label drawn in the element's rectangle. <see cref="fontSize"/> and <see cref="outlineWidth"/> are in
/// canvas units; a renderer multiplies them by the element's pixel scale. Wrapping breaks lines at spaces to fit
/// the rectangle's width; without it lines run past the rectangle. Labels do not catch pointers unless asked,
/// so a counter drawn over the arena does not swallow touches.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";

    public float fontSize = 32f;

    public TextAnchor alignment = TextAnchor.MiddleCenter;

    public bool wrap = true;

    public bool bold;

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float lineSpacing = 1f;

    /// <summary>Width of an outline around the glyphs; 0 draws none.</summary>
    public float outlineWidth;

    public Color outlineColor = Color.Black;

    public Text() => raycastTarget = false;
}
