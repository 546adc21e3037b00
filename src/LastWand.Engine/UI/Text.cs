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
/// <remarks>
/// A label that changes often (a counter) is written with <see cref="SetText"/> from characters formatted on the
/// stack: the label copies them into a buffer of its own and draws from <see cref="Characters"/>, so no string is
/// made unless someone reads <see cref="text"/>.
/// </remarks>
public sealed class Text : Graphic
{
    private string stored = "";
    private char[] buffer = Array.Empty<char>();

    // The number of characters in the buffer, or −1 while the text is the stored string.
    private int buffered = -1;

    /// <summary>The text shown; reading it after <see cref="SetText"/> builds the string once.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Authored and read like the other lower-case fields of a graphic.")]
    public string text
    {
        get
        {
            if (buffered >= 0)
            {
                stored = new string(buffer, 0, buffered);
                buffered = -1;
            }
            return stored;
        }
        set
        {
            stored = value ?? "";
            buffered = -1;
        }
    }

    /// <summary>The text shown, without making a string of it.</summary>
    public ReadOnlySpan<char> Characters => buffered >= 0 ? buffer.AsSpan(0, buffered) : stored.AsSpan();

    /// <summary>Shows <paramref name="characters"/>, copied into the label's own buffer (which only grows for a longer text).</summary>
    public void SetText(ReadOnlySpan<char> characters)
    {
        if (characters.SequenceEqual(Characters)) return;
        if (buffer.Length < characters.Length) buffer = new char[Math.Max(characters.Length, 2 * buffer.Length)];
        characters.CopyTo(buffer);
        buffered = characters.Length;
    }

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
