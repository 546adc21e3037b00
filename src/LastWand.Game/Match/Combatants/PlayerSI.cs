using System.Numerics;
using LastWand.Engine.Routines;
using LastWand.Game.Presentation;

namespace LastWand.Game.Match.Combatants;

/// <summary>
/// What makes a character a fighter, hero and rivals alike: health with the HUD bar, melee damage, a short
/// knockback and a white flash when hit, the melee attack the rivals' kill loop drives, and the dissolve and
/// floor-death hooks used when a body is removed. Only the hero ever takes damage; rivals die at once.
/// </summary>
public class PlayerSI : Player
{
    public UIBar? healthBar;
    public const float MAX_HP_VALUE = 100f;
    public float currentHp;
    public const float KNOCKBACK_FORCE = 2f;
    public const float KNOCKBACK_LENGTH = 0.2f;
    public float knockbackCount;
    public Vector3 knockbackInitiatorPosition;
    public float damage;
    public bool isFrozen;
    public Routine? flashRoutine;

    /// <summary>Combatant set-up: the HUD's health bar, full health, damage 20, the match's materials.</summary>
    public override void Start()
    {
    }

    /// <summary>Hit effect, flash, health loss and death at 0; the bar shows the result.</summary>
    public virtual void TakeDamage(float damage, Vector3 initiator)
    {
    }

    /// <summary>Applies the pending knockback for this frame (the hero's movement step calls it).</summary>
    public void KnockbackEffect()
    {
    }

    public void HitFx(Vector3 initiator)
    {
    }

    public void Flash()
    {
    }

    public IEnumerator<Wait> FlashRoutine()
    {
        yield break;
    }

    /// <summary>Heals by <paramref name="value"/>, capped at 100.</summary>
    public void AddHp(float value)
    {
    }

    /// <summary>The melee attack: the nearest other player within 1.0 dies (a rival) or is hurt (the hero).</summary>
    public override void Kill()
    {
    }

    /// <summary>Registers a floor effect at this combatant when <paramref name="position"/> is in view.</summary>
    public void DieFX(Vector2 position)
    {
    }

    public void Dissolve() => modelAnimator?.SetTrigger(DISSOLVE_TRIGGER);

    public void SinkingDissolve() => modelAnimator?.SetTrigger(SINKING_DISSOLVE_TRIGGER);
}
