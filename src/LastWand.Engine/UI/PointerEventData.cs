using System.Numerics;
using LastWand.Engine.Core;

namespace LastWand.Engine.UI;

/// <summary>
/// One pointer as the interface sees it, handed to every handler. The event system keeps one per pointer id
/// and reuses it, so handlers should read it during the call and not keep it.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }

    /// <summary>Screen position now, in pixels, origin bottom-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event of this pointer, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost graphic under the pointer when it went down; null over the arena.</summary>
    public Graphic? PressGraphic { get; internal set; }

    /// <summary>Whether a drag has begun.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>
    /// Set false in a pointer-down handler to get drag events from the first pixel of movement
    /// (sticks and sliders); by default a drag begins once the pointer has moved the drag threshold.
    /// </summary>
    public bool useDragThreshold = true;

    internal bool isDown;
    internal bool pressedOverInterface;
    internal bool eligibleForClick;
    internal int lastSeenFrame;
    internal Component? press;
    internal Component? clickTarget;
    internal Component? drag;
    internal Selectable? hovered;
}

/// <summary>Called when a pointer goes down on the element or a child that does not take it itself.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

/// <summary>Called on the element that took the pointer-down, when that pointer goes up anywhere.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

/// <summary>Called when a pointer went down and up on the same element, without a drag taken by another element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

/// <summary>Called once when a pointer pressed on the element starts to drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}

/// <summary>Called each frame the dragging pointer moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}

/// <summary>Called when the dragging pointer goes up or is lost.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}

/// <summary>Called with the mouse wheel's movement while the mouse is over the element.</summary>
public interface IScrollHandler
{
    void OnScroll(float delta);
}
