/*
 * Holds the table of character skins: colours and eye style as data, plus optional painting
 * callbacks for what differs in shape. Building the table only stores the callbacks; their shapes
 * are created and disposed each time one runs. Callers fetch a design through Get and hand a
 * painter to its hooks, which draw in fixed coordinates laid out around a body centred near x =
 * 60. Within a hook later calls cover earlier ones, so the order of statements is part of the
 * picture.
 */
using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Content.Art;

/// <summary>One skin: how its body, legs and eyes look. Skin 0 is painted pale so the body colour tints it.</summary>
internal sealed record SkinDesign(int Index, string Key, string Title, SKColor Body, SKColor Leg, SKColor Boot, EyeStyle Eyes)
{
    /// <summary>
    /// Draws the markings on the body. It is handed the body's path, but the hooks in the table
    /// place their shapes by fixed coordinates, so a change to the body's shape means checking each
    /// of them by eye. Each skin in the table sets it, yet the type allows null.
    /// </summary>
    public Action<Painter, SKPath>? Decorate { get; init; }

    /// <summary>
    /// Draws parts such as ears, horns and stalks that the body should overlap. Null when a skin
    /// has none, as with classic, frog and snowman, so a caller has to test it.
    /// </summary>
    public Action<Painter>? Behind { get; init; }
}

internal static class SkinDesigns
{
    /// <summary>
    /// These two must stay above ALL: static fields initialise in textual order, so below it the
    /// table would be built with default, fully transparent eye colours.
    /// </summary>
    private static readonly SKColor EyeWhite = new(0xFF, 0xFF, 0xFF);
    private static readonly SKColor EyeDark = new(0x3A, 0x2A, 0x55);

    /// <summary>
    /// Position in the array must equal each design's Index, because Get looks up by position.
    /// Append new skins at the end; inserting one earlier shifts the designs the tutorial pictures
    /// ask for by number (0, 3 and 5).
    /// </summary>
    public static readonly IReadOnlyList<SkinDesign> ALL = new[]
    {
        new SkinDesign(0, "classic", "Classic", new SKColor(0xF6, 0xF4, 0xFF), new SKColor(0x4A, 0x44, 0x60), new SKColor(0x2E, 0x29, 0x40),
            new EyeStyle(EyeKind.Round, EyeWhite, EyeDark))
        {
            Decorate = (p, body) =>
            {
                using var belly = Shapes.Ellipse(62, 90, 30, 20);
                p.Fill(belly, Ink.White.Alpha(0.45f));
            },
        },
        new SkinDesign(1, "frog", "Frog", new SKColor(0x5B, 0xC4, 0x5B), new SKColor(0x4A, 0xA8, 0x4A), new SKColor(0x3C, 0x8A, 0x3C),
            new EyeStyle(EyeKind.Round, new SKColor(0xFF, 0xF8, 0xD0), new SKColor(0xC9, 0x9A, 0x10)))
        {
            Decorate = (p, body) =>
            {
                using var belly = Shapes.Ellipse(64, 92, 32, 22);
                p.FillVertical(belly, new SKColor(0xF2, 0xF5, 0xB0), new SKColor(0xD5, 0xE0, 0x80));
                foreach (var (x, y, r) in new[] { (30f, 40f, 6f), (46f, 26f, 4f), (84f, 36f, 5f), (24f, 64f, 4f), (96f, 60f, 4f) })
                {
                    using var spot = Shapes.Circle(x, y, r);
                    p.Fill(spot, new SKColor(0x2E, 0x8A, 0x3A, 0xC0));
                }
                using var mouth = Shapes.Polyline(70, 70, 84, 74, 98, 68);
                p.Stroke(mouth, Ink.Line, 3);
            },
        },
        new SkinDesign(2, "robot", "Robot", new SKColor(0xB4, 0xBE, 0xD2), new SKColor(0x8A, 0x94, 0xA8), new SKColor(0x5A, 0x62, 0x78),
            new EyeStyle(EyeKind.Led, EyeWhite, new SKColor(0x3C, 0xF0, 0xFF)))
        {
            Behind = p =>
            {
                using var stalk = Shapes.Polyline(60, 12, 60, 4);
                // Stroking the same line twice, 7 wide and then 3, leaves a dark border 2 wide on
                // each side.
                p.Stroke(stalk, Ink.Line, 7);
                p.Stroke(stalk, new SKColor(0x8A, 0x94, 0xA8), 3);
                using var bulb = Shapes.Circle(60, 6, 4.5f);
                p.Glow(bulb, new SKColor(0xFF, 0x50, 0x50, 0xC0), 3);
                p.Fill(bulb, new SKColor(0xFF, 0x60, 0x60));
                p.Outline(bulb, 2.5f);
            },
            Decorate = (p, body) =>
            {
                using var seam = Shapes.Polyline(18, 60, 102, 60);
                p.Stroke(seam, new SKColor(0x6A, 0x74, 0x8C), 2.5f);
                using var panel = Shapes.RoundRect(44, 72, 34, 26, 5);
                p.FillVertical(panel, new SKColor(0x2A, 0x30, 0x48), new SKColor(0x1A, 0x1E, 0x30));
                p.Outline(panel, 3);
                // Centred on the panel: 44 + 34 / 2 = 61 and 72 + 26 / 2 = 85. Move both together.
                using var heart = Shapes.Heart(61, 85, 14);
                p.Glow(heart, new SKColor(0xFF, 0x50, 0x7A, 0xC0), 3);
                p.Fill(heart, new SKColor(0xFF, 0x6A, 0x8A));
                foreach (var (x, y) in new[] { (28f, 68f), (92f, 68f), (28f, 102f), (92f, 102f) })
                {
                    using var rivet = Shapes.Circle(x, y, 3);
                    p.Fill(rivet, new SKColor(0xE8, 0xEE, 0xFA));
                    p.Outline(rivet, 1.5f);
                }
            },
        },
        new SkinDesign(3, "pumpkin", "Pumpkin", new SKColor(0xFF, 0x8A, 0x2B), new SKColor(0x4E, 0x8A, 0x3A), new SKColor(0x3A, 0x66, 0x2A),
            new EyeStyle(EyeKind.Carved, EyeWhite, new SKColor(0xFF, 0xD8, 0x3A)))
        {
            Behind = p =>
            {
                using var stem = Shapes.Smooth(56, 14, 54, 5, 62, 2, 66, 6, 64, 14);
                p.FillVertical(stem, new SKColor(0x7A, 0xA8, 0x40), new SKColor(0x4E, 0x7A, 0x2A));
                p.Outline(stem, 3);
                using var leaf = Shapes.Smooth(64, 8, 78, 0, 86, 6, 76, 12);
                p.Fill(leaf, new SKColor(0x6A, 0xC0, 0x4A));
                p.Outline(leaf, 2.5f);
            },
            Decorate = (p, body) =>
            {
                foreach (var x in new[] { 36f, 60f, 84f })
                {
                    using var rib = new SKPathBuilder();
                    rib.MoveTo(x, 14);
                    // The control point is pushed outwards by half the rib's distance from x = 60,
                    // so the side ribs bulge and the middle one stays straight. For x = 36 it sits
                    // at 24, and the curve passes through x = 30 at its midpoint.
                    rib.QuadTo(x + (x - 60) * 0.5f, 62, x, 114);
                    // Detach hands the finished path over, so it needs its own disposal besides
                    // the builder's.
                    using var ribPath = rib.Detach();
                    p.Stroke(ribPath, new SKColor(0xD0, 0x5A, 0x10, 0xC0), 4);
                }
                // The first two points form the top lip; the rest zigzag between 80 and 86 to cut
                // the teeth.
                using var grin = Shapes.Polygon(66, 74, 100, 70, 96, 84, 90, 80, 84, 86, 78, 80, 72, 84);
                p.Glow(grin, new SKColor(0xFF, 0xD0, 0x30, 0xB0), 3);
                p.Fill(grin, new SKColor(0xFF, 0xD8, 0x3A));
                p.Outline(grin, 2.5f);
            },
        },
        new SkinDesign(4, "panda", "Panda", new SKColor(0xF8, 0xF8, 0xF8), new SKColor(0x2A, 0x26, 0x33), new SKColor(0x1A, 0x16, 0x22),
            new EyeStyle(EyeKind.Round, EyeWhite, EyeDark)
            {
                Behind = p =>
                {
                    foreach (var (x, y, rx, ry) in new[] { (21f, 26f, 16f, 18f), (51f, 25f, 19f, 20f) })
                    {
                        using var patch = Shapes.Ellipse(x, y + 2, rx, ry);
                        p.Fill(patch, new SKColor(0x2A, 0x26, 0x33));
                    }
                },
            })
        {
            Behind = p =>
            {
                foreach (var x in new[] { 28f, 92f })
                {
                    using var ear = Shapes.Circle(x, 20, 13);
                    p.FillVertical(ear, new SKColor(0x44, 0x40, 0x50), new SKColor(0x22, 0x1E, 0x2A));
                    p.Outline(ear, 4);
                }
            },
            Decorate = (p, body) =>
            {
                // Spans the full 120 width without following the body's outline, so keeping it
                // within the body is left to the caller. The pale belly comes after it, or the
                // band would cover it.
                using var band = Shapes.Rect(0, 76, 120, 44);
                p.Fill(band, new SKColor(0x2E, 0x2A, 0x38));
                using var belly = Shapes.Ellipse(62, 96, 26, 16);
                p.Fill(belly, new SKColor(0xF0, 0xF0, 0xF0));
            },
        },
        new SkinDesign(5, "dragon", "Dragon", new SKColor(0x8E, 0x5C, 0xF2), new SKColor(0x7A, 0x4C, 0xD6), new SKColor(0x5A, 0x34, 0xA8),
            new EyeStyle(EyeKind.Slit, new SKColor(0xFF, 0xF4, 0xC0), new SKColor(0xFF, 0xB0, 0x20)))
        {
            Behind = p =>
            {
                foreach (var (x, y) in new[] { (14f, 40f), (10f, 62f), (12f, 86f) })
                {
                    // The tip is the middle point, 8 to the left of x, so the spikes point away
                    // from the body. For (14, 40) the base runs down x = 22 from 31 to 49 and the
                    // tip is at x = 6.
                    using var spike = Shapes.Polygon(x + 8, y - 9, x - 8, y, x + 8, y + 9);
                    p.FillVertical(spike, new SKColor(0xFF, 0xC0, 0x4A), new SKColor(0xF0, 0x8A, 0x2A));
                    p.Outline(spike, 3);
                }
                foreach (var x in new[] { 42f, 78f })
                {
                    // The tip leans outwards, away from x = 60: the horn at 42 has its tip at 36,
                    // the one at 78 has it at 84.
                    using var horn = Shapes.Polygon(x - 6, 18, x + (x < 60 ? -6 : 6), 0, x + 6, 16);
                    p.FillVertical(horn, new SKColor(0xFF, 0xF0, 0xD0), new SKColor(0xE0, 0xC8, 0x90));
                    p.Outline(horn, 3);
                }
            },
            Decorate = (p, body) =>
            {
                using var belly = Shapes.Ellipse(68, 90, 28, 24);
                p.FillVertical(belly, new SKColor(0xFF, 0xE8, 0x9A), new SKColor(0xF0, 0xC8, 0x60));
                for (int i = 0; i < 3; i++)
                {
                    // The lines fall at y = 78, 89 and 100. The belly is about 48 wide at y = 78,
                    // the narrowest of the three, so the span from 44 to 92 just fits; a longer
                    // line or a higher start would spill over.
                    using var line = Shapes.Polyline(44, 78 + i * 11, 92, 78 + i * 11);
                    p.Stroke(line, new SKColor(0xD0, 0xA0, 0x40), 2.5f);
                }
                foreach (var (x, y) in new[] { (34f, 34f), (26f, 50f), (40f, 52f) })
                {
                    using var scale = Shapes.Circle(x, y, 4);
                    p.Fill(scale, new SKColor(0x6A, 0x3C, 0xC8, 0xC0));
                }
            },
        },
        new SkinDesign(6, "snowman", "Snowman", new SKColor(0xF4, 0xF8, 0xFF), new SKColor(0xE4, 0xEC, 0xF8), new SKColor(0x8A, 0x6A, 0x4A),
            new EyeStyle(EyeKind.Coal, EyeWhite, EyeDark)
            {
                Front = p =>
                {
                    using var carrot = Shapes.Polygon(52, 32, 72, 37, 52, 41);
                    p.FillVertical(carrot, new SKColor(0xFF, 0xA0, 0x40), new SKColor(0xF0, 0x70, 0x20));
                    p.Outline(carrot, 2.5f);
                },
            })
        {
            Decorate = (p, body) =>
            {
                using var scarf = Shapes.RoundRect(10, 60, 100, 14, 7);
                p.FillVertical(scarf, new SKColor(0xFF, 0x5A, 0x5A), new SKColor(0xD0, 0x30, 0x40));
                // Seven stripes, at x = 18, 32 and so on to 102. The last ends at 107, short of
                // the scarf's right end at 110.
                for (int x = 18; x < 110; x += 14)
                {
                    using var stripe = Shapes.Rect(x, 60, 5, 14);
                    p.Fill(stripe, new SKColor(0xFF, 0xF0, 0xF0, 0xB0));
                }
                p.Outline(scarf, 3);
                // Starts 4 above the scarf's lower edge at 74 and is painted after its outline, so
                // the hanging end appears to lie over the scarf.
                using var tail = Shapes.RoundRect(20, 70, 14, 28, 5);
                p.FillVertical(tail, new SKColor(0xFF, 0x5A, 0x5A), new SKColor(0xD0, 0x30, 0x40));
                p.Outline(tail, 3);
                foreach (var y in new[] { 86f, 102f })
                {
                    using var button = Shapes.Circle(66, y, 4.5f);
                    p.Fill(button, new SKColor(0x2A, 0x26, 0x33));
                }
            },
        },
        new SkinDesign(7, "cactus", "Cactus", new SKColor(0x4C, 0xB0, 0x58), new SKColor(0xC8, 0x7A, 0x4A), new SKColor(0x9A, 0x54, 0x30),
            new EyeStyle(EyeKind.Round, EyeWhite, EyeDark))
        {
            Behind = p =>
            {
                using var flower = Shapes.Sparkle(38, 12, 12, 5, 5);
                p.FillVertical(flower, new SKColor(0xFF, 0x9A, 0xD0), new SKColor(0xF0, 0x5A, 0xA8));
                p.Outline(flower, 3);
                using var centre = Shapes.Circle(38, 12, 4);
                p.Fill(centre, new SKColor(0xFF, 0xE0, 0x50));
            },
            Decorate = (p, body) =>
            {
                foreach (var x in new[] { 32f, 60f, 88f })
                {
                    // The lower ends spread by a fifth of the distance from x = 60: 32 goes to
                    // 26.4, 60 stays, 88 goes to 93.6.
                    using var ridge = Shapes.Polyline(x, 12, x + (x - 60) * 0.2f, 116);
                    p.Stroke(ridge, new SKColor(0x2E, 0x86, 0x3C, 0xC0), 4);
                }
                foreach (var (x, y) in new[] { (24f, 46f), (46f, 30f), (74f, 28f), (96f, 48f), (26f, 92f), (46f, 100f), (74f, 102f), (98f, 90f) })
                {
                    using var spine = Shapes.Polyline(x - 3, y - 3, x + 3, y + 3);
                    p.Stroke(spine, new SKColor(0xFF, 0xF4, 0xD0), 2);
                    using var spine2 = Shapes.Polyline(x + 3, y - 3, x - 3, y + 3);
                    p.Stroke(spine2, new SKColor(0xFF, 0xF4, 0xD0), 2);
                }
            },
        },
        new SkinDesign(8, "ninja", "Ninja", new SKColor(0x34, 0x38, 0x58), new SKColor(0x2A, 0x2E, 0x48), new SKColor(0x1A, 0x1C, 0x2E),
            new EyeStyle(EyeKind.Narrow, EyeWhite, new SKColor(0x50, 0x40, 0x70), Brows: true))
        {
            Behind = p =>
            {
                using var tail1 = Shapes.Smooth(22, 18, 2, 14, -2, 24, 8, 28, 20, 26);
                // Shares its two reds with the second tail and with the headband in Decorate;
                // change all three fills together or the tails no longer match the band.
                p.FillVertical(tail1, new SKColor(0xFF, 0x4A, 0x4A), new SKColor(0xC8, 0x28, 0x38));
                p.Outline(tail1, 3);
                using var tail2 = Shapes.Smooth(22, 24, 4, 30, 0, 40, 10, 38, 22, 30);
                p.FillVertical(tail2, new SKColor(0xFF, 0x4A, 0x4A), new SKColor(0xC8, 0x28, 0x38));
                p.Outline(tail2, 3);
            },
            Decorate = (p, body) =>
            {
                using var mask = Shapes.RoundRect(38, 30, 74, 32, 14);
                p.Fill(mask, new SKColor(0xF0, 0xD8, 0xC0));
                using var band = Shapes.Rect(0, 16, 120, 11);
                p.FillVertical(band, new SKColor(0xFF, 0x4A, 0x4A), new SKColor(0xC8, 0x28, 0x38));
                using var belt = Shapes.Rect(0, 96, 120, 8);
                p.Fill(belt, new SKColor(0x8A, 0x6A, 0xE0));
            },
        },
    };

    /// <summary>
    /// Throws for an index outside the table; there is no fallback to a default skin.
    /// </summary>
    public static SkinDesign Get(int index) => ALL[index];
}
