using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;

namespace LastWand.Game.Presentation;

/// <summary>
/// Plays an effect sprite from the start each time its object is switched on: a quick pop from a small size,
/// a settle towards a final size, an optional flicker, spin and drift, and a fade at the end of its life.
/// Pooled effects are reused, so the clip restarts on every enable rather than once at creation.
/// </summary>
public sealed class EffectMotion : Behaviour
{
    public float lifetime = 1f;
    public float popTime = 0.1f;
    public float startScale = 0.4f;
    public float peakScale = 1f;
    public float endScale = 1f;

    /// <summary>Fraction of the lifetime after which the sprite fades out.</summary>
    public float fadeStart = 0.6f;

    /// <summary>Relative size change of the flicker, and how many times a second it flickers.</summary>
    public float flicker;
    public float flickerRate = 8f;

    /// <summary>Degrees per second about the view axis.</summary>
    public float spin;

    /// <summary>Local units per second.</summary>
    public Vector2 drift;

    private SpriteRenderer? sprite;
    private float baseAlpha = 1f;
    private Vector3 basePosition;
    private float age;

    public float Age => age;

    public override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) baseAlpha = sprite.color.a;
        basePosition = Transform.LocalPosition;
    }

    public override void OnEnable()
    {
        age = 0f;
        Apply();
    }

    public override void Update()
    {
        age += World.Clock.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        float scale = age < popTime
            ? Mathf.Lerp(startScale, peakScale, EaseOut(age / Math.Max(popTime, 1e-4f)))
            : Mathf.Lerp(peakScale, endScale, (age - popTime) / Math.Max(lifetime - popTime, 1e-4f));
        if (flicker > 0f) scale *= 1f + flicker * MathF.Sin(age * flickerRate * MathF.Tau);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (spin != 0f) Transform.LocalEulerAngles = new Vector3(0f, 0f, age * spin);
        if (drift != Vector2.Zero) Transform.LocalPosition = basePosition + new Vector3(drift * age, 0f);
        if (sprite == null) return;
        var fadeFrom = lifetime * fadeStart;
        var alpha = age <= fadeFrom ? 1f : 1f - Mathf.InverseLerp(fadeFrom, lifetime, age);
        sprite.color = sprite.color.WithAlpha(baseAlpha * alpha);
    }

    private static float EaseOut(float t)
    {
        t = Mathf.Clamp01(t);
        return 1f - (1f - t) * (1f - t);
    }
}
