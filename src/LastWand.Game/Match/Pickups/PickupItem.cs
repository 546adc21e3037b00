using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Physics;
using LastWand.Engine.Routines;
using LastWand.Game.Presentation;

namespace LastWand.Game.Match.Pickups;

/// <summary>
/// A heart or mana pickup on the floor: expires on its own, and when the hero touches it flies into the hero
/// while shrinking, then vanishes. What it gives is the hero's business, by <see cref="name"/>.
/// </summary>
/// <remarks>
/// Hiding a pickup switches off <see cref="visual"/>, not the pickup itself: an inactive pickup would stop its
/// own routines, and with them the removal that follows every collection.
/// </remarks>
public sealed class PickupItem : Behaviour
{
    public const string HEART = "heart";
    public const string MANA = "mana";

    /// <summary>Seconds an expired pickup lingers, uncollectable, before it is removed.</summary>
    public const float EXPIRED_LINGER = 1f;

    /// <summary>Seconds of the shrink on collection.</summary>
    public const float ZOOM_OUT_DURATION = 0.7f;

    // Critically damped smoothing over this share of the duration ends within the duration.
    private const float SMOOTHING_SHARE = 4.128f;
    private const float MIN_SCALE = 0.0025f;

    /// <summary>"heart" or "mana".</summary>
    public string name = "";

    /// <summary>Seconds an uncollected pickup stays collectable.</summary>
    public float particleEffectDuration;

    public GameObject? target;
    public float yOffset = 0.4f;

    /// <summary>The contact area the hero collects it by.</summary>
    public Collider2D? contactArea;

    /// <summary>What is drawn; hidden when the pickup has arrived or shrunk away.</summary>
    public GameObject? visual;

    /// <summary>Whether the hero may collect it now: neither collected nor expired.</summary>
    public bool IsCollectable => target == null && contactArea is { Enabled: true } && contactArea.Exists();

    /// <summary>Whether the pickup is drawn.</summary>
    public bool IsShown => visual.Exists() && visual!.ActiveSelf;

    public override void Start()
    {
        StartRoutine(ForceDeactivateCo(particleEffectDuration));
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, SpriteRendererOrderSystem.DEPTH_PER_UNIT * p.Y);
    }

    /// <summary>Collected by <paramref name="target"/>: flies into it while shrinking and is removed after <paramref name="delay"/> s.</summary>
    public void Deactivate(float delay, GameObject target)
    {
        if (!IsCollectable) return;
        this.target = target;
        if (contactArea != null) contactArea.Enabled = false;
        StartRoutine(ZoomOut(ZOOM_OUT_DURATION));
        StartRoutine(FlyToPlayer());
        StartRoutine(DeactivateCo(delay));
    }

    /// <summary>Expiry: uncollectable after <paramref name="delay"/> s, removed a second later.</summary>
    public IEnumerator<Wait> ForceDeactivateCo(float delay)
    {
        yield return Wait.Seconds(delay);
        if (contactArea != null) contactArea.Enabled = false;
        yield return Wait.Seconds(EXPIRED_LINGER);
        Destroy(GameObject);
    }

    public IEnumerator<Wait> DeactivateCo(float delay)
    {
        yield return Wait.Seconds(delay);
        Destroy(GameObject);
    }

    /// <summary>Flies at about one unit a second to a point above the target, following it as it moves; hidden on arrival.</summary>
    public IEnumerator<Wait> FlyToPlayer()
    {
        var start = Transform.Position2D;
        var end = Destination(start);
        var duration = Vector2.Distance(start, end);
        var elapsed = 0f;
        while (true)
        {
            if (elapsed >= duration)
            {
                Hide();
                yield break;
            }
            end = Destination(end);
            var t = Mathf.Clamp01(elapsed / duration);
            var at = start + (end - start) * t;
            Transform.Position = new Vector3(at, 0f);
            elapsed += World.Clock.DeltaTime;
            yield return Wait.Frame;
        }
    }

    // Above the target's feet; where it was last seen once it is gone.
    private Vector2 Destination(Vector2 lastKnown) =>
        target.Exists() ? target!.Transform.Position2D + new Vector2(0f, yOffset) : lastKnown;

    /// <summary>Shrinks to nothing in <paramref name="changeDuration"/> s, starting a frame after collection.</summary>
    public IEnumerator<Wait> ZoomOut(float changeDuration)
    {
        yield return Wait.Frame;
        StartRoutine(Shrink(changeDuration));
        yield return Wait.Frame;
    }

    private IEnumerator<Wait> Shrink(float changeDuration)
    {
        float scale = 1f, velocity = 0f;
        var smoothTime = changeDuration / SMOOTHING_SHARE;
        while (true)
        {
            scale = Mathf.SmoothDamp(scale, 0f, ref velocity, smoothTime, World.Clock.DeltaTime);
            Transform.LocalScale = new Vector3(scale, scale, scale);
            yield return Wait.Frame;
            if (MathF.Abs(scale) <= MIN_SCALE) break;
        }
        Transform.LocalScale = Vector3.Zero;
        Hide();
    }

    private void Hide()
    {
        if (visual.Exists()) visual!.SetActive(false);
    }
}
