using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>
/// Whether each large picture that has smaller levels is sampled through them in this frame. Mip-mapped filtering
/// picks the full-size level for a picture drawn at 0.71 of its painted size or larger, so there plain bilinear
/// filtering of that level gives the same pixels, and on a software renderer it costs far less than working out the
/// level pixel by pixel (the arena's floor, drawn over the whole window, is such a picture at most window sizes).
/// </summary>
public sealed class LevelChoice
{
    /// <summary>
    /// Screen pixels per painted pixel from which the full-size level is sampled plainly: a little above 1/√2, where
    /// the mip-mapped filter turns to the next level, so rounding in the graphics driver cannot tell the two apart.
    /// </summary>
    public const float FULL_LEVEL_SCALE = 0.72f;

    // Texture id → sampled through its levels now (as uploaded).
    private readonly Dictionary<uint, bool> throughLevels = new();

    /// <summary>Whether a picture drawn at <paramref name="scale"/> screen pixels per painted pixel needs its smaller levels.</summary>
    public static bool NeedsLevels(float scale) => !(scale >= FULL_LEVEL_SCALE);

    /// <summary>Takes a texture uploaded with its smaller levels and mip-mapped filtering.</summary>
    public void Add(uint textureId) => throughLevels[textureId] = true;

    public void Clear() => throughLevels.Clear();

    /// <summary>
    /// Call before queuing a draw of the texture at <paramref name="scale"/>; textures without smaller levels are
    /// left as they are. A change draws what raylib has batched first, since the filter applies to every queued draw.
    /// </summary>
    public void Use(uint textureId, float scale)
    {
        if (!throughLevels.TryGetValue(textureId, out var current)) return;
        var wanted = NeedsLevels(scale);
        if (wanted == current) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.TextureParameters(textureId, Rlgl.TEXTURE_MIN_FILTER, wanted ? Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR);
        throughLevels[textureId] = wanted;
    }
}
