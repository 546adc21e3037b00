using SkiaSharp;

namespace LastWand.Game.Content.Arena;

/// <summary>How the floor of a map is paved.</summary>
public enum FloorStyle
{
    /// <summary>Small rounded cobbles, four to a node.</summary>
    Cobbles,

    /// <summary>Mossy turf with stones and tufts.</summary>
    Turf,

    /// <summary>Large worn flagstones, one to four nodes.</summary>
    Flagstones,
}

/// <summary>What grows on the planted patches round the scenery.</summary>
public enum PatchStyle
{
    Lawn,
    Reeds,
    Plinth,
}

/// <summary>The look of one map: its palette and the styles of its floor, walls, water and patches.</summary>
public sealed record ArenaTheme(
    string Name,
    FloorStyle Floor,
    SKColor FloorA,
    SKColor FloorB,
    SKColor Grout,
    PatchStyle Patch,
    SKColor PatchColor,
    SKColor WallTop,
    SKColor WallFace,
    SKColor WallAccent,
    SKColor Water,
    SKColor WaterDeep,
    SKColor Bank,
    SKColor Safe,
    SKColor SafeGlyph,
    SKColor Cliff)
{
    /// <summary>A castle yard at night: blue-grey cobbles, pale castle walls, a clear fountain, green lawns.</summary>
    public static readonly ArenaTheme Courtyard = new(
        "Courtyard", FloorStyle.Cobbles,
        new SKColor(0x5A, 0x5E, 0x7E), new SKColor(0x4E, 0x52, 0x72), new SKColor(0x2C, 0x2C, 0x44),
        PatchStyle.Lawn, new SKColor(0x3F, 0x86, 0x46),
        new SKColor(0xB4, 0xAE, 0xC8), new SKColor(0x86, 0x7E, 0xA2), new SKColor(0xE8, 0xB0, 0x4C),
        new SKColor(0x3C, 0x9C, 0xE0), new SKColor(0x1C, 0x4C, 0x9A), new SKColor(0x5E, 0x5A, 0x78),
        new SKColor(0xE8, 0xCC, 0x7A), new SKColor(0xFF, 0xF4, 0xC0),
        new SKColor(0x4A, 0x40, 0x5E));

    /// <summary>A night marsh: mossy turf, dark green pools with lily pads, mossy ruin walls, reed beds.</summary>
    public static readonly ArenaTheme Marsh = new(
        "Marsh", FloorStyle.Turf,
        new SKColor(0x4E, 0x6A, 0x44), new SKColor(0x44, 0x60, 0x3E), new SKColor(0x2C, 0x3A, 0x2A),
        PatchStyle.Reeds, new SKColor(0x6E, 0x8C, 0x3A),
        new SKColor(0x8E, 0x94, 0x86), new SKColor(0x62, 0x68, 0x5C), new SKColor(0x6A, 0xB0, 0x4A),
        new SKColor(0x2E, 0x7E, 0x78), new SKColor(0x14, 0x40, 0x44), new SKColor(0x4A, 0x3C, 0x2C),
        new SKColor(0xC8, 0xE0, 0xB0), new SKColor(0xF4, 0xFF, 0xD8),
        new SKColor(0x3C, 0x34, 0x28));

    /// <summary>A sunken temple: dusky violet flagstones, pale sandstone blocks with glowing runes, stone plinths.</summary>
    public static readonly ArenaTheme Ruins = new(
        "Ruins", FloorStyle.Flagstones,
        new SKColor(0x5A, 0x4E, 0x74), new SKColor(0x52, 0x46, 0x6A), new SKColor(0x2C, 0x24, 0x3C),
        PatchStyle.Plinth, new SKColor(0xA8, 0x9A, 0x8A),
        new SKColor(0xB8, 0xA6, 0x92), new SKColor(0x86, 0x74, 0x6A), new SKColor(0x5A, 0xF0, 0xD8),
        new SKColor(0x3C, 0x9C, 0xE0), new SKColor(0x1C, 0x4C, 0x9A), new SKColor(0x40, 0x34, 0x54),
        new SKColor(0x6E, 0xE0, 0xC8), new SKColor(0xE0, 0xFF, 0xF6),
        new SKColor(0x3A, 0x2E, 0x4C));

    public static readonly IReadOnlyList<ArenaTheme> ALL = new[] { Courtyard, Marsh, Ruins };

    /// <summary>The theme named like the map; a map without one of its own is drawn as the courtyard.</summary>
    public static ArenaTheme For(string mapName)
    {
        foreach (var t in ALL)
            if (string.Equals(t.Name, mapName, StringComparison.OrdinalIgnoreCase)) return t;
        return Courtyard;
    }
}
