using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;

namespace LastWand.Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> picked along a track. A press on the track
/// jumps the value there; a press on the handle keeps the handle under the pointer; dragging follows. The
/// value is shown by stretching <see cref="fillRect"/> and moving <see cref="handleRect"/> through their anchors
/// inside their parents (the slide areas). While selected, the arrow keys step it by a tenth of the range
/// (by one for whole numbers).
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float value;
    private Vector2 grabOffset;

    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public SliderDirection direction = SliderDirection.LeftToRight;

    /// <summary>Stretched from the start of its parent to the value.</summary>
    public RectTransform? fillRect;

    /// <summary>Moved along its parent to the value.</summary>
    public RectTransform? handleRect;

    /// <summary>Raised with the new value whenever it changes through <see cref="Value"/> or the pointer.</summary>
    public readonly UIEvent<float> onValueChanged = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 at the start of the track.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private bool IsHorizontal => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool IsReversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        e.useDragThreshold = false;
        grabOffset = Vector2.Zero;
        if (handleRect != null && handleRect.ContainsScreenPoint(e.Position) && handleRect.ScreenPointToLocal(e.Position, out var onHandle))
            grabOffset = onHandle - handleRect.LocalRect.Center;
        else
            SetFromPointer(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsInteractable()) return;
        SetFromPointer(e.Position);
    }

    internal override void ProcessSelectedInput(InputState input)
    {
        if (!IsInteractable()) return;
        var step = wholeNumbers ? 1f : (maxValue - minValue) * 0.1f;
        Key up = IsHorizontal ? Key.Right : Key.Up, down = IsHorizontal ? Key.Left : Key.Down;
        if (IsReversed) (up, down) = (down, up);
        if (input.GetKeyDown(up)) Value = value + step;
        else if (input.GetKeyDown(down)) Value = value - step;
    }

    private void SetFromPointer(Vector2 screen)
    {
        var area = SlideArea();
        if (area == null || !area.ScreenPointToLocal(screen, out var local)) return;
        local -= LocalOffsetInArea(area, grabOffset);
        var r = area.LocalRect;
        var t = IsHorizontal
            ? (r.width <= 0 ? 0 : (local.X - r.XMin) / r.width)
            : (r.height <= 0 ? 0 : (local.Y - r.YMin) / r.height);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = IsReversed ? 1f - t : t;
    }

    // The grab offset is measured in the handle's units; carry it into the slide area's.
    private Vector2 LocalOffsetInArea(RectTransform area, Vector2 offset)
    {
        if (offset == Vector2.Zero || handleRect == null) return Vector2.Zero;
        var toScreen = handleRect.LocalToScreen;
        var a = Vector2.Transform(Vector2.Zero, toScreen);
        var b = Vector2.Transform(offset, toScreen);
        if (!area.ScreenPointToLocal(a, out var la) || !area.ScreenPointToLocal(b, out var lb)) return Vector2.Zero;
        return lb - la;
    }

    private RectTransform? SlideArea()
    {
        var handleParent = handleRect?.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (handleParent != null) return handleParent;
        var fillParent = fillRect?.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        return fillParent ?? GetComponent<RectTransform>();
    }

    private void Set(float v, bool notify)
    {
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        v = float.IsNaN(v) ? lo : Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        if (v == value) return;
        value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var axis = IsHorizontal ? 0 : 1;
        if (fillRect.Exists())
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (IsReversed) SetAxis(ref min, axis, 1f - t);
            else SetAxis(ref max, axis, t);
            fillRect!.SetAnchors(min, max);
        }
        if (handleRect.Exists())
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            var at = IsReversed ? 1f - t : t;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            handleRect!.SetAnchors(min, max);
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
