using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Routines;
using LastWand.Game.Flow;
using LastWand.Game.Map;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Match.Floor;
using LastWand.Game.Presentation;

namespace LastWand.Game.Match;

/// <summary>
/// Refilling the arena in the sizes with a remainder: one replacement a frame for each rival death, placed out of
/// the camera's view as far as the tries allow, taken from the rivals kept for it before a new copy is made.
/// </summary>
public sealed partial class VedivEdudizevGameMode
{
    /// <summary>A replacement is placed this far outside the view (as a share of its size) when it can be.</summary>
    public const float SPAWN_VIEW_MARGIN = 0.15f;

    /// <summary>Random safe nodes tried for a replacement while the floor is deadly.</summary>
    public const int SAFE_NODE_SPAWN_TRIES = 5;

    // The shuffled spawn point order of a replacement, kept so a spawn allocates no array.
    private int[] spawnOrder = Array.Empty<int>();

    /// <summary>Spawns the pending replacements, one a frame, out of the camera's view as far as the tries allow.</summary>
    public IEnumerator<Wait> FailedPlayersSpawnCo()
    {
        yield return Wait.Frame;
        while (GameController.State == GameState.Active)
        {
            yield return Wait.Frame;
            if (itterations > 0 && rival != null)
            {
                itterations--;
                SpawnReplacement();
            }
        }
    }

    private void SpawnReplacement()
    {
        var position = Transform.TransformPoint(ReplacementPoint());
        var replacement = TakeUpRetiredRival(position) ?? Instantiate(rival!, position);
        players.Add(replacement);
        SpriteRendererOrderSystem.I?.AddPlayer(replacement.Transform);
        MatchEvents.Observer?.OnSpawn(PlayerKinds.RIVAL, new Vector2(position.X, position.Y), true);
    }

    /// <summary>
    /// A body that has gone from the floor, kept (switched off) for the next replacement while replacements may
    /// still come, so refilling the arena makes no new objects. False when none will come: the caller destroys it.
    /// </summary>
    public bool TakeBackBody(RivalSI body)
    {
        if (!KeepsBodiesForReplacements) return false;
        if (deadBodies.Remove(body.GameObject)) MatchEvents.Observer?.OnDeadBodies(deadBodies.Count);
        body.GameObject.SetActive(false);
        retiredRivals.Push(body);
        return true;
    }

    private readonly Stack<RivalSI> retiredRivals = new();

    /// <summary>Whether replacements may still come, so bodies that go are worth keeping for them.</summary>
    public bool KeepsBodiesForReplacements => remainingToSpawnPlayersCount > 0 || itterations > 0;

    /// <summary>
    /// Replacements made up front beyond the dead-body limit: two seconds of them at one a frame, the time a body
    /// takes to go back to the reserve, so even a mass death on the deadly floor is refilled without a new copy.
    /// </summary>
    public const int REPLACEMENT_RESERVE_EXTRA = 120;

    // Until the floor holds its limit of bodies none goes to be taken up again, so the sizes that refill the arena
    // make their first replacements up front, with the rest of the match, instead of during play.
    private void PrepareReplacementReserve()
    {
        if (remainingToSpawnPlayersCount <= 0 || rival == null) return;
        int count = Math.Min(deadBodiesLimit + REPLACEMENT_RESERVE_EXTRA, remainingToSpawnPlayersCount);
        for (int i = 0; i < count; i++)
        {
            var spare = Instantiate(rival, new Vector3(0f, 0f, 1f));
            var spareRival = spare.GetComponent<RivalSI>();
            if (spareRival == null)
            {
                Destroy(spare);
                return;
            }
            spare.SetActive(false);
            retiredRivals.Push(spareRival);
        }
    }

    private GameObject? TakeUpRetiredRival(Vector3 position)
    {
        while (retiredRivals.Count > 0)
        {
            var body = retiredRivals.Pop();
            if (!body.Exists()) continue;
            body.Revive(position);
            return body.GameObject;
        }
        return null;
    }

    /// <summary>Where a replacement goes: out of view if the tries allow, on a safe node while the floor is deadly.</summary>
    public Vector3 ReplacementPoint()
    {
        var random = World.Random;
        float angle = random.Range(0f, 360f) * Mathf.DEG_2_RAD;
        int m = spawnPoints.Count;
        if (spawnOrder.Length != m) spawnOrder = new int[m];
        for (int i = 0; i < m; i++) spawnOrder[i] = i;
        for (int k = m - 1; k >= 0; k--)
        {
            int j = k == 0 ? 0 : random.Range(0, k);
            (spawnOrder[k], spawnOrder[j]) = (spawnOrder[j], spawnOrder[k]);
        }

        var grid = GridSystem.Instance;
        if (FloorControllerSI.Instance is { isFloorActive: true } && grid != null && grid.safeNodePositions.Count > 0)
        {
            var safe = grid.safeNodePositions;
            var pick = Vector2.Zero;
            for (int t = 0; t < SAFE_NODE_SPAWN_TRIES; t++)
            {
                pick = safe[random.Range(0, safe.Count)];
                if (!CameraFollower.IsObjectInView(pick, SPAWN_VIEW_MARGIN)) break;
            }
            return new Vector3(pick, 1f);
        }
        if (m == 0) return Vector3.Zero;
        var point = Vector2.Zero;
        for (int i = 0; i < m; i++)
        {
            var spawn = spawnPoints[spawnOrder[i]];
            var ellipse = spawn.GetComponent<SpawnPoint>();
            var centre = spawn.Transform.Position;
            point = new Vector2(
                centre.X + MathF.Cos(angle) * (ellipse?.xRadius ?? 0f),
                centre.Y + MathF.Sin(angle) * (ellipse?.yRadius ?? 0f));
            if (!CameraFollower.IsObjectInView(point, SPAWN_VIEW_MARGIN)) break;
        }
        return new Vector3(point, 1f);
    }
}
