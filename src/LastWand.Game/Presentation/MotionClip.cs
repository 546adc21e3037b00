namespace LastWand.Game.Presentation;

/// <summary>How a motion runs from its start to its end value.</summary>
public enum Ease
{
    Linear,
    OutCubic,
    InCubic,
    /// <summary>Overshoots a little and settles: a pop.</summary>
    OutBack,
}

/// <summary>
/// What one animator trigger does to an interface branch: scale and alpha run from their start values (the
/// present ones when left empty) to their end values over <see cref="Duration"/> seconds.
/// <see cref="Interactable"/>, when given, locks or unlocks the branch's controls as the motion starts.
/// </summary>
public sealed record MotionClip(string Trigger, float Duration)
{
    public float? FromScale { get; init; }
    public float? ToScale { get; init; }
    public float? FromAlpha { get; init; }
    public float? ToAlpha { get; init; }
    public Ease ScaleEase { get; init; } = Ease.OutCubic;
    public Ease AlphaEase { get; init; } = Ease.OutCubic;
    public bool? Interactable { get; init; }

    /// <summary>A popup grows in from smaller with a slight overshoot while it fades in.</summary>
    public static MotionClip PopIn(float duration = 0.25f) => new("PopIn", duration)
    {
        FromScale = 0.7f, ToScale = 1f, FromAlpha = 0f, ToAlpha = 1f, ScaleEase = Ease.OutBack, Interactable = true,
    };

    /// <summary>A popup shrinks a little and fades out; it takes no more input meanwhile.</summary>
    public static MotionClip PopOut(float duration = 0.2f) => new("PopOut", duration)
    {
        ToScale = 0.85f, ToAlpha = 0f, ScaleEase = Ease.InCubic, AlphaEase = Ease.Linear, Interactable = false,
    };

    public static MotionClip FadeIn(float duration = 0.4f) => new("FadeIn", duration) { FromAlpha = 0f, ToAlpha = 1f };

    public static MotionClip FadeOut(float duration = 0.6f) => new("FadeOut", duration)
    {
        ToAlpha = 0f, AlphaEase = Ease.InCubic, Interactable = false,
    };

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.OutCubic:
                var u = 1f - t;
                return 1f - u * u * u;
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutBack:
                const float c1 = 1.70158f, c3 = c1 + 1f;
                var v = t - 1f;
                return 1f + c3 * v * v * v + c1 * v * v;
            default:
                return t;
        }
    }
}
