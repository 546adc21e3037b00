namespace LastWand.Engine.UI;

/// <summary>
/// Clips the drawing and the pointer tests of everything below this element to its rectangle on screen
/// (the axis-aligned box around it, should it be rotated). Scroll views put one on their viewport.
/// </summary>
public class RectMask2D : Core.Behaviour
{
    /// <summary>Whether this element's own graphic is still drawn.</summary>
    internal virtual bool ShowsOwnGraphic => true;
}

/// <summary>A <see cref="RectMask2D"/> whose own graphic can be hidden, leaving only its clipping (and its pointer area).</summary>
public sealed class Mask : RectMask2D
{
    public bool showMaskGraphic = true;

    internal override bool ShowsOwnGraphic => showMaskGraphic;
}
