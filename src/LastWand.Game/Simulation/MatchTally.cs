using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Game.Flow;
using LastWand.Game.Match;

namespace LastWand.Game.Simulation;

/// <summary>Counts what happens in one match as it happens: rivals' deaths by cause, the hero's death, pickups, the end.</summary>
public sealed class MatchTally : IMatchObserver
{
    private readonly World world;

    public MatchTally(World world) => this.world = world;

    /// <summary>Rivals killed, by cause (one of the match's death causes).</summary>
    public SortedDictionary<string, int> Kills { get; } = new(StringComparer.Ordinal);

    public SortedDictionary<string, int> Pickups { get; } = new(StringComparer.Ordinal);

    public bool Ended { get; private set; }

    public bool Victory { get; private set; }

    /// <summary>What killed the hero, or null while it lives.</summary>
    public string? HeroDeathCause { get; private set; }

    /// <summary>Game time when the match became Active, or null before.</summary>
    public float? ActiveAt { get; private set; }

    public float EndedAt { get; private set; }

    /// <summary>Replacement rivals spawned since the players counter was last written.</summary>
    public int ReplacementsSinceCounter { get; private set; }

    /// <summary>The players counter's text as last written, with the remainder it counted.</summary>
    public string? CounterText { get; private set; }

    public void OnState(GameState state)
    {
        if (state == GameState.Active && ActiveAt == null) ActiveAt = world.Clock.GameTime;
    }

    public void OnSpawn(string kind, Vector2 position, bool replacement)
    {
        if (replacement) ReplacementsSinceCounter++;
    }

    public void OnDeath(string victim, string cause, string? killer, Vector2 position)
    {
        if (victim == PlayerKinds.HERO)
        {
            HeroDeathCause ??= cause;
            return;
        }
        Kills[cause] = Kills.GetValueOrDefault(cause) + 1;
    }

    public void OnCounter(string text, int remainder)
    {
        CounterText = text;
        ReplacementsSinceCounter = 0;
    }

    public void OnDeadBodies(int count)
    {
    }

    public void OnPickup(string name) => Pickups[name] = Pickups.GetValueOrDefault(name) + 1;

    public void OnEnd(HeroResult result)
    {
        if (Ended) return;
        Ended = true;
        Victory = result.victory;
        EndedAt = world.Clock.GameTime;
    }
}
