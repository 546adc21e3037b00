using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Engine.Routines;
using LastWand.Game.Flow;
using LastWand.Game.Match.Floor;
using LastWand.Game.Pooling;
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

    public const float MELEE_DAMAGE = 20f;

    /// <summary>A rival attacks whoever is nearest within this 2D distance, edge included.</summary>
    public const float MELEE_REACH = 1f;

    public const float FLASH_TIME = 0.1f;

    /// <summary>The kill splatter rises from the victim's middle rather than its feet.</summary>
    public const float KILL_EFFECT_RISE = 0.4f;

    public const float KILL_EFFECT_TIME = 1f;
    public const float HIT_EFFECT_TIME = 0.5f;

    /// <summary>Floor effects register for deaths this far outside the view (a share of its size).</summary>
    public const float FLOOR_FX_VIEW_MARGIN = 0.15f;

    /// <summary>Where a hit effect appears, from the struck combatant's position: at its middle, a touch to the left.</summary>
    protected static readonly Vector3 HIT_EFFECT_OFFSET = new(-0.01f, 0.41f, 0f);

    /// <summary>Combatant set-up: the HUD's health bar, full health, damage 20, the match's materials.</summary>
    public override void Start()
    {
        var match = VedivEdudizevGameMode.Instance;
        healthBar = match?.gameUI?.healthBar;
        currentHp = MAX_HP_VALUE;
        damage = MELEE_DAMAGE;
        if (match != null)
        {
            flashMaterial = match.flashMaterial;
            spriteDefaultMaterial = match.spriteDefaultMaterial;
        }
    }

    /// <summary>Hit effect, flash, health loss and death at 0; the bar shows the result.</summary>
    public virtual void TakeDamage(float damage, Vector3 initiator)
    {
        HitFx(initiator);
        Flash();
        currentHp -= damage;
        if (currentHp <= 0f)
        {
            currentHp = 0f;
            Die();
        }
        healthBar?.SetBarValue(currentHp / MAX_HP_VALUE);
    }

    /// <summary>Applies the pending knockback for this frame (the hero's movement step calls it).</summary>
    public void KnockbackEffect()
    {
        if (knockbackCount <= 0f) return;
        var away = Direction(Transform.Position - knockbackInitiatorPosition);
        var dt = World.Clock.DeltaTime;
        Transform.Translate(new Vector3(away.X * KNOCKBACK_FORCE, away.Y * KNOCKBACK_FORCE, 0f) * dt);
        knockbackCount -= dt;
    }

    public void HitFx(Vector3 initiator)
    {
        knockbackInitiatorPosition = initiator;
        knockbackCount = KNOCKBACK_LENGTH;
        CameraFollower.Instance?.CameraShake(ShakePreset.HIT);

        // The spark points from the touch towards the combatant.
        var rotation = Quaternion.Identity;
        var camera = Camera.Main;
        var position = Transform.Position;
        if (camera != null)
        {
            var pointer = World.Input.LastPointerPosition;
            var touch = camera.ScreenToWorldPoint(new Vector3(pointer, 0f));
            var direction = Direction(new Vector2(touch.X - position.X, touch.Y - position.Y));
            var degrees = MathF.Atan2(direction.Y, direction.X) * Mathf.RAD_2_DEG - 180f;
            rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathf.DEG_2_RAD);
        }
        var template = GameResources.Instance?.hitFx;
        if (template == null) return;
        var copy = Instantiate(template);
        copy.Transform.Position = position + HIT_EFFECT_OFFSET;
        copy.Transform.Rotation = rotation;
        var fx = copy.GetComponent<GameObjectFX>();
        fx?.PlaySound();
        fx?.Deactivate(HIT_EFFECT_TIME);
    }

    public void Flash()
    {
        if (flashRoutine != null && flashRoutine.IsRunning) StopRoutine(flashRoutine);
        flashRoutine = StartRoutine(FlashRoutine());
    }

    public IEnumerator<Wait> FlashRoutine()
    {
        if (skin != null)
        {
            SetMaterial(skin.hat, flashMaterial);
            SetMaterial(skin.body, flashMaterial);
            SetMaterial(skin.eye, flashMaterial);
            SetMaterial(skin.lL, flashMaterial);
            SetMaterial(skin.rL, flashMaterial);
        }
        yield return Wait.Seconds(FLASH_TIME);
        RestoreMaterials();
        flashRoutine = null;
    }

    /// <summary>Puts the parts back on their own materials: the body its coloured one, the others the plain sprite material.</summary>
    protected void RestoreMaterials()
    {
        if (skin == null) return;
        SetMaterial(skin.body, originalMaterial);
        SetMaterial(skin.hat, spriteDefaultMaterial);
        SetMaterial(skin.eye, spriteDefaultMaterial);
        SetMaterial(skin.lL, spriteDefaultMaterial);
        SetMaterial(skin.rL, spriteDefaultMaterial);
    }

    private static void SetMaterial(SpriteRenderer? renderer, Material? material)
    {
        if (renderer != null) renderer.material = material;
    }

    /// <summary>Heals by <paramref name="value"/>, capped at 100.</summary>
    public void AddHp(float value)
    {
        currentHp = MathF.Min(currentHp + value, MAX_HP_VALUE);
        healthBar?.SetBarValue(currentHp / MAX_HP_VALUE);
    }

    /// <summary>The melee attack: the nearest other player within 1.0 dies (a rival) or is hurt (the hero).</summary>
    public override void Kill()
    {
        if (isFrozen) return;
        var match = VedivEdudizevGameMode.Instance;
        var target = match?.FindNearestEntityInAllPlayers(Transform);
        if (target == null) return;
        var from = Transform.Position;
        var to = target.Transform.Position;
        if (Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y)) > MELEE_REACH) return;

        var hero = target.GetComponent<HeroSI>();
        if (hero != null)
        {
            // With the extra abilities on the hero is untouchable: no blow and no one stepping onto it.
            if (match!.VipAbilities) return;
            hero.TakeDamage(damage, from);
            Transform.Position = to;
            Lunge(from, to);
            return;
        }
        var victim = target.GetComponent<RivalSI>();
        if (victim == null) return;
        victim.DieBy(DeathCauses.RIVAL_BLOW, PlayerKinds.RIVAL);
        Transform.Position = to;
        Lunge(from, to);
        var effect = match!.objectPoolKillEffects?.Get();
        if (effect == null) return;
        effect.SetPosition(to + new Vector3(0f, KILL_EFFECT_RISE, 0f));
        effect.Deactivate(KILL_EFFECT_TIME);
    }

    // The striker is drawn dashing from where it stood onto its victim.
    private void Lunge(Vector3 from, Vector3 to) => GetComponent<LungeMotion>()?.Play(new Vector2(from.X - to.X, from.Y - to.Y));

    /// <summary>Registers a floor effect at this combatant when <paramref name="position"/> is in view.</summary>
    public void DieFX(Vector2 position)
    {
        if (!CameraFollower.IsObjectInView(position, FLOOR_FX_VIEW_MARGIN)) return;
        FloorControllerSI.Instance?.RegisterFloorEffect(Transform.Position);
    }

    /// <summary>The fall, as the match books a death: the combatant stops, leaves its run and plays "Die".</summary>
    public void PlayDeathAnimation()
    {
        moveDirection = Vector2.Zero;
        ChangeAnimatorState();
        modelAnimator?.SetTrigger(DIE_TRIGGER);
    }

    /// <summary>What the combatant's body keeps and loses once it lies dead, as the match books the death.</summary>
    public virtual void LayDownBody() { }

    /// <summary>A vector no longer than this has no direction.</summary>
    public const float MIN_DIRECTION_LENGTH = 1e-5f;

    /// <summary>The unit vector along <paramref name="v"/>; zero when it is no longer than <see cref="MIN_DIRECTION_LENGTH"/>.</summary>
    public static Vector2 Direction(Vector2 v)
    {
        var length = v.Length();
        return length > MIN_DIRECTION_LENGTH ? v / length : Vector2.Zero;
    }

    /// <summary>The unit vector along <paramref name="v"/> over all three axes; zero when it is no longer than <see cref="MIN_DIRECTION_LENGTH"/>.</summary>
    public static Vector3 Direction(Vector3 v)
    {
        var length = v.Length();
        return length > MIN_DIRECTION_LENGTH ? v / length : Vector3.Zero;
    }

    public void Dissolve() => modelAnimator?.SetTrigger(DISSOLVE_TRIGGER);

    public void SinkingDissolve() => modelAnimator?.SetTrigger(SINKING_DISSOLVE_TRIGGER);
}
