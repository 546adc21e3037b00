using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Routines;
using LastWand.Engine.UI;
using LastWand.Game.Flow;
using LastWand.Game.Match.Combatants;

namespace LastWand.Game.Match.Weapons;

/// <summary>Holds the wand in the hero's hand, 0.115 in front of it, pointing where the player aims.</summary>
public sealed class WeaponStructureSI : Behaviour
{
    public VirtualJoystick? aimJoystick;
    public GameObject? weapon;
    public HeroSI? hero;
    public bool isActive;

    /// <summary>How far in front of the hero's centre the hand holds the wand.</summary>
    public const float HAND_OFFSET = 0.115f;

    /// <summary>The weapon rests for the match's countdown before it follows the aim.</summary>
    public const float PRE_GAME_DELAY = 3f;

    public override void Start()
    {
        aimJoystick = VedivEdudizevGameMode.Instance?.gameUI?.aimJoystick;
        // The hero holding the weapon, so the wand always turns with the hand it is in; the tagged hero otherwise.
        hero = GetComponentInParent<HeroSI>() ?? GameObject.FindWithTag(HeroSI.TAG)?.GetComponent<HeroSI>();
        StartRoutine(PreGameDelay());
    }

    public IEnumerator<Wait> PreGameDelay()
    {
        yield return Wait.Seconds(PRE_GAME_DELAY);
        isActive = true;
    }

    public override void Update()
    {
        if (!isActive || !weapon.Exists()) return;
        var aim = GameController.State == GameState.Active && aimJoystick.Exists() ? aimJoystick!.Direction : Vector2.Zero;
        var aiming = aim != Vector2.Zero;
        var angle = aiming ? MathF.Atan2(aim.Y, aim.X) * Mathf.RAD_2_DEG : 0f;
        var y = weapon!.Transform.LocalPosition.Y;
        var xRotation = weapon.Transform.LocalEulerAngles.X;
        var lookRight = hero == null || hero.isLookRight;
        if (lookRight) SetTransfrom(new Vector2(HAND_OFFSET, y), new Vector3(xRotation, 0f, angle));
        else SetTransfrom(new Vector2(-HAND_OFFSET, y), new Vector3(xRotation, 180f, aiming ? -angle - 180f : 0f));
    }

    /// <summary>Places the weapon in its parent's frame and turns it in the world's.</summary>
    public void SetTransfrom(Vector2 position, Vector3 rotation)
    {
        if (!weapon.Exists()) return;
        weapon!.Transform.LocalPosition = new Vector3(position, 0f);
        weapon.Transform.EulerAngles = rotation;
    }
}
