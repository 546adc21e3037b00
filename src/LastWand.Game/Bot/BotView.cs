using System.Numerics;

namespace LastWand.Game.Bot;

/// <summary>A rival as the bot sees it: where it stands (and where its body can be hit) and whether it is frozen.</summary>
public readonly record struct BotRival(Vector2 Position, Vector2 Centre, bool Frozen);

/// <summary>A pickup lying on the floor, by its kind ("heart" or "mana").</summary>
public readonly record struct BotPickup(string Name, Vector2 Position);

/// <summary>
/// What the bot sees of the match in one frame: what a player reads off the screen and the HUD (the hero, the
/// rivals, the pickups, the bars, the buttons' cooldowns, the floor switch and the floor overlay).
/// </summary>
public sealed class BotView
{
    public bool Active;

    /// <summary>The extra abilities are on: area kill and teleport instead of the kill, no harm, unlimited mana.</summary>
    public bool Vip;

    public float GameTime;

    public Vector2 Hero;

    /// <summary>The point at the hero's feet that the deadly floor and the walls are tested with.</summary>
    public Vector2 Foot;

    /// <summary>Where the wand's ray starts.</summary>
    public Vector2 Tip;

    public float Health = 100f;

    public float Mana = 100f;

    public bool CanCast = true;

    public bool KillReady;

    public bool TeleportReady;

    public bool FloorSwitchReady;

    /// <summary>A floor hazard is under way (warning or deadly).</summary>
    public bool FloorRunning;

    public bool FloorDeadly;

    public readonly List<BotRival> Rivals = new();

    public readonly List<BotPickup> Pickups = new();

    /// <summary>Whether a ray from the first point to the second reaches it without meeting a wall.</summary>
    public Func<Vector2, Vector2, bool> ClearShot = static (_, _) => true;
}
