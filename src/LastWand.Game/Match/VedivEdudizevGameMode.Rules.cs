using LastWand.Engine.Core;
using LastWand.Engine.Routines;
using LastWand.Game.Match.Combatants;

namespace LastWand.Game.Match;

/// <summary>The rules that run during a match: the rivals' kill loop, nearest-player queries, dead bodies, routing to safety, pickups.</summary>
public sealed partial class VedivEdudizevGameMode
{
    /// <summary>The player of <see cref="players"/> other than <paramref name="player"/> nearest to it (squared 3D distance; the earliest wins a tie), or null.</summary>
    public GameObject? FindNearestEntityInAllPlayers(Transform player) => null;

    /// <summary>A new list of the rivals of <see cref="players"/>, other than <paramref name="player"/>, with squared distance below 5.</summary>
    public List<RivalSI> KillNearestEntities(Transform player) => new();

    /// <summary>Every rival in turn attempts a kill, one every 0.02–0.1 s.</summary>
    public IEnumerator<Wait> RivalsKillLoopCo()
    {
        yield break;
    }

    /// <summary>Records a body; beyond <see cref="deadBodiesLimit"/> the oldest dissolves.</summary>
    public void AddDeadBody(GameObject? deadBody)
    {
    }

    /// <summary>Routes every rival to a safe node, 50 per short pause.</summary>
    public void SetPathToSafeNode()
    {
    }

    /// <summary>Releases the rivals waiting on safe nodes, 25 per short pause.</summary>
    public void ContinueMoveForRivals()
    {
    }

    /// <summary>Every 7.5 s, two of each pickup at random walkable nodes.</summary>
    public IEnumerator<Wait> SpawnPickupItemsCo()
    {
        yield break;
    }
}
