using System.Numerics;
using LastWand.Engine.Core;

namespace LastWand.Game.Presentation;

/// <summary>
/// Draws a strike as a lunge: the striker's body (its "Main") is shown where it stood and swings onto its victim in
/// a short dash, a little past it, and settles. Drawing only: the character itself is already at the victim.
/// </summary>
public sealed class LungeMotion : Behaviour
{
    /// <summary>Seconds of the dash.</summary>
    public const float DURATION = 0.14f;

    /// <summary>How far past the victim the dash carries, as a share of its length.</summary>
    public const float OVERSHOOT = 0.18f;

    /// <summary>The longest dash drawn, in world units; a longer step is drawn from this far.</summary>
    public const float MAX_LENGTH = 1.2f;

    public Transform? body;

    private Vector2 from;
    private float age = DURATION;

    public bool IsPlaying => age < DURATION;

    /// <summary>Starts a lunge from <paramref name="offset"/> (where the striker stood, seen from where it is now).</summary>
    public void Play(Vector2 offset)
    {
        if (offset.Length() > MAX_LENGTH) offset = Vector2.Normalize(offset) * MAX_LENGTH;
        from = offset;
        age = 0f;
        Apply();
    }

    public override void LateUpdate()
    {
        if (!IsPlaying) return;
        age += World.Clock.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (body == null) return;
        float t = Math.Clamp(age / DURATION, 0f, 1f);
        // From the start point past the victim (1 + overshoot) and back onto it: a quick ease out, then settling.
        float reach = t < 0.7f ? EaseOut(t / 0.7f) * (1f + OVERSHOOT) : 1f + OVERSHOOT * (1f - EaseOut((t - 0.7f) / 0.3f));
        var offset = from * (1f - reach);
        var z = body.LocalPosition.Z;
        body.LocalPosition = t >= 1f ? new Vector3(0f, 0f, z) : new Vector3(offset, z);
    }

    private static float EaseOut(float x) => 1f - (1f - x) * (1f - x);
}
