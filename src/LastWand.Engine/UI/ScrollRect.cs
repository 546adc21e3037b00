using System.Numerics;
using LastWand.Engine.Core;
using Rect = LastWand.Engine.Mathematics.Rect;

namespace LastWand.Engine.UI;

/// <summary>
/// A window onto a larger <see cref="content"/> that the player drags (or scrolls with the wheel). The content
/// is kept covering the viewport: it cannot be pulled past its edges, and a content smaller than the viewport
/// stays at its top-left. After a drag it glides on and slows down when <see cref="inertia"/> is set. Put a
/// <see cref="RectMask2D"/> on the viewport to clip what lies outside it.
/// </summary>
public sealed class ScrollRect : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 dragStartPosition;
    private Vector2 dragStartLocal;
    private Vector2 velocity;
    private Vector2 lastPosition;
    private bool dragging;

    /// <summary>The moving part; a child of the viewport.</summary>
    public RectTransform? content;

    /// <summary>The visible window; this object's rectangle when left empty.</summary>
    public RectTransform? viewport;

    public bool horizontal = true;
    public bool vertical = true;
    public bool inertia = true;

    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Canvas units moved per unit of wheel movement.</summary>
    public float scrollSensitivity = 40f;

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moves.</summary>
    public readonly UIEvent<Vector2> onValueChanged = new();

    private RectTransform? View => viewport.Exists() ? viewport : GetComponent<RectTransform>();

    /// <summary>Scroll position per axis: x 0 at the left edge, y 1 at the top; 0 on an axis with nothing to scroll.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!Bounds(out var view, out var c)) return Vector2.Zero;
            var spareX = c.width - view.width;
            var spareY = c.height - view.height;
            return new Vector2(spareX > 0 ? (view.XMin - c.XMin) / spareX : 0f, spareY > 0 ? (view.YMin - c.YMin) / spareY : 0f);
        }
        set
        {
            if (!content.Exists() || !Bounds(out var view, out var c)) return;
            var target = content!.anchoredPosition;
            if (c.width > view.width) target.X += view.XMin - Math.Clamp(value.X, 0f, 1f) * (c.width - view.width) - c.XMin;
            if (c.height > view.height) target.Y += view.YMin - Math.Clamp(value.Y, 0f, 1f) * (c.height - view.height) - c.YMin;
            MoveContent(target);
        }
    }

    public void OnPointerDown(PointerEventData e) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        var v = View;
        if (!content.Exists() || v == null || !v.ScreenPointToLocal(e.PressPosition, out dragStartLocal)) return;
        dragging = true;
        dragStartPosition = content!.anchoredPosition;
        lastPosition = dragStartPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        var v = View;
        if (!dragging || v == null || !v.ScreenPointToLocal(e.Position, out var local)) return;
        MoveContent(dragStartPosition + (local - dragStartLocal));
        var dt = World.Clock.UnscaledDeltaTime;
        var position = content!.anchoredPosition;
        if (dt > 0) velocity = (position - lastPosition) / dt;
        lastPosition = position;
    }

    public void OnEndDrag(PointerEventData e)
    {
        dragging = false;
        if (!inertia) velocity = Vector2.Zero;
    }

    public void OnScroll(float delta)
    {
        if (!content.Exists()) return;
        velocity = Vector2.Zero;
        var step = new Vector2(vertical ? 0 : -delta, vertical ? -delta : 0) * scrollSensitivity;
        MoveContent(content!.anchoredPosition + step);
    }

    public override void LateUpdate()
    {
        if (dragging || velocity == Vector2.Zero || !content.Exists()) return;
        var dt = World.Clock.UnscaledDeltaTime;
        velocity *= MathF.Pow(decelerationRate, dt);
        if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero;
        var before = content!.anchoredPosition;
        MoveContent(before + velocity * dt);
        // Hitting an edge stops the glide along that axis.
        var moved = content.anchoredPosition - before;
        if (MathF.Abs(moved.X) < 1e-4f) velocity.X = 0;
        if (MathF.Abs(moved.Y) < 1e-4f) velocity.Y = 0;
    }

    private void MoveContent(Vector2 target)
    {
        var c = content!;
        var old = c.anchoredPosition;
        if (!horizontal) target.X = old.X;
        if (!vertical) target.Y = old.Y;
        c.anchoredPosition = target;
        if (Bounds(out var view, out var rect))
        {
            var fix = Vector2.Zero;
            if (rect.width <= view.width) fix.X = view.XMin - rect.XMin;
            else if (rect.XMin > view.XMin) fix.X = view.XMin - rect.XMin;
            else if (rect.XMax < view.XMax) fix.X = view.XMax - rect.XMax;
            if (rect.height <= view.height) fix.Y = view.YMax - rect.YMax;
            else if (rect.YMax < view.YMax) fix.Y = view.YMax - rect.YMax;
            else if (rect.YMin > view.YMin) fix.Y = view.YMin - rect.YMin;
            c.anchoredPosition += fix;
        }
        if (c.anchoredPosition != old) onValueChanged.Invoke(NormalizedPosition);
    }

    // The viewport's rectangle and the content's, both in the viewport's own units.
    private bool Bounds(out Rect view, out Rect contentRect)
    {
        var v = View;
        view = default;
        contentRect = default;
        if (v == null || !content.Exists()) return false;
        view = v.LocalRect;
        Span<Vector2> corners = stackalloc Vector2[4];
        content!.GetScreenCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            if (!v.ScreenPointToLocal(corner, out var local)) return false;
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        contentRect = Rect.FromMinMax(min, max);
        return true;
    }
}
