using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Physics;
using LastWand.Engine.Rendering;
using LastWand.Game.Presentation;

namespace LastWand.Game.Match.Combatants;

/// <summary>
/// What becomes of a rival's body: it dissolves or sinks and goes two seconds later, destroyed, or kept switched
/// off while replacements may still come and taken up again as one of them.
/// </summary>
public partial class RivalSI
{
    public void ToDissolve()
    {
        Dissolve();
        RemoveBodyAfter(BODY_REMOVAL_DELAY);
    }

    public void ToSinkingDissolve()
    {
        SinkingDissolve();
        var p = Transform.Position;
        DieFX(new Vector2(p.X, p.Y));
        RemoveBodyAfter(BODY_REMOVAL_DELAY);
    }

    /// <summary>
    /// A rival taken up again to refill the arena instead of a new copy: alive, unfrozen, without a path, in its
    /// rest pose at <paramref name="position"/>, with its collider and name plate back. Its first-frame set-up (a
    /// new tint and name, the wait before its first path) runs in its next frame, as a new copy's would.
    /// </summary>
    public void Revive(Vector3 position)
    {
        GameObject.name = spawnName;
        Transform.Position = position;
        isDied = false;
        hasPath = false;
        isMovePaused = false;
        isFrozen = false;
        iceCube = null;
        currentPath.Clear();
        deathCause = DeathCauses.UNKNOWN;
        deathKiller = null;
        moveDirection = Vector2.Zero;
        knockbackCount = 0f;
        flashRoutine = null;
        nameGoesAt = bodyGoesAt = float.PositiveInfinity;
        if (nickname.Exists())
        {
            // The name shows again once the set-up has written the new one, so the old name never flashes up.
            nickname!.Transform.Parent?.GameObject.SetActive(true);
            nickname.GameObject.SetActive(false);
            nickname.enabled = true;
        }
        var collider = GetComponent<CircleCollider2D>();
        if (collider != null) collider.Enabled = true;
        if (modelAnimator != null)
        {
            modelAnimator.ResetTrigger(DIE_TRIGGER);
            modelAnimator.ResetTrigger(DISSOLVE_TRIGGER);
            modelAnimator.ResetTrigger(SINKING_DISSOLVE_TRIGGER);
            modelAnimator.SetBool(RUN_PARAMETER, false);
            modelAnimator.SetFloat(RUN_MULTIPLIER_PARAMETER, 1f);
        }
        RestoreMaterials();
        model?.GetComponent<SkinMotion>()?.Revive();
        GameObject.SetActive(true);
        setUpPending = true;
    }

    // While replacements may still come the body goes by a due time of its own, to be taken up again; otherwise
    // it is simply destroyed when the time is up.
    private void RemoveBodyAfter(float delay)
    {
        if (VedivEdudizevGameMode.Instance is not { KeepsBodiesForReplacements: true })
        {
            Destroy(GameObject, delay);
            return;
        }
        var at = World.Clock.GameTime + delay;
        if (at < bodyGoesAt) bodyGoesAt = at;
    }

    // True when the body has just gone.
    private bool RemoveBodyWhenDue()
    {
        var now = World.Clock.GameTime + 1e-6f;
        if (now >= nameGoesAt)
        {
            nameGoesAt = float.PositiveInfinity;
            nickname?.Transform.Parent?.GameObject.SetActive(false);
        }
        if (now < bodyGoesAt) return false;
        bodyGoesAt = float.PositiveInfinity;
        var match = VedivEdudizevGameMode.Instance;
        if (match == null || !isDied || !match.TakeBackBody(this)) Destroy(GameObject);
        return true;
    }
}
