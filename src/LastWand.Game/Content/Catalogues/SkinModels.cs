using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Art;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Catalogues;

/// <summary>
/// The character model of each skin as the match shows it: shadow, two legs, body, eyes and an empty hat slot,
/// placed by <see cref="CharacterLayout"/>, with the model's animator on the root. The parts are found by name or
/// through the <see cref="Skin"/> record on the root; <see cref="SkinMotion"/> moves them from the animator.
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

    public static Func<GameObject> Template(int skin) => () => Build(skin);

    public static GameObject Build(int skin)
    {
        if (skin < 0 || skin >= CharacterArt.SkinCount)
            throw new ArgumentOutOfRangeException(nameof(skin), skin, $"There are {CharacterArt.SkinCount} skins.");
        var root = new GameObject($"Skin {CharacterArt.SkinTitle(skin)}");
        var animator = root.AddComponent<Animator>();
        var shadow = Part(root, SHADOW, CharacterArt.SHADOW, CharacterLayout.SHADOW, SHADOW_ORDER);
        var leftLeg = Part(root, LEFT_LEG, CharacterArt.Leg(skin), CharacterLayout.LEFT_LEG, LEFT_LEG_ORDER);
        leftLeg.color = FAR_LEG_SHADE;
        var rightLeg = Part(root, RIGHT_LEG, CharacterArt.Leg(skin), CharacterLayout.RIGHT_LEG, RIGHT_LEG_ORDER);
        var body = Part(root, BODY, CharacterArt.Body(skin), CharacterLayout.BODY, BODY_ORDER);
        var eye = Part(root, EYE, CharacterArt.Eye(skin), CharacterLayout.EYE, EYE_ORDER);
        // No hat until the wearer picks one: the slot is empty and switched off.
        var hat = Part(root, HAT, null, CharacterLayout.HAT, HAT_ORDER);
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
