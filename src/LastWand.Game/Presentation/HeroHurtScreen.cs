using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;

namespace LastWand.Game.Presentation;

/// <summary>
/// The hero's own marks on the screen: a red glow from the edges at every blow that lands on it, fading over a
/// moment, and at its death the glow held while the view sinks slowly into a dark red, so the loss is felt
/// before the cover closes.
/// </summary>
public sealed class HeroHurtScreen : Behaviour
{
    /// <summary>Seconds a hit's glow takes to fade.</summary>
    public const float HIT_FADE = 0.6f;

    /// <summary>Seconds the death's shade takes to come in, and how dark it gets.</summary>
    public const float FALL_FADE = 1.2f;
    public const float FALL_SHADE = 0.55f;

    /// <summary>The glow held after the death, and the glow a blow starts at.</summary>
    public const float FALL_EDGE = 0.8f;
    public const float HIT_EDGE = 0.85f;

    public Image? edge;
    public Image? shade;

    private float hitAge = HIT_FADE;
    private float fallAge = -1f;

    /// <summary>How strong the edge glow is now, 0 to 1.</summary>
    public float EdgeAlpha => edge?.color.a ?? 0f;

    /// <summary>How dark the death's shade is now.</summary>
    public float ShadeAlpha => shade?.color.a ?? 0f;

    public override void Start() => Apply();

    /// <summary>A blow landed on the hero.</summary>
    public void Hit()
    {
        hitAge = 0f;
        Apply();
    }

    /// <summary>The hero fell.</summary>
    public void Fall()
    {
        if (fallAge < 0f) fallAge = 0f;
        Apply();
    }

    /// <summary>The marks go (the end screen is up).</summary>
    public void Clear()
    {
        hitAge = HIT_FADE;
        fallAge = -1f;
        Apply();
    }

    public override void LateUpdate()
    {
        var dt = World.Clock.DeltaTime;
        if (hitAge < HIT_FADE) hitAge += dt;
        if (fallAge >= 0f) fallAge += dt;
        Apply();
    }

    private void Apply()
    {
        float hit = hitAge < HIT_FADE ? 1f - hitAge / HIT_FADE : 0f;
        float fall = fallAge < 0f ? 0f : Mathf.Clamp01(fallAge / FALL_FADE);
        float edgeAlpha = MathF.Max(HIT_EDGE * hit * hit, fallAge < 0f ? 0f : FALL_EDGE);
        if (edge != null)
        {
            edge.color = edge.color with { a = edgeAlpha };
            edge.Enabled = edgeAlpha > 0f;
        }
        if (shade != null)
        {
            shade.color = shade.color with { a = fall * FALL_SHADE };
            shade.Enabled = fall > 0f;
        }
    }
}
