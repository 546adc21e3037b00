using System.Numerics;

namespace LastWand.Game.Content.Art;

/// <summary>
/// Where the painted parts of a character go, in world units relative to the character's feet, facing right.
/// Templates place the skin parts with these offsets so every skin and hat lines up.
/// </summary>
public static class CharacterLayout
{
    public static readonly Vector2 BODY = new(0f, 0.12f);

    public static readonly Vector2 LEFT_LEG = new(-0.17f, 0.24f);

    public static readonly Vector2 RIGHT_LEG = new(0.15f, 0.24f);

    public static readonly Vector2 EYE = new(0.09f, 0.70f);

    /// <summary>Bottom of the hat: hats are painted with their pivot where they sit on the head.</summary>
    public static readonly Vector2 HAT = new(0f, 0.92f);

    public static readonly Vector2 SHADOW = new(0f, 0.01f);

    /// <summary>Height of the hand that holds the wand; the holder's x is set by the aim code.</summary>
    public const float WEAPON_HEIGHT = 0.42f;

    /// <summary>The wand's tip relative to the wand's pivot, along its length (the wand points along +x).</summary>
    public static readonly Vector2 WAND_TIP = new(0.61f, 0f);

    public static readonly Vector2 NICKNAME = new(0f, 1.5f);

    /// <summary>Overall height of a character without hat, in world units.</summary>
    public const float HEIGHT = 1.02f;

    // Sprite sizes in pixels; the painters and the offsets above agree on them.
    public const int BODY_SIZE = 120;
    public const int LEG_WIDTH = 28;
    public const int LEG_HEIGHT = 36;
    public const int EYE_WIDTH = 72;
    public const int EYE_HEIGHT = 44;
    public const int HAT_WIDTH = 112;
    public const int HAT_HEIGHT = 104;

    /// <summary>Leg pivot: near the top, so a leg swings from the hip when rotated.</summary>
    public static readonly Vector2 LEG_PIVOT = new(0.5f, 0.85f);

    /// <summary>Hat pivot: the hat's brim, slightly above the sprite's bottom edge.</summary>
    public static readonly Vector2 HAT_PIVOT = new(0.5f, 0.12f);
}
