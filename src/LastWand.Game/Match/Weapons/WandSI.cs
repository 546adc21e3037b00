using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Physics;
using LastWand.Engine.Rendering;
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
    public float currentManaTimerDelay;
    public float currentManaCapacity;
    public UIBar? manaBar;

    public override void Start()
    {
    }

    public override void Update()
    {
    }

    public void AddMana(float value)
    {
    }

    public void ChangeManaCapacityValue(float value)
    {
    }

    public void CastMagicRay()
    {
    }

    public void ToDamage(Collider2D collision)
    {
    }

    public void DestroyEffects()
    {
    }
}
