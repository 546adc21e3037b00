using LastWand.Engine.Core;

namespace LastWand.Engine.Rendering;

/// <summary>
/// Something the world draws through the camera. Draw order: <see cref="sortingOrder"/> first, then depth (world z,
/// or its <see cref="sortingGroup"/>'s) from far to near, so a smaller z is drawn in front; at one depth each group
/// is drawn whole, its renderers by <see cref="orderInGroup"/>; remaining ties keep creation order.
/// </summary>
public abstract class Renderer : Component
{
    public bool enabled = true;

    public int sortingOrder;

    // Set when the renderer leaves its world; the render system drops it from its lists at the next walk.
    internal bool detached;

    /// <summary>Creation order within the world; breaks draw-order ties.</summary>
    public int Sequence { get; internal set; } = -1;

    /// <summary>Enabled, alive, active in the hierarchy and with something to draw.</summary>
    public bool IsVisible => enabled && !IsDestroyed && GameObject.ActiveInHierarchy && HasContent;

    /// <summary>Whether there is anything to draw right now (a sprite, points, live particles, text).</summary>
    protected abstract bool HasContent { get; }

    // Set while the render system keeps a place in its lists for this renderer, made ahead and not yet attached.
    internal bool roomKept;

    protected internal override void OnAttached() => RenderSystem.Of(World).Register(this);

    /// <summary>Keeps the renderer's place in the render system's lists, so it is listed without growing them when first shown.</summary>
    protected internal override void Prepare() => RenderSystem.Of(World).KeepRoomFor(this);

    protected internal override void OnDetached() => RenderSystem.Of(World).Unregister(this);

    /// <summary>The group this renderer draws with, at the group's depth instead of its own; null for none.</summary>
    public SortingGroup? sortingGroup;

    /// <summary>Order among renderers at the same depth and in the same group (or in none): lower draws first, behind.</summary>
    public int orderInGroup;
}
