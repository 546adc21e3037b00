/*
 * Names the groups that art recipes carry and ArtSet sorts sprites by, matching them
 * case-sensitively.
 */
namespace LastWand.Game.Content.Art;

/// <summary>The groups the art set is sorted into, as the gallery and the catalogues list them.</summary>
public static class ArtGroups
{
    public const string CHARACTER = "character";
    public const string SKIN = "skin";
    public const string HAT = "hat";
    public const string EFFECT = "effect";
    public const string WAND = "wand";
    public const string PICKUP = "pickup";
    public const string FLOOR = "floor";
    public const string SCENERY = "scenery";
    public const string HUD = "hud";
    public const string END_SCREEN = "endscreen";
    public const string MENU = "menu";
    public const string ICON = "icon";
    public const string TUTORIAL = "tutorial";

    /// <summary>
    /// Kept by hand, so a new constant has to be added here as well. The order differs from the one
    /// in which ArtBook joins its recipes.
    /// </summary>
    public static readonly IReadOnlyList<string> ALL = new[]
    {
        CHARACTER, SKIN, HAT, EFFECT, WAND, PICKUP, FLOOR, SCENERY, HUD, END_SCREEN, MENU, ICON, TUTORIAL,
    };
}
