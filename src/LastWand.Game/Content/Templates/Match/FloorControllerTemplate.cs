using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Arena;
using LastWand.Game.Content.Art;
using LastWand.Game.Match.Floor;

namespace LastWand.Game.Content.Templates.Match;

/// <summary>The floor controller of the match scene: the overlay over the arena, the floor pictures, effects, hint and arrows.</summary>
public static class FloorControllerTemplate
{
    public const string OVERLAY = "Floor Overlay";
    public const string ARROWS = "Floor Arrow Hints";

    public static GameObject Create()
    {
        var root = new GameObject("FloorController");
        var arrows = new GameObject(ARROWS, root.Transform);
        arrows.SetActive(false);

        var overlayObject = new GameObject(OVERLAY, root.Transform);
        var overlay = overlayObject.AddComponent<SpriteRenderer>();
        overlay.sortingOrder = ArenaLayers.HAZARD_OVERLAY;
        overlay.enabled = false;

        var controller = root.AddComponent<FloorControllerSI>(c =>
        {
            c.floorSpriteRenderer = overlay;
            c.lavaEffect = EffectTemplates.LavaEffect;
            c.waterSplashEffect = EffectTemplates.WaterSplashEffect;
            c.explosionEffect = EffectTemplates.ExplosionEffect;
            c.acidBubbleEffect = EffectTemplates.AcidBubbleEffect;
            c.floorMainHint = MainHintTemplate.Floor;
            c.floorArrowHintsSection = arrows;
        });
        // The overlay pictures are painted for the running map once its grid exists (see HazardOverlay).
        overlayObject.AddComponent<HazardOverlay>(o =>
        {
            o.controller = controller;
            o.overlay = overlay;
            foreach (var name in FloorArt.BY_KIND) o.surfaceTiles.Add(GameArt.Get(name));
        });
        return root;
    }
}
