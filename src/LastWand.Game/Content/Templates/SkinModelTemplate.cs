using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Catalogues;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The character model of each skin as the match shows it: the parts of <see cref="SkinModels"/>, placed by
/// <see cref="CharacterLayout"/>, with the model's animator on the root. The parts are found by name or through the
/// <see cref="Skin"/> record on the root; <see cref="SkinMotion"/> moves them from the animator.
/// </summary>
public static class SkinModelTemplate
{
    /// <summary>The match model of every skin, in catalogue order.</summary>
    public static SkinsDataSO Catalogue() => new()
    {
        skins = Enumerable.Range(0, CharacterArt.SkinCount).Select(Template).ToArray(),
    };

    public static Func<GameObject> Template(int skin) => () => Build(skin);

    public static GameObject Build(int skin)
    {
        if (skin < 0 || skin >= CharacterArt.SkinCount)
            throw new ArgumentOutOfRangeException(nameof(skin), skin, $"There are {CharacterArt.SkinCount} skins.");
        var root = new GameObject($"Skin {CharacterArt.SkinTitle(skin)}");
        var animator = root.AddComponent<Animator>();
        var shadow = Part(root, SkinModels.SHADOW, CharacterArt.SHADOW, CharacterLayout.SHADOW, SkinModels.SHADOW_ORDER);
        var leftLeg = Part(root, SkinModels.LEFT_LEG, CharacterArt.Leg(skin), CharacterLayout.LEFT_LEG, SkinModels.LEFT_LEG_ORDER);
        leftLeg.color = SkinModels.FAR_LEG_SHADE;
        var rightLeg = Part(root, SkinModels.RIGHT_LEG, CharacterArt.Leg(skin), CharacterLayout.RIGHT_LEG, SkinModels.RIGHT_LEG_ORDER);
        var body = Part(root, SkinModels.BODY, CharacterArt.Body(skin), CharacterLayout.BODY, SkinModels.BODY_ORDER);
        var eye = Part(root, SkinModels.EYE, CharacterArt.Eye(skin), CharacterLayout.EYE, SkinModels.EYE_ORDER);
        // No hat until the wearer picks one: the slot is empty and switched off.
        var hat = Part(root, SkinModels.HAT, null, CharacterLayout.HAT, SkinModels.HAT_ORDER);
        hat.enabled = false;
        root.AddComponent<Skin>(s =>
        {
            s.body = body;
            s.hat = hat;
            s.eye = eye;
            s.lL = leftLeg;
            s.rL = rightLeg;
            s.shadow = shadow;
            s.animator = animator;
        });
        root.AddComponent<SkinMotion>(m => m.deadEyes = GameArt.Get(CharacterArt.DEAD_EYES));
        return root;
    }

    private static SpriteRenderer Part(GameObject root, string name, string? sprite, Vector2 at, int order)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.orderInGroup = order;
        if (sprite != null) renderer.sprite = GameArt.Get(sprite);
        return renderer;
    }
}
