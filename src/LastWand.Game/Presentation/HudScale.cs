namespace LastWand.Game.Presentation;

/// <summary>
/// How many screen pixels one unit of the match HUD covers. The HUD is sized from the window's shorter side (1080
/// pixels show it at its authored size), between <see cref="MIN"/> and <see cref="MAX"/>, and made smaller still
/// when the window's shape leaves too little room for every part of it to stand apart (a 4:3 window, a narrow
/// portrait one), so that nothing overlaps or leaves the screen at any size.
/// </summary>
public static class HudScale
{
    /// <summary>The shorter side, in pixels, at which the HUD shows at its authored size.</summary>
    public const float REFERENCE_SHORT_SIDE = 1080f;

    /// <summary>The smallest scale the shorter side alone may give: below it the keys and seconds get hard to read.</summary>
    public const float MIN = 0.45f;

    public const float MAX = 2.5f;

    // Each step down when the window's shape needs a smaller HUD.
    private const float STEP = 0.98f;

    // Below this nothing more is tried: a window this small cannot hold the HUD anyway.
    private const float FLOOR = 0.1f;

    // The HUD asks every frame for the same window; the last answer is kept (per thread, as matches run side by side).
    [ThreadStatic] private static float lastWidth;
    [ThreadStatic] private static float lastHeight;
    [ThreadStatic] private static float lastScale;

    /// <summary>The scale for a safe area of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static float For(float width, float height)
    {
        if (!(width > 0f) || !(height > 0f)) return 1f;
        if (width == lastWidth && height == lastHeight && lastScale > 0f) return lastScale;
        lastScale = Compute(width, height);
        lastWidth = width;
        lastHeight = height;
        return lastScale;
    }

    private static float Compute(float width, float height)
    {
        var scale = Math.Clamp(MathF.Min(width, height) / REFERENCE_SHORT_SIDE, MIN, MAX);
        while (scale > FLOOR && !HudLayoutPlan.Fits(width / scale, height / scale)) scale *= STEP;
        return scale;
    }
}
