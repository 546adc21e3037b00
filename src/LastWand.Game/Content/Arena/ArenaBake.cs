using System.Diagnostics;
using System.Numerics;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Painting;
using LastWand.Game.Map;
using SkiaSharp;

namespace LastWand.Game.Content.Arena;

/// <summary>
/// Paints a map's arena into a few large pictures: the floor in pieces of at most
/// <see cref="ArenaGeometry.CHUNK_PX"/> pixels a side, one picture per safe island and one per wall strip.
/// Every picture is painted on its own, spread over the machine's cores; with <c>ahead</c> false the pictures only
/// take their sizes and places now and each is painted when its pixels are first read.
/// </summary>
public static class ArenaBake
{
    public static ArenaArt Bake(MapFile map, bool ahead = true)
    {
        var watch = Stopwatch.StartNew();
        var layout = ArenaLayout.Of(map);
        var theme = ArenaTheme.For(map.name);
        var g = new ArenaGeometry(layout.Width, layout.Height);
        // The floor's pictures keep their routine to be painted again (after a window let their pixels go), and
        // the routine needs the mottle, so it lives as long as they do.
        var noise = new Lazy<SKImage>(() => PaintNoise(theme), LazyThreadSafetyMode.ExecutionAndPublication);
        var floorPainter = new FloorPainter(layout, theme, g, noise);
        var islandPainter = new IslandPainter(layout, theme, g);
        var wallPainter = new WallPainter(layout, theme);
        var key = map.name.ToLowerInvariant();

        var chunks = new List<SKRectI>();
        for (int top = 0; top < g.PixelHeight; top += ArenaGeometry.CHUNK_PX)
        for (int left = 0; left < g.PixelWidth; left += ArenaGeometry.CHUNK_PX)
            chunks.Add(SKRectI.Create(left, top, Math.Min(ArenaGeometry.CHUNK_PX, g.PixelWidth - left), Math.Min(ArenaGeometry.CHUNK_PX, g.PixelHeight - top)));
        var floor = new ArenaPiece[chunks.Count];
        var islands = new ArenaPiece[layout.Islands.Count];
        var walls = new ArenaPiece[layout.WallRuns.Count];

        // One job per picture, the large floor pieces first so they do not finish last on their own.
        var jobs = new List<Action>();
        for (int i = 0; i < chunks.Count; i++)
        {
            int k = i;
            jobs.Add(() => floor[k] = PaintFloorChunk(key, k, chunks[k], g, floorPainter, ahead));
        }
        for (int i = 0; i < islands.Length; i++)
        {
            int k = i;
            jobs.Add(() => islands[k] = PaintIsland(key, k, layout.Islands[k], g, islandPainter, ahead));
        }
        for (int i = 0; i < walls.Length; i++)
        {
            int k = i;
            jobs.Add(() => walls[k] = PaintWall(key, k, layout.WallRuns[k], wallPainter, ahead));
        }
        if (ahead) Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job => job());
        else foreach (var job in jobs) job();
        watch.Stop();
        return new ArenaArt(layout, theme, g, floor, islands, walls, watch.Elapsed.TotalMilliseconds);
    }

    private static ArenaPiece PaintFloorChunk(string key, int index, SKRectI area, ArenaGeometry g, FloorPainter painter, bool ahead)
    {
        var sprite = SpritePainting.Paint($"arena.{key}.floor.{index}", area.Width, area.Height, Vector2.Zero, ArenaGeometry.PPU, p =>
        {
            p.Canvas.Translate(-area.Left, -area.Top);
            painter.Paint(p.Canvas, area);
        }, ahead: ahead);
        return new ArenaPiece(sprite, g.World(area.Left, area.Bottom));
    }

    private static ArenaPiece PaintIsland(string key, int index, SafeIsland island, ArenaGeometry g, IslandPainter painter, bool ahead)
    {
        const float m = IslandPainter.MARGIN;
        var left = island.MinX * 0.5f - 0.25f - m;
        var bottom = island.MinY * 0.5f - 0.25f - m;
        var top = island.MaxY * 0.5f + 0.25f + m;
        int w = (island.MaxX - island.MinX + 1) * ArenaGeometry.NODE_PX + (int)(2 * m * ArenaGeometry.PPU);
        int h = (island.MaxY - island.MinY + 1) * ArenaGeometry.NODE_PX + (int)(2 * m * ArenaGeometry.PPU);
        float ox = g.PX(left), oy = g.PY(top);
        var sprite = SpritePainting.Paint($"arena.{key}.safe.{index}", w, h, Vector2.Zero, ArenaGeometry.PPU, p =>
        {
            p.Canvas.Translate(-ox, -oy);
            painter.Paint(p.Canvas, island);
        }, ahead: ahead);
        return new ArenaPiece(sprite, new Vector2(left, bottom));
    }

    private static ArenaPiece PaintWall(string key, int index, WallRun run, WallPainter painter, bool ahead)
    {
        var sprite = SpritePainting.Paint($"arena.{key}.wall.{index}", WallPainter.PixelWidth(run), WallPainter.PIXEL_HEIGHT, Vector2.Zero,
            ArenaGeometry.PPU, p => painter.Paint(p.Canvas, run), ahead: ahead);
        return new ArenaPiece(sprite, new Vector2(run.X * 0.5f - 0.25f, run.Y * 0.5f - 0.25f));
    }

    // A repeating mottle laid over the whole floor, so large areas do not look flat.
    private static SKImage PaintNoise(ArenaTheme theme)
    {
        const int size = 256;
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var p = new Painter(canvas, size, size);
            using var all = p.Bounds();
            // The number built from the name's length is the same on every bake: 66 for Courtyard,
            // 38 for Marsh and Ruins alike.
            p.Noise(all, 5f / size, 3, theme.Name.Length * 7 + 3, theme.Grout.Darker(0.3f), 0.45f, new SKSizeI(size, size));
            p.Noise(all, 14f / size, 2, theme.Name.Length * 7 + 4, theme.FloorA.Lighter(0.3f), 0.18f, new SKSizeI(size, size));
        }
        return SKImage.FromBitmap(bitmap);
    }
}
