/*
 * Creates a new object on each call and fills its GameResources component inside the AddComponent
 * callback, drawing on the palette, catalogue, effect and sound classes.
 */
using LastWand.Engine.Core;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Catalogues;
using LastWand.Game.Content.Sounds;
using LastWand.Game.Flow;

namespace LastWand.Game.Content.Templates;

/// <summary>The match scene's shared-resources object, filled with the authored catalogues, effects and sounds.</summary>
public static class ResourcesTemplate
{
    public static GameObject GameResources()
    {
        var root = new GameObject("GameResources");
        root.AddComponent<GameResources>(r =>
        {
            // ToArray gives the component its own arrays, so replacing an entry there does not
            // alter the palette.
            r.nicknameColors = GamePalette.NICKNAME_COLORS.ToArray();
            r.skinColors = GamePalette.BODY_COLORS.ToArray();
            r.hatsDataSO = GameCatalogues.Hats();
            r.skinsDataSO = SkinModelTemplate.Catalogue();
            r.nicknamesDataBaseSO = GameCatalogues.Nicknames();
            r.bloodSplatter = EffectTemplates.BloodSplatter;
            r.teleport = EffectTemplates.Teleport;
            r.healthCollectBuff = EffectTemplates.HealthCollectBuff;
            r.manaCollectBuff = EffectTemplates.ManaCollectBuff;
            r.hitFx = EffectTemplates.HitFx;
            // Entry i holds the sound of SoundBook.Step(i), for i from 0 to STEP_COUNT - 1, so a
            // new step sound needs both the count and Step to cover it.
            r.stepSounds = Enumerable.Range(0, SoundBook.STEP_COUNT).Select(i => GameSounds.Get(SoundBook.Step(i))).ToArray();
            r.victorySound = GameSounds.Get(SoundBook.VICTORY);
            r.defeatSound = GameSounds.Get(SoundBook.DEFEAT);
        });
        return root;
    }
}
