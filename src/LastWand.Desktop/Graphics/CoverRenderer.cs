/*
 * Paints the cover as a full rectangle or, for an unfinished iris, as a ring around an open
 * circle.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>Draws the scene-transition cover over everything else.</summary>
public static class CoverRenderer
{
    public static void Draw(World world, int width, int height)
    {
        var cover = world.TryGetService<SceneCover>();
        if (cover == null || !cover.IsVisible) return;
        if (cover.style == SceneCoverStyle.Fade || cover.progress >= 1f)
        {
            Raylib.DrawRectangle(0, 0, width, height, cover.color.ToRaylib(cover.style == SceneCoverStyle.Fade ? cover.Alpha : 1f));
            return;
        }
        var radius = cover.IrisRadius(width, height);
        // The centre is a fraction of the screen with y up; Y 0.75 at height 720 lands at pixel
        // 180.
        var center = new Vector2(cover.irisCenter.X * width, (1f - cover.irisCenter.Y) * height);
        // The 1e-3 floor keeps the division finite as progress nears 1.
        var outer = cover.IrisRadius(width, height) / MathF.Max(1e-3f, 1f - cover.progress) + 4f;
        Raylib.DrawRing(center, radius, outer, 0f, 360f, 128, cover.color.ToRaylib());
    }
}
