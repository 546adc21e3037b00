using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Routines;
using LastWand.Game.Flow;
using LastWand.Game.Map;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Match.Floor;

namespace LastWand.Game.Match;

/// <summary>The rules that run during a match: the rivals' kill loop, nearest-player queries, routing to safety at the floor's turns, pickups.</summary>
public sealed partial class VedivEdudizevGameMode
{
    /// <summary>Below this squared distance the area kill takes a player.</summary>
    public const float AREA_KILL_SQR_DISTANCE = 5f;

    /// <summary>With fewer players the kill loop rests 1–1.1 s between passes; with more it goes on next frame.</summary>
    public const int KILL_LOOP_CROWD = 100;

    /// <summary>Seconds the kill loop waits once the match is Active before the first rival attacks.</summary>
    public const float KILL_LOOP_START_DELAY = 1f;

    /// <summary>Random pause after each rival's attempt, in seconds, so the crowd's blows spread over frames.</summary>
    public const float KILL_STEP_PAUSE_MIN = 0.02f;
    public const float KILL_STEP_PAUSE_MAX = 0.1f;

    /// <summary>Random rest between passes of the kill loop while the crowd is smaller than <see cref="KILL_LOOP_CROWD"/>.</summary>
    public const float KILL_PASS_REST_MIN = 1f;
    public const float KILL_PASS_REST_MAX = 1.1f;

    public const int SAFE_ROUTING_BATCH = 50;
    public const int RELEASE_BATCH = 25;

    /// <summary>Random pause between batches of the routing to safety and of the release, in seconds.</summary>
    public const float BATCH_PAUSE_MIN = 0.02f;
    public const float BATCH_PAUSE_MAX = 0.05f;

    public const float PICKUP_INTERVAL = 7.5f;

    /// <summary>Copies of each pickup placed every <see cref="PICKUP_INTERVAL"/>.</summary>
    public const int COPIES_OF_EACH_PICKUP = 2;

    /// <summary>Pickup kinds spawned in a match: the heart and the mana flask.</summary>
    public const int PICKUP_KINDS = 2;

    /// <summary>The player of <see cref="players"/> other than <paramref name="player"/> nearest to it (squared 3D distance; the earliest wins a tie), or null.</summary>
    public GameObject? FindNearestEntityInAllPlayers(Transform player)
    {
        var from = player.Position;
        float best = float.MaxValue;
        GameObject? nearest = null;
        for (int i = 0; i < players.Count; i++)
        {
            var other = players[i];
            if (!other.Exists() || other.Transform == player) continue;
            float d = Vector3.DistanceSquared(other.Transform.Position, from);
            if (d < best)
            {
                best = d;
                nearest = other;
            }
        }
        return nearest;
    }

    /// <summary>A new list of the rivals of <see cref="players"/>, other than <paramref name="player"/>, with squared distance below 5.</summary>
    public List<RivalSI> KillNearestEntities(Transform player)
    {
        var from = player.Position;
        var result = new List<RivalSI>();
        for (int i = 0; i < players.Count; i++)
        {
            var other = players[i];
            if (!other.Exists() || other.Transform == player) continue;
            if (Vector3.DistanceSquared(other.Transform.Position, from) >= AREA_KILL_SQR_DISTANCE) continue;
            var rivalSI = other.GetComponent<RivalSI>();
            if (rivalSI != null) result.Add(rivalSI);
        }
        return result;
    }

    /// <summary>Every rival in turn attempts a kill, one every 0.02–0.1 s.</summary>
    public IEnumerator<Wait> RivalsKillLoopCo()
    {
        yield return Wait.Seconds(KILL_LOOP_START_DELAY);
        while (GameController.State == GameState.Active)
        {
            // Deaths during the pass shift later entries down, so the length is read afresh at every step.
            for (int i = 0; i < players.Count; i++)
            {
                var player = players[i];
                if (player.Exists()) player.GetComponent<RivalSI>()?.Kill();
                yield return Wait.Seconds(World.Random.Range(KILL_STEP_PAUSE_MIN, KILL_STEP_PAUSE_MAX));
            }
            if (players.Count < KILL_LOOP_CROWD) yield return Wait.Seconds(World.Random.Range(KILL_PASS_REST_MIN, KILL_PASS_REST_MAX));
            else yield return Wait.Frame;
        }
    }

    /// <summary>The floor's warning: every rival is routed to a safe island.</summary>
    public void OnHazardWarning() => SetPathToSafeNode();

    /// <summary>The floor turned deadly: one splash if a body lies in view, and the bodies off the islands sink.</summary>
    public void OnFloorTurnedDeadly(int floorIndex)
    {
        floor?.PlaySoundAtFirstBodyInView(deadBodies, floorIndex);
        SinkBodiesOffSafeNodes();
    }

    /// <summary>The floor is safe again: the rivals waiting on the islands walk on.</summary>
    public void OnFloorSafeAgain() => ContinueMoveForRivals();

    /// <summary>Every 7.5 s, <see cref="COPIES_OF_EACH_PICKUP"/> of each pickup at random walkable nodes.</summary>
    public IEnumerator<Wait> SpawnPickupItemsCo()
    {
        yield return Wait.Frame;
        var nodes = GridSystem.Instance?.walkableNodePositions;
        int w = nodes?.Count ?? 0;
        while (GameController.State == GameState.Active)
        {
            yield return Wait.Seconds(PICKUP_INTERVAL);
            if (w == 0) continue;
            for (int round = 0; round < COPIES_OF_EACH_PICKUP; round++)
            {
                for (int k = 0; k < pickupItems.Length && k < PICKUP_KINDS; k++)
                {
                    var at = nodes![World.Random.Range(0, w)];
                    Instantiate(pickupItems[k], new Vector3(at, 0f));
                }
            }
        }
    }
}
