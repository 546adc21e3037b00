using System.Numerics;
using LastWand.Engine.Routines;
using LastWand.Game.Flow;
using LastWand.Game.Map;

namespace LastWand.Game.Match.Combatants;

/// <summary>
/// A computer-controlled rival: takes a random colour and nickname, waits for the match to start, then walks
/// paths to random walkable nodes; holds still at a path's end while the floor hazard runs; dies when it stands
/// off a safe node on a deadly floor; can be frozen for good; leaves its body on the floor when it dies.
/// </summary>
public class RivalSI : PlayerSI
{
    public List<Vector2> currentPath = new();
    public bool hasPath;
    public bool isMovePaused;
    public GameObjectFX? iceCube;

    /// <summary>What killed this rival, for the match log (one of <see cref="DeathCauses"/>); set by <see cref="DieBy"/>.</summary>
    public string deathCause = DeathCauses.UNKNOWN;

    /// <summary>"hero", "rival" or null, for the match log.</summary>
    public string? deathKiller;

    public override void Start()
    {
        base.Start();
    }

    public override void Update()
    {
    }

    public IEnumerator<Wait> CanMoveDelay()
    {
        yield break;
    }

    public void Move()
    {
    }

    public void MoveTo(Vector2 direction)
    {
    }

    public virtual void ToFreeze()
    {
    }

    /// <summary>Dies naming the cause and the killer for the match log; a dead rival ignores it.</summary>
    public void DieBy(string cause, string? killer)
    {
        if (isDied) return;
        deathCause = cause;
        deathKiller = killer;
        Die();
    }

    public override void Die()
    {
    }

    public void ToDissolve()
    {
    }

    public void ToSinkingDissolve()
    {
    }

    public GridPoint GetNodeIndex(Vector2 position) => GridSystem.Instance!.GetNodeIndex(position);

    /// <summary>A path to a random walkable node; it becomes <see cref="currentPath"/>.</summary>
    public List<Vector2> CreatePath() => currentPath;

    /// <summary>A path to a random safe node of the nearest safe section.</summary>
    public List<Vector2> CreatePathToSafeNode() => currentPath;
}
