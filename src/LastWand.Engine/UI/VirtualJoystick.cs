using System.Numerics;
using LastWand.Engine.Core;

namespace LastWand.Engine.UI;

/// <summary>
/// An on-screen stick. A pointer that goes down on it takes it: the deflection is the pointer's offset from
/// the stick's centre over <see cref="handleRange"/>, cut to length 1, and <see cref="handle"/> follows inside
/// that radius; when the pointer goes up the stick springs back to zero. While no pointer holds it, a bound
/// <see cref="IJoystickSource"/> deflects it instead. A disabled stick (<see cref="Disable"/>) lets go of its
/// pointer, follows no touches and reports zero.
/// </summary>
public sealed class VirtualJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private const int NO_POINTER = int.MinValue;
    private const float RELEASED_SQUARED = 1e-10f;

    private int pointerId = NO_POINTER;
    private Vector2 dragDirection;
    private IJoystickSource? source;

    /// <summary>The knob moved with the deflection; its anchored position is the deflection times the range.</summary>
    public RectTransform? handle;

    /// <summary>Radius of full deflection in canvas units; 0 uses half the smaller side of the stick's rectangle.</summary>
    public float handleRange;

    /// <summary>Deflections shorter than this count as none.</summary>
    public float deadZone;

    /// <summary>Zero while released; otherwise the deflection, of length at most 1.</summary>
    public Vector2 Direction
    {
        get
        {
            if (!IsActiveAndEnabled) return Vector2.Zero;
            if (pointerId != NO_POINTER) return dragDirection;
            return source == null ? Vector2.Zero : Shape(source.Read());
        }
    }

    /// <summary>The deflection's x, in [−1, 1].</summary>
    public float Horizontal => Direction.X;

    /// <summary>The deflection's y, in [−1, 1].</summary>
    public float Vertical => Direction.Y;

    /// <summary>Whether a pointer holds the stick now.</summary>
    public bool IsHeld => pointerId != NO_POINTER;

    public IJoystickSource? Source => source;

    public bool IsEnabled => Enabled;

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    /// <summary>Binds the input that deflects the stick while no pointer holds it; null unbinds.</summary>
    public void BindSource(IJoystickSource? newSource) => source = newSource;

    public void OnPointerDown(PointerEventData e)
    {
        if (pointerId != NO_POINTER) return; // a second finger does not steal the stick
        pointerId = e.PointerId;
        e.useDragThreshold = false;
        Follow(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (e.PointerId == pointerId) Follow(e.Position);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (e.PointerId == pointerId) Release();
    }

    public override void OnDisable()
    {
        Release();
        PlaceHandle(Vector2.Zero);
    }

    public override void LateUpdate() => PlaceHandle(Direction);

    /// <summary>Radius of full deflection in canvas units.</summary>
    public float Range
    {
        get
        {
            if (handleRange > 0) return handleRange;
            var rt = GetComponent<RectTransform>();
            if (rt == null) return 1f;
            var r = rt.LocalRect;
            var half = MathF.Min(MathF.Abs(r.width), MathF.Abs(r.height)) / 2f;
            return half > 0 ? half : 1f;
        }
    }

    private void Follow(Vector2 screen)
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null || !rt.ScreenPointToLocal(screen, out var local))
        {
            dragDirection = Vector2.Zero;
            return;
        }
        dragDirection = Shape((local - rt.LocalRect.Center) / Range);
        PlaceHandle(dragDirection);
    }

    private void Release()
    {
        pointerId = NO_POINTER;
        dragDirection = Vector2.Zero;
    }

    private Vector2 Shape(Vector2 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) return Vector2.Zero;
        var lengthSquared = v.LengthSquared();
        if (lengthSquared < RELEASED_SQUARED || lengthSquared < deadZone * deadZone) return Vector2.Zero;
        return lengthSquared > 1f ? v / MathF.Sqrt(lengthSquared) : v;
    }

    private void PlaceHandle(Vector2 direction)
    {
        // The handle is anchored at the stick's centre, so its offset is the deflection itself.
        if (handle.Exists()) handle!.anchoredPosition = direction * Range;
    }
}
