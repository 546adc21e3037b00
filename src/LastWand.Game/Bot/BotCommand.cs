using System.Numerics;

namespace LastWand.Game.Bot;

/// <summary>What the bot does with the HUD in one frame.</summary>
public struct BotCommand
{
    /// <summary>Deflection of the move stick.</summary>
    public Vector2 Move;

    /// <summary>Deflection of the aim stick; zero lets go (no ray).</summary>
    public Vector2 Aim;

    /// <summary>Tap the shown kill button (the kill, or the area kill with the extra abilities).</summary>
    public bool Kill;

    public bool Teleport;

    /// <summary>Floor kind to fire with the floor switch, or −1.</summary>
    public int Floor;

    /// <summary>Wand to select on the wand switch, or −1 to leave it.</summary>
    public int Wand;

    public static BotCommand Idle => new() { Floor = -1, Wand = -1 };
}
