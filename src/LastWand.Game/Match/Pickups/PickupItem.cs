using LastWand.Engine.Core;
using LastWand.Engine.Routines;

namespace LastWand.Game.Match.Pickups;

/// <summary>
/// A heart or mana pickup on the floor: expires on its own, and when the hero touches it flies into the hero
/// while shrinking, then vanishes. What it gives is the hero's business, by <see cref="name"/>.
/// </summary>
public sealed class PickupItem : Behaviour
{
    public const string HEART = "heart";
    public const string MANA = "mana";

    /// <summary>"heart" or "mana".</summary>
    public string name = "";

    /// <summary>Seconds an uncollected pickup stays collectable.</summary>
    public float particleEffectDuration;

    public GameObject? target;
    public float yOffset = 0.4f;

    public override void Start()
    {
    }

    public void Deactivate(float delay, GameObject target)
    {
    }

    public IEnumerator<Wait> ForceDeactivateCo(float delay)
    {
        yield break;
    }

    public IEnumerator<Wait> DeactivateCo(float delay)
    {
        yield break;
    }

    public IEnumerator<Wait> FlyToPlayer()
    {
        yield break;
    }

    public IEnumerator<Wait> ZoomOut(float changeDuration)
    {
        yield break;
    }
}
