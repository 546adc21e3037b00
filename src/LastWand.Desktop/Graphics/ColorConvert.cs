/*
 * Clamps each channel to 0–1 and rounds to the nearest byte, so 0.5 becomes 128; alphaScale
 * applies before clamping.
 */
namespace LastWand.Desktop.Graphics;

/// <summary>Engine colours to raylib's 8-bit colours.</summary>
public static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(this LastWand.Engine.Mathematics.Color c, float alphaScale = 1f) =>
        new(To8(c.r), To8(c.g), To8(c.b), To8(c.a * alphaScale));

    private static byte To8(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
