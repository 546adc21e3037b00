using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;

namespace LastWand.Engine.UI;

/// <summary>
/// Picks a colour by hue, saturation and value: a press or drag in <see cref="saturationValueArea"/> sets
/// saturation (left to right) and value (bottom to top), one in <see cref="hueArea"/> sets the hue along the
/// strip. Alpha is kept from the last colour set. <see cref="hueImage"/> is tinted with the pure hue (paint a
/// white-to-clear and clear-to-black overlay above it for the square) and <see cref="preview"/> with the colour.
/// Both areas need raycast-target graphics below this object.
/// </summary>
public sealed class ColorPicker : Behaviour, IPointerDownHandler, IDragHandler
{
    private Color color = Color.White;
    private float hue;
    private float saturation;
    private float brightness = 1f;
    private bool draggingHue;
    private bool draggingArea;

    public RectTransform? saturationValueArea;
    public RectTransform? saturationValueHandle;
    public RectTransform? hueArea;
    public RectTransform? hueHandle;

    /// <summary>Whether the hue strip runs bottom to top (true) or left to right.</summary>
    public bool hueVertical = true;

    /// <summary>Tinted with the pure hue.</summary>
    public Image? hueImage;

    /// <summary>Tinted with the picked colour.</summary>
    public Image? preview;

    /// <summary>Raised with the new colour whenever it changes through <see cref="Color"/> or the pointer.</summary>
    public readonly UIEvent<Color> onColorChanged = new();

    /// <summary>The picked colour, floating-point RGBA; setting it moves the handles and raises <see cref="onColorChanged"/>.</summary>
    public Color Color
    {
        get => color;
        set => SetColor(value, notify: true);
    }

    public float Hue => hue;

    public float Saturation => saturation;

    /// <summary>Brightness (the V of HSV), 0 to 1.</summary>
    public float Value => brightness;

    public void SetColorWithoutNotify(Color value) => SetColor(value, notify: false);

    /// <summary>Sets the colour from hue, saturation and value (each 0..1), keeping alpha.</summary>
    public void SetHsv(float h, float s, float v)
    {
        hue = Math.Clamp(h, 0f, 1f);
        saturation = Math.Clamp(s, 0f, 1f);
        brightness = Math.Clamp(v, 0f, 1f);
        var c = Color.FromHsv(hue >= 1f ? 0f : hue, saturation, brightness, color.a);
        if (c == color) return;
        color = c;
        UpdateVisuals();
        onColorChanged.Invoke(c);
    }

    public void OnPointerDown(PointerEventData e)
    {
        e.useDragThreshold = false;
        draggingArea = saturationValueArea.Exists() && saturationValueArea!.ContainsScreenPoint(e.Position);
        draggingHue = !draggingArea && hueArea.Exists() && hueArea!.ContainsScreenPoint(e.Position);
        Pick(e.Position);
    }

    public void OnDrag(PointerEventData e) => Pick(e.Position);

    public override void OnEnable() => UpdateVisuals();

    private void Pick(Vector2 screen)
    {
        if (draggingArea && Fraction(saturationValueArea!, screen, out var f))
            SetHsv(hue, f.X, f.Y);
        else if (draggingHue && Fraction(hueArea!, screen, out var g))
            SetHsv(hueVertical ? g.Y : g.X, saturation, brightness);
    }

    private static bool Fraction(RectTransform area, Vector2 screen, out Vector2 fraction)
    {
        fraction = default;
        if (!area.ScreenPointToLocal(screen, out var local)) return false;
        var r = area.LocalRect;
        if (r.width <= 0 || r.height <= 0) return false;
        fraction = Vector2.Clamp((local - r.Min) / r.Size, Vector2.Zero, Vector2.One);
        return true;
    }

    private void SetColor(Color value, bool notify)
    {
        var c = new Color(Clamp01(value.r), Clamp01(value.g), Clamp01(value.b), Clamp01(value.a));
        ToHsv(c, ref hue, out saturation, out brightness);
        if (c == color) return;
        color = c;
        UpdateVisuals();
        if (notify) onColorChanged.Invoke(c);
    }

    private static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    /// <summary>HSV of a colour; the hue is left as it was for greys, which have none.</summary>
    public static void ToHsv(Color c, ref float h, out float s, out float v)
    {
        var max = MathF.Max(c.r, MathF.Max(c.g, c.b));
        var min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        var delta = max - min;
        v = max;
        s = max > 0 ? delta / max : 0f;
        if (delta <= 0) return;
        float sector;
        if (max == c.r) sector = (c.g - c.b) / delta;
        else if (max == c.g) sector = 2f + (c.b - c.r) / delta;
        else sector = 4f + (c.r - c.g) / delta;
        h = (sector / 6f % 1f + 1f) % 1f;
    }

    private void UpdateVisuals()
    {
        if (saturationValueHandle.Exists())
        {
            var at = new Vector2(saturation, brightness);
            saturationValueHandle!.SetAnchors(at, at);
            saturationValueHandle.anchoredPosition = Vector2.Zero;
        }
        if (hueHandle.Exists())
        {
            if (hueVertical) hueHandle!.SetAnchors(new Vector2(0, hue), new Vector2(1, hue));
            else hueHandle!.SetAnchors(new Vector2(hue, 0), new Vector2(hue, 1));
            hueHandle.anchoredPosition = Vector2.Zero;
        }
        if (hueImage.Exists()) hueImage!.color = Color.FromHsv(hue >= 1f ? 0f : hue, 1f, 1f);
        if (preview.Exists()) preview!.color = color;
    }
}
