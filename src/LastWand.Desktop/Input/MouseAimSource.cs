using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Rendering;
using LastWand.Engine.UI;

namespace LastWand.Desktop.Input;

/// <summary>
/// Aims with the mouse: while the left button is held after going down on the arena (not on the interface),
/// the stick points from the followed object's place on screen (raised by <see cref="originOffset"/>, the height
/// of the hero's wand hand, so the ray heads for the pointer) to the mouse, with a length of the distance in
/// world units over <see cref="FULL_REACH"/>, cut to 1.
/// </summary>
public sealed class MouseAimSource : IJoystickSource
{
    /// <summary>World units from the followed object at which the aim is at full length.</summary>
    public const float FULL_REACH = 3f;

    private const int MOUSE_POINTER = 0;
    private readonly World world;
    private readonly Func<Transform?> followed;
    private readonly Vector3 originOffset;

    public MouseAimSource(World world, Func<Transform?> followed, Vector2 originOffset = default)
    {
        this.world = world;
        this.followed = followed;
        this.originOffset = new Vector3(originOffset, 0f);
    }

    public Vector2 Read()
    {
        // The event system remembers where each press went down, so a press that began on a button never aims.
        if (!world.Input.TryGetPointer(MOUSE_POINTER, out var pointer) || pointer.phase is PointerPhase.Ended or PointerPhase.Canceled) return Vector2.Zero;
        if (EventSystem.Get(world).IsPointerOverUI(MOUSE_POINTER)) return Vector2.Zero;
        var target = followed();
        var camera = RenderSystem.Of(world).MainCamera;
        if (target == null || !target.GameObject.Exists() || camera == null) return Vector2.Zero;
        var from = camera.WorldToScreenPoint(target.Position + originOffset);
        var offset = pointer.position - new Vector2(from.X, from.Y);
        var pixels = offset.Length();
        if (pixels < 1e-3f) return Vector2.Zero;
        var reach = Math.Min(1f, pixels / camera.PixelsPerUnit / FULL_REACH);
        return offset / pixels * reach;
    }
}
