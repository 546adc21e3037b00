using LastWand.Engine.Core;
using LastWand.Engine.Flow;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Arena;
using LastWand.Game.Match;

namespace LastWand.Game.Content.Templates.Match;

/// <summary>The match controller of the arena mode with its authored values: maps, HUD, end screen, characters, effects, pickups.</summary>
public static class MatchControllerTemplate
{
    /// <summary>The cover before the end screen: a slow fade to the night colour, so the last death is seen.</summary>
    public static readonly TransitionSettings END_OF_MATCH_COVER = new(SceneCoverStyle.Fade, new Color(0.05f, 0.04f, 0.12f, 1f), 0.6f, 0.6f, 0.1f);

    /// <summary>The hit flash turns every part but the shadow into a white silhouette.</summary>
    public static readonly Material FLASH = Material.Flash(Color.White, "Hit Flash");

    /// <summary>Plain sprite drawing, put back on the hat, eyes and legs after a flash.</summary>
    public static readonly Material SPRITE_DEFAULT = new("Sprite Default");

    public static GameObject Create()
    {
        var root = new GameObject("VedivEdudizevGameMode");
        root.AddComponent<VedivEdudizevGameMode>(m =>
        {
            m.maps = ArenaMaps.Templates();
            m.gameUIPrefab = GameUITemplate.Create;
            m.endGameUIPrefab = EndGameUITemplate.Create;
            m.countdownPrefab = CountdownTemplate.Create;
            m.hurtScreenPrefab = HeroHurtScreenTemplate.Create;
            m.curtainPrefab = MatchCurtainTemplate.Create;
            m.iceCube = EffectTemplates.IceCube;
            m.burnEffect = EffectTemplates.BurnEffect;
            m.flashMaterial = FLASH;
            m.spriteDefaultMaterial = SPRITE_DEFAULT;
            m.pickupItems = new System.Func<GameObject>[] { PickupTemplates.Heart, PickupTemplates.Mana };
            m.hero = HeroTemplate.Create;
            m.rival = RivalTemplate.Create;
            m.fadeTransition = END_OF_MATCH_COVER;
            m.tutorialPopup = TutorialPopupTemplate.Create;
        });
        return root;
    }
}
