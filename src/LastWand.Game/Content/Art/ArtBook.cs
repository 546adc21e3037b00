/*
 * Joins the recipe lists of eleven art classes into one. Their order here becomes the sprite order
 * in ArtSet, which also throws if two recipes in the joined list share a name, so names must be
 * unique across these classes.
 */
namespace LastWand.Game.Content.Art;

/// <summary>The complete list of art recipes, in the order the gallery shows them.</summary>
public static class ArtBook
{
    public static IReadOnlyList<ArtRecipe> Recipes()
    {
        var list = new List<ArtRecipe>();
        list.AddRange(CharacterArt.Recipes());
        list.AddRange(SceneryArt.Recipes());
        list.AddRange(FloorArt.Recipes());
        list.AddRange(EffectArt.Recipes());
        list.AddRange(WandArt.Recipes());
        list.AddRange(PickupArt.Recipes());
        list.AddRange(HudArt.Recipes());
        list.AddRange(EndScreenArt.Recipes());
        list.AddRange(MenuArt.Recipes());
        list.AddRange(IconArt.Recipes());
        list.AddRange(TutorialArt.Recipes());
        return list;
    }
}
