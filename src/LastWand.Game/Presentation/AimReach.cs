using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Engine.UI;

namespace LastWand.Game.Presentation;

/// <summary>
/// The dashed circle around the hero that shows how far the wand's ray reaches: it fades in while the aim stick is
/// deflected (by the mouse, the gamepad or a finger) and out when it is let go.
/// </summary>
public sealed class AimReach : Behaviour
{
    /// <summary>The circle's alpha while aiming.</summary>
    public const float SHOWN_ALPHA = 0.5f;

    /// <summary>Alpha gained or lost per second.</summary>
    public const float FADE_PER_SECOND = 5f;

    private const float RELEASED_SQUARED = 1e-10f;

    /// <summary>The aim stick, bound by the hero when it takes its HUD.</summary>
    public VirtualJoystick? aim;

    public SpriteRenderer? circle;

    /// <summary>Whether the aim stick is deflected now.</summary>
    public bool IsAiming => aim.Exists() && aim!.Direction.LengthSquared() >= RELEASED_SQUARED;

    /// <summary>After the frame's updates, when the stick has taken this frame's input.</summary>
    public override void LateUpdate()
    {
        if (!circle.Exists()) return;
        var alpha = circle!.color.a;
        var target = IsAiming ? SHOWN_ALPHA : 0f;
        if (alpha == target) return;
        var step = FADE_PER_SECOND * World.Clock.DeltaTime;
        alpha = alpha < target ? MathF.Min(target, alpha + step) : MathF.Max(target, alpha - step);
        circle.color = circle.color with { a = alpha };
    }
}
