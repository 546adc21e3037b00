using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Game.Flow;

namespace LastWand.Game.Match;

/// <summary>
/// Listens to what happens in a match: the match log writes it to a file, the simulator tallies it. A world
/// service; when none is registered the match reports nothing and pays nothing.
/// </summary>
public interface IMatchObserver
{
    void OnState(GameState state);

    /// <summary><paramref name="kind"/> is "hero" or "rival"; a replacement refills the arena after a death.</summary>
    void OnSpawn(string kind, Vector2 position, bool replacement);

    /// <summary>
    /// <paramref name="victim"/> is "hero" or "rival"; <paramref name="cause"/> one of <see cref="DeathCauses"/>;
    /// <paramref name="killer"/> "hero", "rival" or null (the floor).
    /// </summary>
    void OnDeath(string victim, string cause, string? killer, Vector2 position);

    /// <summary>The players counter after a refresh, with the remainder still to spawn.</summary>
    void OnCounter(string text, int remainder);

    /// <summary>Dead bodies lying on the floor after a body was added or removed.</summary>
    void OnDeadBodies(int count);

    void OnPickup(string name);

    /// <summary>The match is decided: how the hero did.</summary>
    void OnEnd(HeroResult result);

    /// <summary>Players still to come after the ones on the arena, after it was set or shrank.</summary>
    void OnRemainder(int remainder) { }

    /// <summary>The match was paused (true) or resumed (false).</summary>
    void OnPause(bool paused) { }
}

/// <summary>How the match log and the simulator name the two kinds of player.</summary>
public static class PlayerKinds
{
    public const string HERO = "hero";
    public const string RIVAL = "rival";
}

/// <summary>The observer of the world being stepped, or null when nobody listens.</summary>
public static class MatchEvents
{
    public static IMatchObserver? Observer => World.CurrentOrNull?.TryGetService<IMatchObserver>();
}

/// <summary>Why a player died, as the match log and the simulator name it.</summary>
public static class DeathCauses
{
    public const string RIVAL_BLOW = "rival-blow";
    public const string KILL_BUTTON = "kill-button";
    public const string AREA_KILL = "area-kill";
    public const string UNKNOWN = "unknown";

    /// <summary>"wand-0" … "wand-3": the wand whose ray killed.</summary>
    public static string Wand(int index) => index switch
    {
        0 => "wand-0",
        1 => "wand-1",
        2 => "wand-2",
        3 => "wand-3",
        _ => "wand-" + index.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>"floor-lava", "floor-water", "floor-explosion", "floor-acid" by floor kind.</summary>
    /// <remarks>
    /// A switch over the names rather than a table of them: a table is made the first time a floor kills, inside a
    /// hazard's frame, and a hazard's frames make nothing.
    /// </remarks>
    public static string Floor(int floorIndex) => floorIndex switch
    {
        0 => "floor-lava",
        1 => "floor-water",
        2 => "floor-explosion",
        3 => "floor-acid",
        _ => "floor",
    };
}
