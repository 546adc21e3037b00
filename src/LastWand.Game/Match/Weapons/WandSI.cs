using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Physics;
using LastWand.Engine.Rendering;
using LastWand.Game.Flow;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Presentation;

namespace LastWand.Game.Match.Weapons;

/// <summary>
/// The hero's wand: while the aim stick is held it casts a ray from the tip; the first rival hit dies (wands 0
/// and 1) or freezes (the others), a wall stops it. The ray drains mana, which refills after a pause.
/// </summary>
public sealed class WandSI : Behaviour
{
    public WeaponStructureSI? weapon;
    public GameObject? tip;
    public LineRenderer? line;
    public List<WandEffects> wandsEffects = new();
    public SwitchJoystickButton? wandJoystick;
    public int wandIndex;
    public int wandCreatedIndex;
    public bool isBeamCreated;
    public bool canCast;
    public GameObject? curentWandEffectStart;
    public GameObject? curentWandEffectImpact;
    public GameObject? curentWandEffectBeam;
    public GameObject? curentWandEffectSound;
    public float textureScrollSpeed;
    public float textureLengthScale;
    public LayerMask maskCollision;
    public const float RAY_LENGTH = 3f;
    public const float MANA_MAX_CAPACITY = 100f;
    public const float MANA_INCREASE_VALUE_PER_TICK = 7f;
    public const float MANA_DECREASE_VALUE_PER_TICK = -20f;
    public const float MANA_REGENERATE_DELAY = 2f;

    // The mana bar shows the share of a full wand.
    private const float BAR_PER_MANA = 1f / MANA_MAX_CAPACITY;
    public float currentManaTimerDelay;
    public float currentManaCapacity;
    public UIBar? manaBar;

    /// <summary>A dry wand casts again once the refill passes this much mana.</summary>
    public const float MANA_TO_CAST_AGAIN = 15f;

    /// <summary>Seconds a kill or burn effect stays on before it returns to its pool; also the ice cube's last second.</summary>
    public const float HIT_EFFECT_LIFETIME = 1f;


    /// <summary>Binds the switch and the bar, fills the mana, sets the beam's texture values and what the ray meets.</summary>
    public override void Start()
    {
        var ui = VedivEdudizevGameMode.Instance?.gameUI;
        wandJoystick = ui?.WandSwitch;
        if (wandJoystick != null) wandIndex = wandJoystick.currentSectionIndex;
        manaBar = ui?.manaBar;
        currentManaCapacity = MANA_MAX_CAPACITY;
        manaBar?.SetBarValue(1f);
        textureScrollSpeed = 8f;
        textureLengthScale = 3f;
        canCast = true;
        maskCollision = LayerMask.GetMask("Walls", "Rivals");
    }

    /// <summary>Mana bookkeeping, then the ray on or off.</summary>
    public override void Update()
    {
        if (GameController.State != GameState.Active)
        {
            if (isBeamCreated) RemoveBeam();
            var hero = weapon?.hero;
            if (hero != null && hero.isDied && weapon.Exists()) weapon!.GameObject.SetActive(false);
            return;
        }

        if (!VedivEdudizevGameMode.IsVipMatch) UpdateMana(World.Clock.DeltaTime);

        if (wandIndex != wandCreatedIndex && isBeamCreated) RemoveBeam();
        var aim = AimDirection();
        if (aim.LengthSquared() >= Player.ZERO_DIRECTION_SQR && canCast) CastMagicRay();
        else if (isBeamCreated) RemoveBeam();
    }

    private void UpdateMana(float deltaTime)
    {
        if (isBeamCreated)
        {
            ChangeManaCapacityValue(deltaTime * MANA_DECREASE_VALUE_PER_TICK);
            currentManaTimerDelay = MANA_REGENERATE_DELAY;
            if (currentManaCapacity == 0f) canCast = false;
        }
        else if (currentManaTimerDelay > 0f)
        {
            currentManaTimerDelay -= deltaTime;
        }
        else
        {
            ChangeManaCapacityValue(deltaTime * MANA_INCREASE_VALUE_PER_TICK);
            if (currentManaCapacity > MANA_TO_CAST_AGAIN) canCast = true;
        }
    }

    /// <summary>A mana pickup: refills up to the cap; a dry wand still waits for a refill frame to cast again.</summary>
    public void AddMana(float value)
    {
        currentManaCapacity = Math.Min(currentManaCapacity + value, MANA_MAX_CAPACITY);
        manaBar?.SetBarValue(currentManaCapacity * BAR_PER_MANA);
    }

    public void ChangeManaCapacityValue(float value)
    {
        currentManaCapacity = Math.Clamp(currentManaCapacity + value, 0f, MANA_MAX_CAPACITY);
        manaBar?.SetBarValue(currentManaCapacity * BAR_PER_MANA);
    }

    /// <summary>One frame of the ray: its reach follows the stick's deflection, up to <see cref="RAY_LENGTH"/>.</summary>
    public void CastMagicRay()
    {
        if (wandJoystick != null) wandIndex = wandJoystick.currentSectionIndex;
        if ((uint)wandIndex >= (uint)wandsEffects.Count) return;

        var origin = TipPosition();
        var direction = AimDirection();
        var hit = Physics2D.Raycast(origin, direction, direction.Length() * RAY_LENGTH, maskCollision);
        Vector2 end;
        if (hit.Collider == null)
        {
            end = origin + direction * RAY_LENGTH;
        }
        else
        {
            end = hit.Point;
            ToDamage(hit.Collider);
        }

        if (!isBeamCreated) CreateBeam(origin);

        if (line == null) return;
        var tipPosition = tip.Exists() ? tip!.Transform.Position : new Vector3(origin, 0f);
        line.PositionCount = 2;
        line.SetPosition(0, tipPosition);
        line.SetPosition(1, new Vector3(end, 0f));
        if (curentWandEffectStart.Exists()) curentWandEffectStart!.Transform.Position = tipPosition;
        if (curentWandEffectImpact.Exists()) curentWandEffectImpact!.Transform.Position = new Vector3(end, 0f);
        if (line.material is { } material)
        {
            // One repeat of the texture per textureLengthScale units, whatever the beam's length, scrolling along it.
            material.mainTextureScale = new Vector2(Vector2.Distance(origin, end) / textureLengthScale, 1f);
            var offset = material.mainTextureOffset;
            var x = offset.X - World.Clock.DeltaTime * textureScrollSpeed;
            // The texture repeats every whole unit, so dropping whole repeats keeps the offset precise in long matches.
            if (x < -1024f) x -= MathF.Truncate(x);
            material.mainTextureOffset = new Vector2(x, offset.Y);
        }
    }

    private void CreateBeam(Vector2 origin)
    {
        isBeamCreated = true;
        wandCreatedIndex = wandIndex;
        var effects = wandsEffects[wandIndex];
        var at = tip.Exists() ? tip!.Transform.Position : new Vector3(origin, 0f);
        curentWandEffectStart = effects.start == null ? null : Instantiate(effects.start, at);
        curentWandEffectImpact = effects.impact == null ? null : Instantiate(effects.impact, at);
        curentWandEffectBeam = effects.beam == null ? null : Instantiate(effects.beam, at);
        curentWandEffectSound = effects.sound != null && Platform.Settings.GetBool(OPN.SoundsActiveState, false)
            ? Instantiate(effects.sound, at)
            : null;
        // The ray's loop is an effect: it sounds at the effects' share of the volume.
        if (curentWandEffectSound.Exists() && curentWandEffectSound!.GetComponent<Engine.Audio.AudioSource>() is { } loop)
            loop.Volume = SettingsRules.Volume(Platform.Settings, OPN.EffectsVolume);
        line = curentWandEffectBeam.Exists() ? curentWandEffectBeam!.GetComponentInChildren<LineRenderer>() : null;
    }

    /// <summary>Kills, burns or freezes the rival the ray met; a wall only stops the ray.</summary>
    public void ToDamage(Collider2D collision)
    {
        var rival = collision.GameObject.GetComponent<RivalSI>();
        if (rival == null) return;
        if (wandIndex == 0 || wandIndex == 1)
        {
            var match = VedivEdudizevGameMode.Instance;
            var pool = wandIndex == 0 ? match?.objectPoolKillEffects : match?.objectPoolBurningEffects;
            if (pool != null)
            {
                var fx = pool.Get();
                fx.SetPosition(rival.Transform.Position);
                fx.PlaySound(true);
                fx.Deactivate(HIT_EFFECT_LIFETIME);
            }
            if (rival.isFrozen && rival.iceCube.Exists()) rival.iceCube!.DestroyObject(HIT_EFFECT_LIFETIME);
            rival.DieBy(DeathCauses.Wand(wandIndex), PlayerKinds.HERO);
        }
        else
        {
            rival.ToFreeze();
        }
    }

    public void DestroyEffects()
    {
        if (curentWandEffectStart.Exists()) Destroy(curentWandEffectStart);
        if (curentWandEffectImpact.Exists()) Destroy(curentWandEffectImpact);
        if (curentWandEffectBeam.Exists()) Destroy(curentWandEffectBeam);
        if (curentWandEffectSound.Exists()) Destroy(curentWandEffectSound);
        curentWandEffectStart = curentWandEffectImpact = curentWandEffectBeam = curentWandEffectSound = null;
        line = null;
    }

    private void RemoveBeam()
    {
        isBeamCreated = false;
        DestroyEffects();
    }

    private Vector2 AimDirection()
    {
        var stick = weapon?.aimJoystick;
        return stick.Exists() ? stick!.Direction : Vector2.Zero;
    }

    private Vector2 TipPosition()
    {
        var p = tip.Exists() ? tip!.Transform.Position : Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
