using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;

namespace LastWand.Engine.Flow;

/// <summary>The look and timing of a scene-transition cover; an authored value per caller.</summary>
public sealed record TransitionSettings(SceneCoverStyle Style, Color CoverColor, float CoverInSeconds = 0.5f, float CoverOutSeconds = 0.5f, float HoldSeconds = 0.05f)
{
    public static TransitionSettings DefaultFade { get; } = new(SceneCoverStyle.Fade, new Color(0.06f, 0.05f, 0.12f, 1f));

    public static TransitionSettings DefaultIris { get; } = new(SceneCoverStyle.Iris, new Color(0.06f, 0.05f, 0.12f, 1f));
}
