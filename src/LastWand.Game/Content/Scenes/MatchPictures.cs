using LastWand.Engine.Rendering;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Templates;

namespace LastWand.Game.Content.Scenes;

/// <summary>
/// The painted art a match can show, listed for the window while the match scene is built, so none of it is uploaded
/// in the frame that first shows it: the crowd and its looks and nameplates, wands and their beams, effects, pickups,
/// the camera's backdrop, the HUD and the end screen. The
/// running map's arena and hazard rims are listed where they are made (ArenaView, HazardOverlay).
/// </summary>
public static class MatchPictures
{
    /// <summary>The art groups a match draws from.</summary>
    public static readonly IReadOnlyList<string> GROUPS = new[]
    {
        ArtGroups.CHARACTER, ArtGroups.SKIN, ArtGroups.HAT, ArtGroups.EFFECT, ArtGroups.WAND, ArtGroups.PICKUP,
        ArtGroups.FLOOR, ArtGroups.SCENERY, ArtGroups.HUD, ArtGroups.END_SCREEN, ArtGroups.ICON,
    };

    /// <summary>The groups whose pictures flash white when hit: a character's parts and its looks.</summary>
    public static readonly IReadOnlyList<string> FLASHING = new[] { ArtGroups.CHARACTER, ArtGroups.SKIN, ArtGroups.HAT };

    public static void ListArt(PicturesAhead ahead)
    {
        if (!ahead.Wanted) return;
        foreach (var group in GROUPS) ahead.AddRange(GameArt.Group(group));
        foreach (var group in FLASHING) ahead.AddRange(GameArt.Group(group), PictureUse.Silhouette);
        var plate = NameplatePieces.Shared;
        ahead.AddRange(new[] { plate.Left, plate.Middle, plate.Right });
        ahead.Add(MatchCameraTemplate.Gradient);
        for (int kind = 0; kind < WandArt.Count; kind++) ahead.Add(GameArt.Get(WandArt.Beam(kind)), PictureUse.Repeating);
    }
}
