using System.Numerics;
using LastWand.Engine.UI;

namespace LastWand.Game.Bot;

/// <summary>
/// The bot's hand on one of the HUD's sticks: the stick reads <see cref="Value"/> as it would read keys or a gamepad.
/// Remembers the source it replaced, so the player's own controls come back when the bot lets go.
/// </summary>
public sealed class BotStickSource : IJoystickSource
{
    public BotStickSource(VirtualJoystick stick)
    {
        Stick = stick;
        Replaced = stick.Source;
    }

    public VirtualJoystick Stick { get; }

    /// <summary>The source the stick had before the bot took it; null when it had none.</summary>
    public IJoystickSource? Replaced { get; }

    public Vector2 Value { get; set; }

    public Vector2 Read() => Value;

    public void Take() => Stick.BindSource(this);

    /// <summary>Gives the stick its own source back, if the bot still holds it.</summary>
    public void Restore()
    {
        if (Stick.Source == this) Stick.BindSource(Replaced);
    }
}
