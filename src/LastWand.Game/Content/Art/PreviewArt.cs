using System.Collections.Concurrent;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Painting;

namespace LastWand.Game.Content.Art;

/// <summary>
/// Sharper copies of the character's parts and hats for the menu's enlarged previews: the same recipe painted
/// at <see cref="DENSITY"/> times its pixels, with the same size in world units and the same pivot, so a copy
/// drops in for the original. Each is painted on first use and kept for the rest of the run, so only the looks
/// the player actually sees cost anything.
/// </summary>
public static class PreviewArt
{
    /// <summary>
    /// Pixels of a copy per pixel of the original: the customization preview shows a world unit of the
    /// character about 420 reference pixels tall, where the match paints it 128.
    /// </summary>
    public const float DENSITY = 3.25f;

    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> painted = new(StringComparer.Ordinal);

    /// <summary>The sharp copy of the sprite named <paramref name="name"/>.</summary>
    public static Sprite Get(string name) =>
        painted.GetOrAdd(name, static n => new Lazy<Sprite>(() => Paint(GameArt.Set.RecipeOf(n)), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    private static Sprite Paint(ArtRecipe recipe)
    {
        var width = (int)MathF.Round(recipe.Width * DENSITY);
        var height = (int)MathF.Round(recipe.Height * DENSITY);
        return SpritePainting.Paint(recipe.Name, width, height, recipe.Pivot, recipe.PixelsPerUnit * width / recipe.Width,
            p => Magnified(p, recipe.Width, recipe.Height, recipe.Draw), recipe.Border * DENSITY);
    }

    /// <summary>Runs a painting routine written for a <paramref name="width"/> × <paramref name="height"/> canvas on a larger one.</summary>
    public static void Magnified(Painter p, int width, int height, Action<Painter> draw)
    {
        p.Canvas.Save();
        p.Canvas.Scale(p.Width / (float)width, p.Height / (float)height);
        draw(new Painter(p.Canvas, width, height));
        p.Canvas.Restore();
    }
}
