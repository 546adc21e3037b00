using System.Numerics;
using LastWand.Engine.Core;
using Rect = LastWand.Engine.Mathematics.Rect;

namespace LastWand.Engine.UI;

/// <summary>
/// Places an interface element inside its parent's rectangle. The anchors pick a point or an area of the
/// parent (0..1 of its width and height); <see cref="sizeDelta"/> is added to the anchor area's size and
/// <see cref="anchoredPosition"/> moves the <see cref="pivot"/> away from its anchor point. Offsets and sizes
/// are in canvas units (reference pixels); the canvas scale turns them into screen pixels.
/// </summary>
/// <remarks>
/// The object's <see cref="Transform"/> adds its local scale and rotation about the pivot (scale pops,
/// spinning icons, a y rotation of 180 mirrors); its local position is not used, the anchors place the
/// element. An object under a canvas without a rectangle of its own takes its parent's rectangle.
/// </remarks>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMax = new(0.5f, 0.5f);

    /// <summary>The point of the element (0..1 of its own size) that is positioned, rotated and scaled about.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchor reference point, in canvas units.</summary>
    public Vector2 anchoredPosition;

    /// <summary>Size added to the anchor area; with anchors at one point it is the element's size.</summary>
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>The element's rectangle in its own canvas units, relative to its pivot (before scale and rotation).</summary>
    public Rect LocalRect => UISpace.Of(Transform).LocalRect;

    /// <summary>Width of <see cref="LocalRect"/> in canvas units.</summary>
    public float Width => LocalRect.width;

    /// <summary>Height of <see cref="LocalRect"/> in canvas units.</summary>
    public float Height => LocalRect.height;

    /// <summary>The element's bounds on screen, in pixels, origin bottom-left (the box around its corners when rotated).</summary>
    public Rect Rect => UISpace.Of(Transform).ScreenBounds;

    /// <summary>Maps points of <see cref="LocalRect"/> to screen pixels.</summary>
    public Matrix3x2 LocalToScreen => UISpace.Of(Transform).ToScreen;

    /// <summary>The canvas this element is drawn on, or null outside any canvas.</summary>
    public Canvas? Canvas => UISpace.FindRootCanvas(Transform);

    /// <summary>The four corners on screen: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners) => UISpace.Of(Transform).GetCorners(corners);

    /// <summary>Converts a screen point to this element's local coordinates (relative to the pivot).</summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local) => UISpace.Of(Transform).TryToLocal(screen, out local);

    /// <summary>True when the screen point lies inside the element's rectangle (rotation and scale included).</summary>
    public bool ContainsScreenPoint(Vector2 screen) =>
        ScreenPointToLocal(screen, out var local) && LocalRect.Contains(local);

    /// <summary>Sets both anchors.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
    }

    /// <summary>Makes the element fill its parent exactly.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets <see cref="sizeDelta"/> so that the element gets <paramref name="size"/> with its current anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parentSize = UISpace.OfParent(Transform).LocalRect.Size;
        sizeDelta = size - parentSize * (anchorMax - anchorMin);
    }

    /// <summary>
    /// Lays the element out in a parent rectangle: its own rectangle relative to its pivot and the matrix
    /// taking it into the parent's coordinates.
    /// </summary>
    internal void Place(Rect parent, out Rect local, out Matrix3x2 toParent)
    {
        var min = parent.Min + anchorMin * parent.Size;
        var max = parent.Min + anchorMax * parent.Size;
        var size = max - min + sizeDelta;
        var pivotAt = min + (max - min) * pivot + anchoredPosition;
        local = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var t = Transform;
        var linear = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation);
        toParent = new Matrix3x2(linear.M11, linear.M12, linear.M21, linear.M22, pivotAt.X, pivotAt.Y);
    }
}
