using LastWand.Engine.Mathematics;

namespace LastWand.Game.Content.Art;

/// <summary>
/// The body colours a player can wear (the customisation palette and the rivals' tints) and the nickname
/// label colours. Index 14 is not a palette entry: it stands for the player's free custom colour.
/// </summary>
public static class GamePalette
{
    public const int CUSTOM_COLOR_INDEX = 14;

    public static readonly IReadOnlyList<Color32> BODY_COLORS = new Color32[]
    {
        new(0xF2, 0x4B, 0x4B, 0xFF), // red
        new(0xFF, 0x8A, 0x3D, 0xFF), // orange
        new(0xFF, 0xD4, 0x3B, 0xFF), // sunflower
        new(0xA8, 0xE0, 0x4B, 0xFF), // lime
        new(0x3D, 0xBE, 0x6B, 0xFF), // green
        new(0x2E, 0xC4, 0xB6, 0xFF), // teal
        new(0x4F, 0xD6, 0xF7, 0xFF), // sky
        new(0x3F, 0x7D, 0xF2, 0xFF), // blue
        new(0x9B, 0x5C, 0xF2, 0xFF), // violet
        new(0xFF, 0x7E, 0xB6, 0xFF), // pink
        new(0xD9, 0x46, 0xC8, 0xFF), // magenta
        new(0x9C, 0x6B, 0x43, 0xFF), // cocoa
        new(0xF2, 0xF2, 0xF7, 0xFF), // snow
        new(0x55, 0x55, 0x6E, 0xFF), // slate
    };

    /// <summary>Nickname label colours: entry 0 for rivals, entry 1 for the hero.</summary>
    public static readonly IReadOnlyList<Color32> NICKNAME_COLORS = new Color32[]
    {
        new(0xF4, 0xF1, 0xFF, 0xFF),
        new(0xFF, 0xD4, 0x3B, 0xFF),
    };

    /// <summary>The custom colour a fresh install starts with.</summary>
    public static readonly Color32 DEFAULT_CUSTOM_COLOR = new(64, 128, 128, 255);
}
