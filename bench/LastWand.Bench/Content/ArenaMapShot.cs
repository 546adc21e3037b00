/*
 * Turns baked arena art into PNG pictures for checking by eye, with timings on the console. Run
 * reads the arguments, bakes each selected map and hands the result to Save, which fixes the
 * visible world rectangle and paints the pieces into it from back to front. World y points up and
 * bitmap y points down, so the local Draw function takes lower-left world corners and does the
 * flip in one place.
 */
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Arena;
using LastWand.Game.Content.Art;
using LastWand.Game.Map;
using SkiaSharp;

namespace LastWand.Bench.Content;

/// <summary>
/// "arena-map FILE.png [MAP] [SCALE] [X Y W H]": bakes each shipped map's arena (or the one named), prints the bake
/// times, and lays the baked pictures together the way the game stacks them (floor, safe islands, then walls
/// and scenery from far to near) into a PNG: the whole map at SCALE (0.25 by default), or the world rectangle
/// X Y W H at full size. One PNG per map, the map's name added to FILE.
/// </summary>
public static class ArenaMapShot
{
    public static int Run(string[] args)
    {
        var file = args.Length > 0 ? args[0] : "arena-map.png";
        var only = args.Length > 1 && args[1] != "all" ? args[1] : null;
        var scale = args.Length > 2 ? float.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 0.25f;
        // The rectangle counts only when all four numbers are there; with fewer, the whole map is
        // drawn.
        float[]? crop = args.Length > 6 ? args[3..7].Select(a => float.Parse(a, System.Globalization.CultureInfo.InvariantCulture)).ToArray() : null;
        _ = GameArt.Set;
        foreach (var loaded in MapLibrary.LoadAll().maps)
        {
            if (only != null && !string.Equals(loaded.map.name, only, StringComparison.OrdinalIgnoreCase)) continue;
            var art = ArenaBake.Bake(loaded.map);
            // Only the time of this second bake is used; the picture comes from the first.
            var again = ArenaBake.Bake(loaded.map);
            var pieces = art.Floor.Count + art.Islands.Count + art.Walls.Count;
            Console.WriteLine($"arena-map: {loaded.map.name}: baked in {art.BakeMilliseconds:F0} ms (again {again.BakeMilliseconds:F0} ms), " +
                $"{art.Floor.Count} floor pieces, {art.Islands.Count} safe islands, {art.Walls.Count} wall strips, {pieces} pictures, " +
                $"{art.Floor.Sum(p => (long)p.Sprite.Width * p.Sprite.Height) * 4 / (1024 * 1024)} MB of floor pixels");
            var path = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file))!, Path.GetFileNameWithoutExtension(file) + "-" + loaded.map.name.ToLowerInvariant() + ".png");
            Save(art, loaded.map, path, scale, crop);
            Console.WriteLine($"arena-map: saved {path}");
        }
        return 0;
    }

    private static void Save(ArenaArt art, MapFile map, string path, float scale, float[]? crop)
    {
        var g = art.Geometry;
        float left = g.Left, top = g.Top, width = g.PixelWidth / ArenaGeometry.PPU, height = g.PixelHeight / ArenaGeometry.PPU + 1f;
        // Top rises by the same unit that was added to the height, giving headroom above the arena
        // while the bottom edge stays put.
        top += 1f;
        // Y is the rectangle's lower edge, so top is Y + H: for Y 3 and H 5 the view runs from 3
        // up to 8.
        if (crop != null)
        {
            (left, top, width, height) = (crop[0], crop[1] + crop[3], crop[2], crop[3]);
            scale = 1f;
        }
        var ppu = ArenaGeometry.PPU * scale;
        using var bitmap = new SKBitmap((int)(width * ppu), (int)(height * ppu));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x14, 0x0E, 0x2A));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        void Draw(Sprite s, float worldLeft, float worldBottom)
        {
            using var bmp = ContactSheet.ToBitmap(s);
            using var img = SKImage.FromBitmap(bmp);
            var w = s.WorldSize;
            var x = (worldLeft - left) * ppu;
            var y = (top - worldBottom - w.Y) * ppu;
            canvas.DrawImage(img, new SKRect(x, y, x + w.X * ppu, y + w.Y * ppu), sampling);
        }
        foreach (var p in art.Floor) Draw(p.Sprite, p.Position.X, p.Position.Y);
        foreach (var p in art.Islands) Draw(p.Sprite, p.Position.X, p.Position.Y);
        // Wall positions are lower-left corners already, but a scenery position is that of the
        // pivot, so the pivot offset comes off here. The sort adds it back: scenery at y 5, 2 high
        // with pivot 0.25, has its bottom at 4.5 but sorts by 5. Walls sort by their bottom edge.
        // Higher y is farther away and goes first, so nearer pieces cover it.
        var standing = art.Walls.Select(p => (p.Sprite, p.Position.X, p.Position.Y))
            .Concat(map.scenery.Where(s => GameArt.TryGet(s.sprite, out _)).Select(s =>
            {
                var sprite = GameArt.Get(s.sprite);
                return (sprite, s.position.X - sprite.Pivot.X * sprite.WorldSize.X, s.position.Y - sprite.Pivot.Y * sprite.WorldSize.Y);
            }))
            .OrderByDescending(p => p.Item3 + (p.Item1.Name.Contains(".wall.") ? 0f : p.Item1.Pivot.Y * p.Item1.WorldSize.Y));
        foreach (var (sprite, x, y) in standing) Draw(sprite, x, y);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }
}
