using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;

namespace LastWand.Engine.Rendering;

public enum SceneCoverStyle
{
    /// <summary>The whole screen fades to the cover colour.</summary>
    Fade,
    /// <summary>A circle closes on <see cref="SceneCover.irisCenter"/> until the screen is covered.</summary>
    Iris,
}

/// <summary>
/// The cover a scene change hides behind, drawn over everything else. <see cref="progress"/> 0 is clear,
/// 1 fully covered; the scene-transition service moves it and the host draws it.
/// </summary>
public sealed class SceneCover
{
    public SceneCoverStyle style = SceneCoverStyle.Fade;

    public float progress;

    public Color color = Color.Black;

    /// <summary>Centre of the iris in viewport coordinates.</summary>
    public Vector2 irisCenter = new(0.5f, 0.5f);

    /// <summary>The cover of <paramref name="world"/>, made on first use; it outlives scene loads.</summary>
    public static SceneCover Of(World world)
    {
        var cover = world.TryGetService<SceneCover>();
        if (cover != null) return cover;
        cover = new SceneCover();
        world.SetService(cover);
        return cover;
    }

    public bool IsVisible => progress > 0f;

    /// <summary>Opacity of a fade cover.</summary>
    public float Alpha => Mathf.Clamp01(progress);

    /// <summary>
    /// Radius in pixels of the clear circle of an iris on a screen of the given size: large enough to show the
    /// whole screen at progress 0 and zero at progress 1.
    /// </summary>
    public float IrisRadius(float width, float height)
    {
        var c = new Vector2(irisCenter.X * width, irisCenter.Y * height);
        var farthest = MathF.Max(
            MathF.Max(Vector2.Distance(c, Vector2.Zero), Vector2.Distance(c, new Vector2(width, 0))),
            MathF.Max(Vector2.Distance(c, new Vector2(0, height)), Vector2.Distance(c, new Vector2(width, height))));
        return farthest * (1f - Mathf.Clamp01(progress));
    }
}
