using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.UI;

namespace LastWand.Game.Bot;

/// <summary>
/// Taps one HUD button with a finger of the bot's own, as a touch would: down on the button's middle in one
/// frame, up in the next, which the interface turns into a click.
/// </summary>
public sealed class BotTap
{
    private enum Phase
    {
        Away,
        Pressing,
        Down,
    }

    private Phase phase;
    private Vector2 at;

    public BotTap(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }

    /// <summary>A tap is under way; a new one waits until the finger is up.</summary>
    public bool Busy => phase != Phase.Away;

    /// <summary>Puts the finger on <paramref name="button"/> in the coming frame; false when busy or the button is not shown.</summary>
    public bool Press(Button? button)
    {
        if (Busy || !button.Exists() || !button!.IsActiveAndEnabled) return false;
        var rect = button.GetComponent<RectTransform>();
        if (rect == null) return false;
        at = rect.Rect.Center;
        phase = Phase.Pressing;
        return true;
    }

    /// <summary>The finger's pointer for the coming frame (began, then ended the frame after), or null while it is away.</summary>
    public Pointer? Advance()
    {
        switch (phase)
        {
            case Phase.Pressing:
                phase = Phase.Down;
                return new Pointer(PointerId, at, PointerPhase.Began);
            case Phase.Down:
                phase = Phase.Away;
                return new Pointer(PointerId, at, PointerPhase.Ended);
            default:
                return null;
        }
    }

    public void Cancel() => phase = Phase.Away;
}
