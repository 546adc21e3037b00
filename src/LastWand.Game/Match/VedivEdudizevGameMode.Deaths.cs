using LastWand.Engine.Core;
using LastWand.Game.Flow;
using LastWand.Game.Map;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Match.Floor;
using LastWand.Game.Presentation;

namespace LastWand.Game.Match;

/// <summary>
/// A death, as the match books it, and the bodies it leaves: the one order every death follows, whoever died
/// and whatever killed, and the pile of bodies on the floor with its limit.
/// </summary>
public sealed partial class VedivEdudizevGameMode
{
    /// <summary>
    /// Books the death of <paramref name="player"/>, which has just marked itself dead, in this order: a rival's
    /// replacement is queued; the player leaves <see cref="players"/> and the end of the match is checked; the
    /// combatant plays its fall; a rival's body joins the dead bodies (which may dissolve the oldest); the
    /// combatant lays its body down; the draw order lets it go, so the body keeps the depth it fell at; a rival
    /// on deadly floor sinks, the hero lowers the count of players; the counter is refreshed.
    /// </summary>
    /// <remarks>
    /// The end is checked after the player left the list and before the counter moves, so the death that leaves
    /// the hero alone decides the match, and whether replacements still come (which the body's own removal asks)
    /// is known before the body is laid down.
    /// </remarks>
    public void BookDeath(PlayerSI player)
    {
        var rival = player as RivalSI;
        if (rival != null && rival.deathKiller == PlayerKinds.HERO && GameController.State == GameState.Active) heroKills++;
        if (rival != null) TryToSpawnRemainingPlayer();
        players.Remove(player.GameObject);
        CheckEndGameStatus(player.GameObject);
        player.PlayDeathAnimation();
        if (rival != null) AddDeadBody(player.GameObject);
        player.LayDownBody();
        SpriteRendererOrderSystem.I?.RemovePlayer(player.Transform);
        if (rival == null) currentPlayersCount--;
        else if (FloorSafety.KillsNodeAt(rival.Transform.Position2D)) rival.ToSinkingDissolve();
        UpdatePlayersCounter();
    }

    /// <summary>Records a body; beyond <see cref="deadBodiesLimit"/> the oldest dissolves.</summary>
    public void AddDeadBody(GameObject? deadBody)
    {
        if (deadBody == null) return;
        deadBodies.Add(deadBody);
        if (deadBodies.Count > deadBodiesLimit)
        {
            // The oldest may have sunk and gone already; its entry goes either way.
            var oldest = deadBodies[0];
            deadBodies.RemoveAt(0);
            if (oldest.Exists()) oldest.GetComponent<RivalSI>()?.ToDissolve();
        }
        MatchEvents.Observer?.OnDeadBodies(deadBodies.Count);
    }

    // Bodies lying off the safe islands when the floor turns deadly sink into it, once per hazard, newest first.
    private void SinkBodiesOffSafeNodes()
    {
        var grid = GridSystem.Instance;
        if (grid == null || !grid.IsBuilt) return;
        for (int i = deadBodies.Count - 1; i >= 0; i--)
        {
            var body = deadBodies[i];
            if (!body.Exists()) continue;
            // A body pushed off the grid lies on no safe node, so it sinks like any other.
            if (FloorSafety.IsOnSafeNode(body.Transform.Position2D)) continue;
            var rival = body.GetComponent<RivalSI>();
            if (rival == null) continue;
            rival.ToSinkingDissolve();
            deadBodies.RemoveAt(i);
        }
    }
}
