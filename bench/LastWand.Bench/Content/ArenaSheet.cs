/*
 * Composes a fixed test scene by hand, without a map or a world, so that sprites can be judged
 * next to each other. Run paints back to front on one canvas: background, floor cells with their
 * overlay, wall front and floor edge, then scenery, characters, pickups and effects, so moving a
 * step changes what covers what. Img turns a named sprite into a cached image, and At places one
 * by its pivot.
 */
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Art;
using SkiaSharp;

namespace LastWand.Bench.Content;

/// <summary>
/// "arena-sheet FILE.png": a patch of arena laid out from the painted tiles at their real scale (one grid node
/// is 64 pixels), with walls, a safe island, a deadly-floor overlay strip, scenery and a few characters, to
/// judge seams and how the pieces sit together.
/// </summary>
public static class ArenaSheet
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Nearest);

    public static int Run(string[] args)
    {
        var file = args.Length > 0 ? args[0] : "arena.png";
        var art = GameArt.Set;
        const int cols = 24, rows = 14, t = 64;
        using var bitmap = new SKBitmap(cols * t, rows * t);
        using var canvas = new SKCanvas(bitmap);
        var images = new Dictionary<string, SKImage>();
        SKImage Img(string name)
        {
            if (!images.TryGetValue(name, out var img))
            {
                using var bmp = ContactSheet.ToBitmap(art.Get(name));
                images[name] = img = SKImage.FromBitmap(bmp);
            }
            return img;
        }
        // Draws a sprite with its pivot at a pixel position (y down), at its own size.
        void At(string name, float x, float y)
        {
            var s = art.Get(name);
            // Pivot.Y is measured from the sprite's bottom while canvas y runs down, hence 1 -
            // Pivot.Y: a sprite 128 high with pivot 0.25 placed at y 400 has its top at 304.
            canvas.DrawImage(Img(name), x - s.Pivot.X * s.Width, y - (1 - s.Pivot.Y) * s.Height, Sampling);
        }
        using var bg = ContactSheet.ToBitmap(art.Get(MapArt.BACKGROUND));
        using var bgImage = SKImage.FromBitmap(bg);
        canvas.DrawImage(bgImage, new SKRect(0, 0, cols * t, rows * t), new SKSamplingOptions(SKFilterMode.Linear));
        for (int y = 1; y < rows - 2; y++)
        for (int x = 1; x < cols - 1; x++)
        {
            var wall = y == 1;
            var safe = x >= 15 && x <= 18 && y >= 6 && y <= 9;
            var overlay = x >= 6 && x <= 11;
            var name = wall ? MapArt.WALL_TOP : safe ? MapArt.FLOOR_SAFE : (x + y) % 2 == 0 ? MapArt.FLOOR_A : MapArt.FLOOR_B;
            canvas.DrawImage(Img(name), x * t, y * t, Sampling);
            if (overlay && !wall)
            {
                // Rows 2 to 4 show the first kind, 5 to 7 the second, 8 to 10 the third and row 11
                // the fourth, since (11 - 2) / 3 is 3.
                var kind = FloorArt.BY_KIND[Math.Min(3, (y - 2) / 3)];
                // Tiles are anchored at multiples of their own size, not at the cell, so the
                // pattern runs on across cells. For a tile 100 wide, the cell at 384 starts its
                // tile at 300; that ends at 400, and the copy to the right fills the rest up to
                // 448. The clip keeps the drawing inside the cell.
                canvas.Save();
                canvas.ClipRect(new SKRect(x * t, y * t, x * t + t, y * t + t));
                var tile = art.Get(kind);
                canvas.DrawImage(Img(kind), x * t - (x * t % tile.Width), y * t - (y * t % tile.Height), Sampling);
                canvas.DrawImage(Img(kind), x * t - (x * t % tile.Width) + tile.Width, y * t - (y * t % tile.Height), Sampling);
                canvas.DrawImage(Img(kind), x * t - (x * t % tile.Width), y * t - (y * t % tile.Height) + tile.Height, Sampling);
                canvas.Restore();
            }
        }
        for (int x = 1; x < cols - 1; x++)
        {
            canvas.DrawImage(Img(MapArt.WALL_FRONT), x * t, 2 * t - 0, Sampling);
            canvas.DrawImage(Img(MapArt.FLOOR_EDGE), x * t, (rows - 2) * t, Sampling);
        }
        At(MapArt.SAFE_BEACON, 16.5f * t, 7.5f * t);
        var scenery = MapArt.SCENERY;
        // From the fourth piece on, eight more nodes are added, so index 2 stands at column 5 and
        // index 3 at 14.5, beyond the overlay strip.
        for (int i = 0; i < scenery.Count; i++) At(scenery[i], (2 + i * 1.5f) * t + (i >= 3 ? 8 * t : 0) % (20 * t), (i % 2 == 0 ? 4 : 11) * t);
        for (int k = 0; k < CharacterArt.SkinCount; k++)
        {
            var fx = (13 + (k % 5) * 1.6f) * t;
            var fy = (k < 5 ? 5.5f : 10.5f) * t;
            At(CharacterArt.SHADOW, fx, fy);
            // Offsets are fractions of 128 pixels, negative y being up. The body must follow the
            // legs, and the eye and hat the body, to lie on top.
            At(CharacterArt.Leg(k), fx - 0.17f * 128, fy - 0.24f * 128);
            At(CharacterArt.Leg(k), fx + 0.15f * 128, fy - 0.24f * 128);
            At(CharacterArt.Body(k), fx, fy - 0.12f * 128);
            At(CharacterArt.Eye(k), fx + 0.09f * 128, fy - 0.70f * 128);
            if (k % 2 == 1) At(CharacterArt.Hat(k), fx, fy - 0.92f * 128);
        }
        At(PickupArt.HEART, 3 * t, 8 * t);
        At(PickupArt.MANA, 4 * t, 8 * t);
        At(EffectArt.KILL_SPLAT, 13 * t, 12 * t);
        At(EffectArt.KILL_AREA_RING, 20 * t, 11 * t);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        using var stream = File.Create(file);
        data.SaveTo(stream);
        return 0;
    }
}
