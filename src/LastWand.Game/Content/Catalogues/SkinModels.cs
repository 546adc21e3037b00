using LastWand.Engine.Mathematics;

namespace LastWand.Game.Content.Catalogues;

/// <summary>
/// What every skin's character is made of, in the match model and the menu preview alike: shadow, two legs, body,
/// eyes and a hat slot, found by these names, and the order they draw in inside their character.
/// </summary>
public static class SkinModels
{
    public const string BODY = "Body";
    public const string HAT = "Hat";
    public const string EYE = "Eye";
    public const string LEFT_LEG = "LeftLeg";
    public const string RIGHT_LEG = "RightLeg";
    public const string SHADOW = "Shadow";

    /// <summary>The far leg is drawn a little darker, as in the painted previews.</summary>
    public static readonly Color FAR_LEG_SHADE = new(0.85f, 0.85f, 0.85f, 1f);

    /// <summary>
    /// Order of the parts inside their character, back to front. The parts share the character's depth: a depth
    /// offset would flip with the half-turn that mirrors a character facing left, and would mix the parts of two
    /// characters standing almost level; the wearer's sorting group keeps this order instead.
    /// </summary>
    public const int SHADOW_ORDER = 0, LEFT_LEG_ORDER = 1, RIGHT_LEG_ORDER = 2, BODY_ORDER = 3, EYE_ORDER = 4, HAT_ORDER = 5;
}
