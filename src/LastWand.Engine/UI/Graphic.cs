using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;

namespace LastWand.Engine.UI;

/// <summary>
/// Something drawn in an element's rectangle. It is drawn with <see cref="color"/> times
/// <see cref="StateTint"/> (set by the control that uses it as its target graphic), its alpha multiplied by the
/// canvas groups above it. A graphic with <see cref="raycastTarget"/> set catches pointers, even when transparent;
/// a disabled graphic is neither drawn nor hit.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rectTransform;

    public Color color = Color.White;

    /// <summary>Whether pointers can hit this graphic.</summary>
    public bool raycastTarget = true;

    /// <summary>The tint of the control state (normal, highlighted, pressed, disabled); white when no control drives it.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>The element's rectangle, or null when the object has none (it then fills its parent's).</summary>
    public RectTransform? RectTransform
    {
        get
        {
            if (!rectTransform.Exists()) rectTransform = GetComponent<RectTransform>();
            return rectTransform;
        }
    }

    /// <summary>The canvas this graphic is drawn on, or null when it is outside any canvas.</summary>
    public Canvas? Canvas => UISpace.FindRootCanvas(Transform);

    /// <summary>The part of the element's rectangle (in local units) that the graphic covers.</summary>
    public virtual Rect GetDrawRect(Rect elementRect) => elementRect;
}
