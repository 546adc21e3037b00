using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Engine.Routines;

namespace LastWand.Game.Presentation;

/// <summary>
/// The ring drawn on the floor around the hero at an area kill: from nothing it grows to full size while it fades
/// out over twice as long. Between area kills it keeps its last look, full size and invisible. A kill that finds
/// nobody in reach flashes the ring faintly at that reach instead (<see cref="ShowReach"/>), so the player sees
/// how close a rival must be.
/// </summary>
public sealed class KillAreaRing : Behaviour
{
    /// <summary>The ring's scale at full size: authored so that the ring's line lies where the area kill reaches.</summary>
    public float fullScale = 3f;

    /// <summary>The ring's alpha when it appears.</summary>
    public const float START_ALPHA = 0.5f;

    /// <summary>The ring's alpha when it flashes a missed kill's reach, and the seconds it takes to fade.</summary>
    public const float REACH_ALPHA = 0.35f;
    public const float REACH_FADE = 0.35f;

    /// <summary>The radius of the ring's line at scale 1, in world units (authored with the sprite).</summary>
    public float lineRadius = 1f;

    // Critically damped smoothing over this share of the duration ends within the duration.
    private const float SMOOTHING_SHARE = 4.128f;

    // How close the scale and the alpha come to their targets before they are set to them.
    private const float SCALE_CLOSE_ENOUGH = 0.0075f;
    private const float ALPHA_CLOSE_ENOUGH = 0.00125f;

    public SpriteRenderer? ring;

    private Routine? effect;
    private Routine? scaling;
    private Routine? fading;

    // The ring's colour when the running animation began; the fade changes only its alpha.
    private Color startColor;

    private Action<float>? showScale;
    private Action<float>? showAlpha;

    /// <summary>Starts the animation over from scale 0, stopping the one still running.</summary>
    public void Play(float changeDuration)
    {
        if (effect != null)
        {
            StopRoutine(effect);
            StopRoutine(scaling);
            StopRoutine(fading);
        }
        effect = StartRoutine(KillAreaZoneEffect(changeDuration));
    }

    /// <summary>Flashes the ring at <paramref name="reach"/> world units and fades it out, stopping any running animation.</summary>
    public void ShowReach(float reach)
    {
        if (!ring.Exists() || lineRadius <= 0f) return;
        if (effect != null) StopRoutine(effect);
        StopRoutine(scaling);
        StopRoutine(fading);
        var scale = reach / lineRadius;
        ShowScale(scale);
        startColor = ring!.color;
        ring.color = startColor with { a = REACH_ALPHA };
        effect = null;
        fading = StartRoutine(SmoothTowards(REACH_ALPHA, 0f, REACH_FADE / SMOOTHING_SHARE, ALPHA_CLOSE_ENOUGH, showAlpha ??= ShowAlpha));
    }

    /// <summary>The ring shrinks to nothing at half alpha, then from the next frame grows and fades.</summary>
    public IEnumerator<Wait> KillAreaZoneEffect(float changeDuration)
    {
        if (!ring.Exists()) yield break;
        ring!.Transform.LocalScale = Vector3.Zero;
        startColor = ring.color;
        ring.color = startColor with { a = START_ALPHA };
        yield return Wait.Frame;
        scaling = StartRoutine(SmoothTowards(0f, fullScale, changeDuration / SMOOTHING_SHARE, SCALE_CLOSE_ENOUGH, showScale ??= ShowScale));
        fading = StartRoutine(SmoothTowards(START_ALPHA, 0f, 2f * changeDuration / SMOOTHING_SHARE, ALPHA_CLOSE_ENOUGH, showAlpha ??= ShowAlpha));
        yield return Wait.Frame;
    }

    // Smooth-damps a value from one end to the other, showing it every frame, and shows the end exactly once the
    // value, looked at a frame later, is close enough to it.
    private IEnumerator<Wait> SmoothTowards(float from, float to, float smoothTime, float closeEnough, Action<float> show)
    {
        float value = from, velocity = 0f;
        while (true)
        {
            value = Mathf.SmoothDamp(value, to, ref velocity, smoothTime, World.Clock.DeltaTime);
            show(value);
            yield return Wait.Frame;
            if (MathF.Abs(to - value) <= closeEnough) break;
        }
        show(to);
    }

    private void ShowScale(float scale) => ring!.Transform.LocalScale = new Vector3(scale, scale, scale);

    private void ShowAlpha(float alpha) => ring!.color = startColor with { a = alpha };
}
