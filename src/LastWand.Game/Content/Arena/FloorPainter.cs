using LastWand.Game.Content.Art;
using LastWand.Game.Content.Painting;
using LastWand.Game.Map;
using SkiaSharp;

namespace LastWand.Game.Content.Arena;

/// <summary>
/// Paints a piece of the arena's floor in the floor picture's pixel grid: the shadow the platform casts on the night,
/// the cliff under its front edge, the paving of the map's style, planted patches, water with its banks, the
/// shadows of walls and scenery, scattered details and the platform's rim.
/// </summary>
internal sealed class FloorPainter
{
    private readonly ArenaLayout layout;
    private readonly ArenaTheme theme;
    private readonly ArenaGeometry g;
    private readonly Lazy<SKImage> noise;

    public FloorPainter(ArenaLayout layout, ArenaTheme theme, ArenaGeometry geometry, Lazy<SKImage> noise)
    {
        this.layout = layout;
        this.theme = theme;
        g = geometry;
        this.noise = noise;
    }

    private const float N = ArenaGeometry.NODE_PX;

    /// <summary>Paints the pixels in <paramref name="area"/> of the floor picture; the canvas is already moved there.</summary>
    public void Paint(SKCanvas canvas, SKRectI area)
    {
        using var b = new ArenaBrush(canvas);
        var platform = new SKRect(g.PX(g.PlatformLeft), g.PY(g.PlatformTop), g.PX(g.PlatformRight), g.PY(g.PlatformBottom));
        // The shadow and the cliff lie outside the platform: pieces wholly inside it skip their costly blur.
        if (!platform.Contains(new SKRect(area.Left, area.Top, area.Right, area.Bottom))) PaintUnderside(b, platform);
        // Nodes overlapping the area, one more on each side for details that spill over.
        int x0 = Math.Max(0, NodeColumn(area.Left) - 1);
        int x1 = Math.Min(layout.Width - 1, NodeColumn(area.Right) + 1);
        int y0 = Math.Max(0, NodeRow(area.Bottom) - 1);
        int y1 = Math.Min(layout.Height - 1, NodeRow(area.Top) + 1);
        canvas.Save();
        canvas.ClipRect(platform);
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
            PaveNode(b, x, y);
        b.Pattern(platform, noise.Value, 0.5f);
        foreach (var fixer in layout.Map.wallsFixers) PaintPatch(b, fixer);
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
            if (layout.KindAt(x, y) == ArenaNode.Floor && !BesideWater(x, y)) PaintDetail(b, x, y);
        PaintWaters(b, x0, y0, x1, y1);
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
            if (layout.KindAt(x, y) != ArenaNode.Wall) PaintWallShadow(b, x, y);
        foreach (var s in layout.Map.scenery) PaintSceneryShadow(b, s);
        foreach (var trunk in layout.Map.walls)
            if (trunk.shape == MapShapeKind.Circle) PaintTrunkBase(b, trunk);
        canvas.Restore();
        if (!platform.Contains(new SKRect(area.Left + 8, area.Top + 8, area.Right - 8, area.Bottom - 8))) PaintRim(b, platform);
    }

    // The platform floats: a soft shadow below it and a cliff of the ground it is cut from under its front edge.
    private void PaintUnderside(ArenaBrush b, SKRect platform)
    {
        using (var shadow = Shapes.RoundRect(platform.Left - 6, platform.Top + 10, platform.Width + 12, platform.Height + 70, 30))
            b.Blurred(shadow, new SKColor(0, 0, 0, 0x90), 22);
        var top = platform.Bottom;
        var depth = (ArenaGeometry.BOTTOM_MARGIN - 0.3f) * ArenaGeometry.PPU;
        var edge = new SKPathBuilder();
        edge.MoveTo(platform.Left, top - 2);
        edge.LineTo(platform.Right, top - 2);
        // A ragged lower edge, deeper in the middle, hanging stones and roots.
        int steps = (int)(platform.Width / 36);
        for (int i = steps; i >= 0; i--)
        {
            var px = platform.Left + platform.Width * i / steps;
            var t = i / (float)steps;
            var sag = 0.45f + 0.55f * MathF.Sin(t * MathF.PI);
            var jag = ArenaHash.Unit(i, 0, 71) * 0.35f;
            edge.LineTo(px, top + depth * (sag - jag) * 0.8f + 10);
        }
        edge.Close();
        using var cliff = edge.Detach();
        edge.Dispose();
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, top + depth),
                   new[] { theme.Cliff.Lighter(0.12f), theme.Cliff, theme.Cliff.Darker(0.55f) }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
            b.Canvas.DrawPath(cliff, paint);
        b.Canvas.Save();
        b.Canvas.ClipPath(cliff, antialias: true);
        // Strata and embedded stones.
        for (int layer = 1; layer < 5; layer++)
        {
            var ly = top + layer * depth / 5.5f;
            using var line = new SKPathBuilder();
            line.MoveTo(platform.Left, ly);
            for (float px = platform.Left; px <= platform.Right; px += 48)
                line.LineTo(px, ly + (ArenaHash.Unit((int)px, layer, 72) - 0.5f) * 8);
            using var strata = line.Detach();
            b.StrokePath(strata, theme.Cliff.Darker(0.4f).WithAlpha(0xA0), 3);
        }
        for (int i = 0; i < platform.Width / 30; i++)
        {
            var sx = platform.Left + ArenaHash.Unit(i, 1, 73) * platform.Width;
            var sy = top + 14 + ArenaHash.Unit(i, 2, 73) * depth * 0.7f;
            var r = 5 + ArenaHash.Unit(i, 3, 73) * 8;
            b.Oval(sx, sy, r * 1.3f, r, theme.Cliff.Lighter(0.1f));
            b.Arc(sx, sy, r, 200, 100, theme.Cliff.Lighter(0.3f), 2);
        }
        b.Canvas.Restore();
        b.VerticalRect(platform.Left, top, platform.Width, 10, new SKColor(0, 0, 0, 0x70), SKColors.Transparent);
    }

    private void PaveNode(ArenaBrush b, int x, int y)
    {
        float l = g.NodeLeft(x), t = g.NodeTop(y);
        switch (theme.Floor)
        {
            case FloorStyle.Cobbles: PaveCobbles(b, x, y, l, t); break;
            case FloorStyle.Turf: PaveTurf(b, x, y, l, t); break;
            default: PaveFlagstones(b, x, y, l, t); break;
        }
    }

    private SKColor Shade(int x, int y, int salt, float spread) =>
        theme.FloorA.Mix(theme.FloorB, ArenaHash.Unit(x, y, salt)).Lighter(ArenaHash.Unit(x, y, salt + 1) * spread);

    private int NodeColumn(float px) => (int)MathF.Floor((px / ArenaGeometry.PPU + g.Left + 0.25f) * 2f);

    private int NodeRow(float py) => (int)MathF.Floor((g.Top - py / ArenaGeometry.PPU - 0.25f) * 2f) + 1;

    private void PaveCobbles(ArenaBrush b, int x, int y, float l, float t)
    {
        b.Canvas.Save();
        b.Canvas.ClipRect(new SKRect(l, t, l + N, t + N));
        b.Rect(l, t, N, N, theme.Grout);
        // Every other row is offset by half a cobble, so the paving does not read as a grid of nodes.
        var shift = y % 2 == 1 ? -12f : 0f;
        for (int row = 0; row < 2; row++)
        for (int k = 0; k < 3; k++)
        {
            var cx = l + shift + k * 24;
            if (cx >= l + N) continue;
            // Keyed by the cobble's place on the whole floor, so a cobble cut by a node edge matches its other half.
            var key = (int)MathF.Round((cx - g.NodeLeft(0)) / 12f);
            var cy = t + row * 24;
            var c = Shade(key, y * 2 + row, 1, 0.12f);
            // Fills only, which paint faster than strokes: a dark underside, the stone, its lit crown.
            b.RoundRect(cx + 3, cy + 3.5f, 20, 20, 7, c.Darker(0.3f));
            b.RoundRect(cx + 2, cy + 2, 20, 19, 7, c);
            b.Oval(cx + 10, cy + 8, 6, 3.5f, c.Lighter(0.18f));
        }
        b.Canvas.Restore();
    }

    private void PaveTurf(ArenaBrush b, int x, int y, float l, float t)
    {
        // A slow drift of shade across the ground rather than a shade per node, which would show the grid.
        var drift = 0.5f + 0.25f * MathF.Sin(x * 0.31f + y * 0.13f) + 0.25f * MathF.Sin(y * 0.27f - x * 0.11f);
        b.Rect(l, t, N, N, theme.FloorA.Mix(theme.FloorB, drift));
        var u = ArenaHash.Unit(x, y, 3);
        if (u < 0.35f)
        {
            var px = l + 8 + ArenaHash.Unit(x, y, 4) * 32;
            var py = t + 10 + ArenaHash.Unit(x, y, 5) * 30;
            var blade = theme.FloorA.Lighter(0.22f);
            b.Line(px, py, px - 4, py - 10, blade, 2.5f);
            b.Line(px + 3, py, px + 4, py - 12, blade, 2.5f);
            b.Line(px + 6, py, px + 11, py - 8, blade, 2.5f);
        }
        else if (u < 0.45f)
        {
            var px = l + 10 + ArenaHash.Unit(x, y, 6) * 28;
            var py = t + 12 + ArenaHash.Unit(x, y, 7) * 26;
            b.Oval(px, py + 2, 7, 3, theme.Grout.WithAlpha(0x80));
            b.Oval(px, py, 6, 4, theme.FloorA.Mix(new SKColor(0x9A, 0x96, 0x88), 0.6f));
        }
    }

    private void PaveFlagstones(ArenaBrush b, int x, int y, float l, float t)
    {
        // Slabs of 2 × 2 nodes, some split in two or four; each node paints its quarter of its block.
        int bx = x & ~1, by = y & ~1;
        var split = ArenaHash.Of(bx, by, 8) % 4;
        b.Rect(l, t, N, N, theme.Grout);
        var blockLeft = g.NodeLeft(bx);
        var blockTop = g.NodeTop(by + 1);
        b.Canvas.Save();
        b.Canvas.ClipRect(new SKRect(l, t, l + N, t + N));
        void Slab(float sx, float sy, float w, float h, int salt)
        {
            var c = Shade(bx + salt, by, 9, 0.1f);
            b.RoundRect(sx + 2, sy + 2, w - 4, h - 4, 5, c);
            b.Line(sx + 6, sy + 4.5f, sx + w - 6, sy + 4.5f, c.Lighter(0.2f), 2.5f);
            b.Line(sx + w - 4.5f, sy + 6, sx + w - 4.5f, sy + h - 6, c.Darker(0.25f), 2.5f);
        }
        const float B = 2 * N;
        switch (split)
        {
            case 0: Slab(blockLeft, blockTop, B, B, 0); break;
            case 1: Slab(blockLeft, blockTop, B, N, 0); Slab(blockLeft, blockTop + N, B, N, 1); break;
            case 2: Slab(blockLeft, blockTop, N, B, 0); Slab(blockLeft + N, blockTop, N, B, 1); break;
            default:
                Slab(blockLeft, blockTop, N, N, 0); Slab(blockLeft + N, blockTop, N, N, 1);
                Slab(blockLeft, blockTop + N, N, N, 2); Slab(blockLeft + N, blockTop + N, N, N, 3);
                break;
        }
        b.Canvas.Restore();
    }

    private void PaintPatch(ArenaBrush b, MapShapeRecord fixer)
    {
        var half = fixer.size / 2f;
        float l = g.PX(fixer.position.X - half.X), t = g.PY(fixer.position.Y + half.Y);
        float r = g.PX(fixer.position.X + half.X), bo = g.PY(fixer.position.Y - half.Y);
        float w = r - l, h = bo - t, cx = (l + r) / 2, cy = (t + bo) / 2;
        var c = theme.PatchColor;
        switch (theme.Patch)
        {
            case PatchStyle.Lawn:
                b.RoundRect(l + 1, t + 3, w - 2, h - 2, 16, theme.Grout.WithAlpha(0xC0));
                b.RoundRect(l + 3, t + 3, w - 6, h - 6, 14, c);
                for (int i = 0; i < (int)(w * h / 500); i++)
                {
                    var px = l + 10 + ArenaHash.Unit((int)l, i, 20) * (w - 20);
                    var py = t + 12 + ArenaHash.Unit((int)t, i, 21) * (h - 22);
                    b.Line(px, py, px - 2, py - 7, c.Lighter(0.25f), 2);
                    b.Line(px + 3, py, px + 5, py - 6, c.Darker(0.2f), 2);
                }
                using (var edge = Shapes.RoundRect(l + 3, t + 3, w - 6, h - 6, 14)) b.StrokePath(edge, c.Darker(0.35f), 3);
                break;
            case PatchStyle.Reeds:
                b.Oval(cx, cy, w / 2 - 2, h / 2 - 2, theme.Bank.WithAlpha(0xD0));
                b.Oval(cx, cy - 2, w / 2 - 8, h / 2 - 8, theme.Bank.Lighter(0.1f));
                for (int i = 0; i < (int)(w / 9); i++)
                {
                    var px = l + 8 + ArenaHash.Unit((int)l, i, 22) * (w - 16);
                    var py = cy + (ArenaHash.Unit((int)t, i, 23) - 0.5f) * (h - 20);
                    var lean = (ArenaHash.Unit(i, (int)t, 24) - 0.5f) * 8;
                    b.Line(px, py + 6, px + lean, py - 12, c, 2.5f);
                    if (i % 3 == 0) b.Oval(px + lean, py - 14, 2.5f, 5, new SKColor(0x6A, 0x4A, 0x2A));
                }
                break;
            default:
                var rad = Math.Min(w, h) / 2 - 2;
                b.Oval(cx + 2, cy + 5, rad, rad * 0.9f, theme.Grout.WithAlpha(0xB0));
                b.Oval(cx, cy, rad, rad * 0.9f, c.Darker(0.15f));
                b.Oval(cx, cy - 2, rad - 6, rad * 0.9f - 6, c);
                b.Arc(cx, cy - 2, rad - 10, 200, 110, c.Lighter(0.3f), 3);
                for (int k = 0; k < 8; k++)
                {
                    var a = k * MathF.PI / 4;
                    b.Line(cx + MathF.Cos(a) * (rad - 6) * 0.55f, cy - 2 + MathF.Sin(a) * (rad - 6) * 0.5f,
                        cx + MathF.Cos(a) * (rad - 6), cy - 2 + MathF.Sin(a) * (rad * 0.9f - 6), c.Darker(0.25f), 2, round: false);
                }
                break;
        }
    }

    private bool IsWater(int x, int y) => layout.IsWater(x, y);

    // A puddle or a crack at a pool's edge would read as the pool reaching further than it blocks.
    private bool BesideWater(int x, int y) => !IsOpenGround(x, y);

    private bool IsOpenGround(int x, int y)
    {
        for (int dy = -1; dy <= 1; dy++)
        for (int dx = -1; dx <= 1; dx++)
            if (IsWater(x + dx, y + dy)) return false;
        return true;
    }

    private bool IsOpenWater(int x, int y)
    {
        for (int dy = -1; dy <= 1; dy++)
        for (int dx = -1; dx <= 1; dx++)
            if (!IsWater(x + dx, y + dy)) return false;
        return true;
    }

    // Water lies in pools a little below the ground: the far bank shows as an earth face dropping into it.
    private void PaintWaters(ArenaBrush b, int x0, int y0, int x1, int y1)
    {
        var nodes = new List<(int x, int y)>();
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
            if (IsWater(x, y)) nodes.Add((x, y));
        if (nodes.Count == 0) return;
        // Water blocks walkers over its nodes' whole squares: the pool covers them to the edge, rounded only in its inner corners.
        using var pool = NodeShape.Fitted(nodes, IsWater, (x, y) => new SKRect(g.NodeLeft(x), g.NodeTop(y), g.NodeLeft(x) + N, g.NodeTop(y) + N), 16);
        const float bank = 13;
        b.Canvas.Save();
        b.Canvas.ClipPath(pool, antialias: true);
        b.Path(pool, theme.Bank);
        b.Canvas.Save();
        b.Canvas.Translate(0, bank);
        using (var lowered = new SKPath(pool)) b.Path(lowered, theme.WaterDeep.Mix(theme.Water, 0.55f));
        // Deeper where the water is far from every bank.
        var deep = new List<SKRect>();
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
            if (IsOpenWater(x, y)) deep.Add(new SKRect(g.NodeLeft(x), g.NodeTop(y), g.NodeLeft(x) + N, g.NodeTop(y) + N));
        if (deep.Count > 0)
        {
            using var depths = NodeShape.Rounded(deep, 24);
            b.Blurred(depths, theme.WaterDeep, 14);
        }
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
            if (IsWater(x, y)) PaintWaterNode(b, x, y);
        b.Canvas.Restore();
        b.Canvas.Restore();
        b.StrokePath(pool, theme.Bank.Darker(0.5f), 3);
        using var lip = new SKPath(pool);
        b.Canvas.Save();
        b.Canvas.ClipPath(pool, antialias: true);
        b.Canvas.Translate(0, bank);
        b.StrokePath(lip, theme.Water.Lighter(0.55f).WithAlpha(0xA0), 2.5f);
        b.Canvas.Restore();
    }

    private void PaintWaterNode(ArenaBrush b, int x, int y)
    {
        float l = g.NodeLeft(x), t = g.NodeTop(y);
        int dry = 0;
        for (int dy = -1; dy <= 1; dy++)
        for (int dx = -1; dx <= 1; dx++)
            if (!IsWater(x + dx, y + dy)) dry++;
        if (!IsWater(x, y + 1)) b.VerticalRect(l, t, N, 10, new SKColor(0, 0, 0, 0x60), SKColors.Transparent);
        var u = ArenaHash.Unit(x, y, 30);
        if (u < 0.3f)
        {
            var rx = l + 10 + ArenaHash.Unit(x, y, 31) * 26;
            var ry = t + 12 + ArenaHash.Unit(x, y, 32) * 26;
            b.Arc(rx, ry, 8, 200, 80, theme.Water.Lighter(0.45f).WithAlpha(0x90), 2.5f);
            b.Arc(rx + 10, ry + 6, 5, 200, 70, theme.Water.Lighter(0.45f).WithAlpha(0x70), 2);
        }
        else if (theme.Patch == PatchStyle.Reeds && u < 0.42f && dry == 0)
        {
            // Lily pads out on open water.
            var px = l + 14 + ArenaHash.Unit(x, y, 33) * 20;
            var py = t + 14 + ArenaHash.Unit(x, y, 34) * 20;
            using var padShape = new SKPathBuilder();
            padShape.AddArc(new SKRect(px - 10, py - 7, px + 10, py + 7), 30, 320);
            padShape.LineTo(px, py);
            padShape.Close();
            using var pad = padShape.Detach();
            b.Path(pad, new SKColor(0x4E, 0x9A, 0x4A));
            b.StrokePath(pad, new SKColor(0x2A, 0x5A, 0x2E), 2);
            if (ArenaHash.Unit(x, y, 35) < 0.3f) b.Oval(px - 2, py - 2, 3.5f, 3.5f, new SKColor(0xF4, 0xA8, 0xD0));
        }
    }

    private void PaintDetail(ArenaBrush b, int x, int y)
    {
        var u = ArenaHash.Unit(x, y, 40);
        if (u > 0.12f) return;
        float l = g.NodeLeft(x), t = g.NodeTop(y);
        var px = l + 10 + ArenaHash.Unit(x, y, 41) * 28;
        var py = t + 10 + ArenaHash.Unit(x, y, 42) * 28;
        var dark = theme.Grout.WithAlpha(0xC0);
        switch (theme.Floor)
        {
            case FloorStyle.Cobbles when u < 0.05f:
                // A fallen leaf.
                b.Oval(px, py, 5, 3, new SKColor(0xC8, 0x8A, 0x3A, 0xE0));
                b.Line(px - 5, py, px + 5, py, new SKColor(0x8A, 0x5A, 0x2A), 1.5f);
                break;
            case FloorStyle.Turf when u < 0.06f:
                // A puddle.
                b.Oval(px, py, 12, 6, theme.WaterDeep.WithAlpha(0xC0));
                b.Arc(px - 2, py, 6, 200, 60, theme.Water.Lighter(0.4f).WithAlpha(0x90), 2);
                break;
            case FloorStyle.Turf:
                b.Oval(px, py, 4, 4, new SKColor(0xF0, 0xE0, 0x80, 0xD0));
                b.Oval(px + 7, py + 3, 3, 3, new SKColor(0xF0, 0xA0, 0xC0, 0xD0));
                break;
            default:
                using (var crack = Shapes.Polyline(px - 10, py - 4, px - 3, py + 1, px + 2, py - 3, px + 10, py + 5))
                    b.StrokePath(crack, dark, 2);
                if (theme.Floor == FloorStyle.Flagstones) b.Oval(px + 8, py - 6, 4, 3, new SKColor(0x6A, 0xA0, 0x5A, 0xC0));
                break;
        }
    }

    // Walls stand on the floor: a soft contact shadow in front of their base and on the side away from the moon.
    private void PaintWallShadow(ArenaBrush b, int x, int y)
    {
        float l = g.NodeLeft(x), t = g.NodeTop(y);
        var dark = new SKColor(0x08, 0x04, 0x14, 0x78);
        if (layout.IsWall(x, y + 1)) b.VerticalRect(l, t, N, 16, dark, dark.WithAlpha(0));
        if (layout.IsWall(x - 1, y)) b.HorizontalRect(l, t, 14, N, dark, dark.WithAlpha(0));
        if (layout.IsWall(x - 1, y + 1) && !layout.IsWall(x - 1, y) && !layout.IsWall(x, y + 1))
            b.Oval(l, t, 12, 12, dark.WithAlpha(0x50));
    }

    private void PaintSceneryShadow(ArenaBrush b, SceneryRecord s)
    {
        var rx = s.sprite switch
        {
            SceneryArt.TREE => 0.42f,
            SceneryArt.PILLAR => 0.3f,
            SceneryArt.TORCH => 0.16f,
            SceneryArt.MUSHROOM => 0.2f,
            _ => 0.3f,
        } * ArenaGeometry.PPU;
        using var oval = Shapes.Ellipse(g.PX(s.position.X), g.PY(s.position.Y), rx, rx * 0.35f);
        b.Blurred(oval, new SKColor(0x08, 0x04, 0x14, 0x70), 4);
    }

    // A solid trunk stops walkers at its round collider, wider than the sprite's foot: a worn ring of ground round the
    // foot shows how far it reaches.
    private void PaintTrunkBase(ArenaBrush b, MapShapeRecord trunk)
    {
        float cx = g.PX(trunk.position.X), cy = g.PY(trunk.position.Y), r = trunk.radius * ArenaGeometry.PPU;
        b.Oval(cx, cy, r, r, theme.Grout.WithAlpha(0xB0));
        b.Oval(cx, cy, r - 5, r - 5, theme.FloorA.Mix(theme.Grout, 0.5f).WithAlpha(0xC0));
        b.Arc(cx, cy, r - 1.5f, 0, 360, Ink.Line.WithAlpha(0xA0), 3);
    }

    // A bevelled rim round the platform: lit on the far edge, dark on the sides and the front.
    private void PaintRim(ArenaBrush b, SKRect platform)
    {
        b.Line(platform.Left + 2, platform.Top, platform.Left + 2, platform.Bottom, Ink.Line, 4, round: false);
        b.Line(platform.Right - 2, platform.Top, platform.Right - 2, platform.Bottom, Ink.Line, 4, round: false);
        b.Line(platform.Left, platform.Bottom - 2, platform.Right, platform.Bottom - 2, Ink.Line, 4, round: false);
        b.Line(platform.Left, platform.Bottom + 4, platform.Right, platform.Bottom + 4, theme.Cliff.Lighter(0.35f), 3, round: false);
    }
}
