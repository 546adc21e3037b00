/*
 * Renders a map and its grid into a bitmap, and optionally encodes that as a PNG file. Save calls
 * Paint and writes the result; Paint first fills node tiles, using BlockingLayers to tell kinds of
 * obstacle apart, and then draws outlines, markers and the route over them, so later steps cover
 * earlier ones. World coordinates pass through ToPixels, which doubles them into node units and
 * flips the vertical axis. One fill and one stroke paint are reused throughout Paint, so each step
 * must set the properties it depends on.
 */
using System.Numerics;
using SkiaSharp;

namespace LastWand.Game.Map.Tools;

/// <summary>
/// Paints a map for its author: floor, walls, water and scenery footprints, safe islands tinted per
/// section with their markers, spawn ellipses, "WallsFixer" areas, scenery and, optionally, a route.
/// </summary>
public static class MapPreview
{
    /// <summary>
    /// Side of one node's square in the picture. Two nodes span one world unit, so a world unit is
    /// 20 pixels, which is where the factor 2 * NODE_PIXELS below comes from.
    /// </summary>
    public const int NODE_PIXELS = 10;

    private static readonly SKColor FLOOR = new(0xD8, 0xCE, 0xB6);
    private static readonly SKColor WALL = new(0x45, 0x48, 0x55);
    private static readonly SKColor WATER = new(0x3A, 0x78, 0xC0);
    private static readonly SKColor BLOCKED = new(0x8A, 0x6A, 0x48);
    private static readonly SKColor FIXER = new(0x1F, 0x9E, 0x4A);
    private static readonly SKColor SPAWN = new(0xD0, 0x30, 0x30);
    private static readonly SKColor ROUTE = new(0xC0, 0x20, 0xC0);
    private static readonly SKColor SCENERY = new(0x2E, 0x5E, 0x22);

    public static void Save(MapFile map, GridSystem grid, string path, GridPoint? routeStart = null, IReadOnlyList<Vector2>? route = null)
    {
        // Painting and encoding finish before File.Create, which empties an existing file, so a
        // failure in either leaves an earlier picture in place.
        using var bitmap = Paint(map, grid, routeStart, route);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public static SKBitmap Paint(MapFile map, GridSystem grid, GridPoint? routeStart = null, IReadOnlyList<Vector2>? route = null)
    {
        int w = grid.WIDTH, h = grid.HEIGHT;
        // The bitmap is handed to the caller, who must dispose it as Save does; the canvas and
        // paints are released here.
        var bitmap = new SKBitmap(w * NODE_PIXELS, h * NODE_PIXELS);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(FLOOR);
        var blockers = BlockingLayers(map, grid);
        using var fill = new SKPaint { Style = SKPaintStyle.Fill, IsAntialias = false };
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                var cell = grid.gridCells[x + w * y];
                SKColor? colour = null;
                // Walkability comes from the grid, and the collider layer just picks the colour. A
                // blocked node with no collider over its centre gets BLOCKED, and a layer other
                // than the walls layer is painted as water.
                if (!cell.isWalkableNode) colour = blockers[x + w * y] switch
                {
                    MapShapeRecord.WALLS_LAYER => WALL,
                    null => BLOCKED,
                    _ => WATER,
                };
                else if (cell.isSafeNode) colour = SectionColour(cell.section);
                // Walkable nodes that are not safe keep the floor colour from Clear.
                if (colour == null) continue;
                fill.Color = colour.Value;
                canvas.DrawRect(NodeRect(x, y, h), fill);
            }

        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, IsAntialias = true, StrokeWidth = 2 };
        stroke.Color = FIXER;
        stroke.PathEffect = SKPathEffect.CreateDash([6, 4], 0);
        foreach (var area in map.wallsFixers) canvas.DrawRect(WorldRect(area.position, area.size, h), stroke);
        // The dash must be removed here, or the circles, ellipses and route drawn with the same
        // paint would be dashed too.
        stroke.PathEffect = null;

        fill.IsAntialias = true;
        fill.Color = SCENERY;
        stroke.Color = SCENERY;
        foreach (var s in map.scenery) canvas.DrawCircle(ToPixels(s.position, h), NODE_PIXELS * 0.4f, fill);
        foreach (var wall in map.walls)
            if (wall.shape == MapShapeKind.Circle) canvas.DrawCircle(ToPixels(wall.position, h), wall.radius * 2 * NODE_PIXELS, stroke);

        stroke.Color = SPAWN;
        fill.Color = SPAWN;
        foreach (var s in map.spawnPoints)
        {
            var c = ToPixels(s.position, h);
            // A semi-axis of 1.5 world units becomes 1.5 × 2 × 10 = 30 pixels.
            float rx = s.xRadius * 2 * NODE_PIXELS, ry = s.yRadius * 2 * NODE_PIXELS;
            canvas.DrawOval(new SKRect(c.X - rx, c.Y - ry, c.X + rx, c.Y + ry), stroke);
            canvas.DrawCircle(c, NODE_PIXELS * 0.5f, fill);
        }

        for (int i = 0; i < grid.gridSafeSections.Count; i++)
        {
            // The black disc under the smaller tinted one leaves a dark rim that stands out
            // against tiles of the same tint. The tints agree when a cell's section number is the
            // index in gridSafeSections.
            var c = ToPixels(grid.gridSafeSections[i].position, h);
            fill.Color = SKColors.Black;
            canvas.DrawCircle(c, NODE_PIXELS * 0.7f, fill);
            fill.Color = SectionColour(i);
            canvas.DrawCircle(c, NODE_PIXELS * 0.45f, fill);
        }

        if (routeStart is GridPoint start && route != null)
        {
            stroke.Color = ROUTE;
            stroke.StrokeWidth = 3;
            // The line begins at the start node because a path's waypoints leave it out. With an
            // empty route the loop draws nothing and the larger end dot lands on the start.
            var previous = ToPixels(GridSystem.NodeToWorld(start), h);
            fill.Color = ROUTE;
            canvas.DrawCircle(previous, NODE_PIXELS * 0.4f, fill);
            foreach (var p in route)
            {
                var next = ToPixels(p, h);
                canvas.DrawLine(previous, next, stroke);
                previous = next;
            }
            canvas.DrawCircle(previous, NODE_PIXELS * 0.6f, fill);
        }
        return bitmap;
    }

    private static SKColor SectionColour(int section)
    {
        // Yellows and oranges that stay apart from the floor and from each other.
        SKColor[] tints = [new(0xF5, 0xD5, 0x20), new(0xF0, 0xA0, 0x30), new(0xE8, 0xE0, 0x70), new(0xF8, 0xB8, 0x60), new(0xD8, 0xC0, 0x10), new(0xFF, 0xE8, 0x9A)];
        // Tints repeat after six sections: 7 gives 1. Since % keeps the sign in C#, adding the
        // length keeps the index in range for negative numbers, so -1 gives 5.
        return tints[((section % tints.Length) + tints.Length) % tints.Length];
    }

    // Per node, the layer of the solid collider over its centre (walls first), or null when it is blocked by nothing solid.
    private static string?[] BlockingLayers(MapFile map, GridSystem grid)
    {
        var walls = new string?[grid.WIDTH * grid.HEIGHT];
        for (int x = 0; x < grid.WIDTH; x++)
            for (int y = 0; y < grid.HEIGHT; y++)
            {
                var p = GridSystem.NodeToWorld(new GridPoint(x, y));
                foreach (var wall in map.walls)
                {
                    // The comparisons are strict, so a centre exactly on an edge is outside. Any
                    // shape other than Box is tested as a circle.
                    bool inside = wall.shape == MapShapeKind.Box
                        ? MathF.Abs(p.X - wall.position.X) < wall.size.X / 2 && MathF.Abs(p.Y - wall.position.Y) < wall.size.Y / 2
                        : Vector2.Distance(p, wall.position) < wall.radius;
                    if (!inside) continue;
                    walls[x + grid.WIDTH * y] = wall.layer;
                    // A walls-layer hit is final. Otherwise the scan goes on, so a later wall can
                    // override, and among other layers the last collider in the list wins.
                    if (wall.layer == MapShapeRecord.WALLS_LAYER) break;
                }
            }
        return walls;
    }

    private static SKRect NodeRect(int x, int y, int height)
    {
        // Grid row 0 is at the bottom while pixel rows count from the top: with height 40, y = 0
        // gives top = 390.
        float left = x * NODE_PIXELS, top = (height - 1 - y) * NODE_PIXELS;
        return new SKRect(left, top, left + NODE_PIXELS, top + NODE_PIXELS);
    }

    /// <summary>
    /// The half node added to X and taken from the height puts a node's position at the middle of
    /// its tile: world X 1.5 is node 3, and (3 + 0.5) × 10 = 35, between 30 and 40.
    /// </summary>
    private static SKPoint ToPixels(Vector2 world, int height) =>
        new((world.X * 2 + 0.5f) * NODE_PIXELS, (height - 0.5f - world.Y * 2) * NODE_PIXELS);

    private static SKRect WorldRect(Vector2 centre, Vector2 size, int height)
    {
        var c = ToPixels(centre, height);
        // Half the size times 20 pixels per world unit reduces to size × NODE_PIXELS, so a width
        // of 3 reaches 30 pixels to either side.
        float hw = size.X * NODE_PIXELS, hh = size.Y * NODE_PIXELS;
        return new SKRect(c.X - hw, c.Y - hh, c.X + hw, c.Y + hh);
    }
}
