using LastWand.Engine.Mathematics;

namespace LastWand.Engine.Flow;

public enum CoverStyle
{
    /// <summary>The screen fades to the cover colour and back.</summary>
    Fade,
    /// <summary>A circle closes on the centre of the screen and opens again.</summary>
    Iris,
}

/// <summary>The look and timing of a scene-transition cover; an authored value per caller.</summary>
public sealed record TransitionSettings(CoverStyle Style, Color CoverColor, float CoverInSeconds = 0.5f, float CoverOutSeconds = 0.5f, float HoldSeconds = 0.05f)
{
    public static TransitionSettings DefaultFade { get; } = new(CoverStyle.Fade, new Color(0.06f, 0.05f, 0.12f, 1f));

    public static TransitionSettings DefaultIris { get; } = new(CoverStyle.Iris, new Color(0.06f, 0.05f, 0.12f, 1f));
}
