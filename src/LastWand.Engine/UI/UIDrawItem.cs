using System.Numerics;
using LastWand.Engine.Mathematics;
using Rect = LastWand.Engine.Mathematics.Rect;

namespace LastWand.Engine.UI;

/// <summary>
/// One graphic to draw, with everything its place in the tree decides: where it is on screen, its
/// effective colour and its clipping. Items come in drawing order (back to front).
/// </summary>
public readonly struct UIDrawItem
{
    internal UIDrawItem(Graphic graphic, Canvas canvas, UISpace space, Rect drawRect, Color color, bool isClipped, Rect clipRect, bool isRaycastTarget)
    {
        Graphic = graphic;
        Canvas = canvas;
        Space = space;
        DrawRect = drawRect;
        Color = color;
        IsClipped = isClipped;
        ClipRect = clipRect;
        IsRaycastTarget = isRaycastTarget;
    }

    /// <summary>The <see cref="Image"/> or <see cref="Text"/> to draw.</summary>
    public Graphic Graphic { get; }

    public Canvas Canvas { get; }

    /// <summary>The element's space: its local rectangle and the matrix to screen pixels.</summary>
    public UISpace Space { get; }

    /// <summary>The rectangle the graphic covers in local units (the element's, or less for a kept aspect).</summary>
    public Rect DrawRect { get; }

    /// <summary>Colour × state tint, alpha multiplied by the canvas groups above.</summary>
    public Color Color { get; }

    /// <summary>Whether a mask above clips the graphic to <see cref="ClipRect"/>.</summary>
    public bool IsClipped { get; }

    /// <summary>Screen pixels the graphic may cover when <see cref="IsClipped"/>.</summary>
    public Rect ClipRect { get; }

    /// <summary>Whether a pointer over the graphic hits it (its raycast flag, and no group above lets pointers through).</summary>
    public bool IsRaycastTarget { get; }

    /// <summary>Screen pixels per local unit; font sizes and outline widths are multiplied by it.</summary>
    public float PixelScale => Space.PixelScale;

    /// <summary>Maps a local point to screen pixels.</summary>
    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, Space.ToScreen);

    /// <summary>Corners of <see cref="DrawRect"/> on screen: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners) => new UISpace(DrawRect, Space.ToScreen).GetCorners(corners);

    /// <summary>True when the screen point is on the graphic and inside its clipping.</summary>
    public bool Contains(Vector2 screen)
    {
        if (IsClipped && !ClipRect.Contains(screen)) return false;
        return Space.TryToLocal(screen, out var local) && DrawRect.Contains(local);
    }
}
