using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Routines;
using LastWand.Engine.UI;
using LastWand.Game.Match.Combatants;

namespace LastWand.Game.Match.Weapons;

/// <summary>Holds the wand in the hero's hand, 0.115 in front of it, pointing where the player aims.</summary>
public sealed class WeaponStructureSI : Behaviour
{
    public VirtualJoystick? aimJoystick;
    public GameObject? weapon;
    public HeroSI? hero;
    public bool isActive;

    public override void Start()
    {
    }

    public IEnumerator<Wait> PreGameDelay()
    {
        yield break;
    }

    public override void Update()
    {
    }

    public void SetTransfrom(Vector2 position, Vector3 rotation)
    {
    }
}
