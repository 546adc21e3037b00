using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Art;

namespace LastWand.Game.Content.Catalogues;

/// <summary>
/// The character model of each skin as the match shows it: shadow, two legs, body, eyes and an empty hat slot,
/// placed by <see cref="CharacterLayout"/>, with the model's animator on the root. The parts are found by name.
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

    // Parts of one character share its depth; these small offsets order them among themselves only.
    private const float SHADOW_DEPTH = 0.0004f;
    private const float LEG_DEPTH = 0.0002f;
    private const float EYE_DEPTH = -0.0001f;
    private const float HAT_DEPTH = -0.0002f;

    public static Func<GameObject> Template(int skin) => () => Build(skin);

    public static GameObject Build(int skin)
    {
        if (skin < 0 || skin >= CharacterArt.SkinCount)
            throw new ArgumentOutOfRangeException(nameof(skin), skin, $"There are {CharacterArt.SkinCount} skins.");
        var root = new GameObject($"Skin {CharacterArt.SkinTitle(skin)}");
        root.AddComponent<Animator>();
        Part(root, SHADOW, CharacterArt.SHADOW, CharacterLayout.SHADOW, SHADOW_DEPTH);
        Part(root, LEFT_LEG, CharacterArt.Leg(skin), CharacterLayout.LEFT_LEG, LEG_DEPTH).color = FAR_LEG_SHADE;
        Part(root, RIGHT_LEG, CharacterArt.Leg(skin), CharacterLayout.RIGHT_LEG, LEG_DEPTH * 0.5f);
        Part(root, BODY, CharacterArt.Body(skin), CharacterLayout.BODY, 0f);
        Part(root, EYE, CharacterArt.Eye(skin), CharacterLayout.EYE, EYE_DEPTH);
        // No hat until the wearer picks one: the slot is empty and switched off.
        Part(root, HAT, null, CharacterLayout.HAT, HAT_DEPTH).enabled = false;
        return root;
    }

    private static SpriteRenderer Part(GameObject root, string name, string? sprite, Vector2 at, float depth)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.LocalPosition = new Vector3(at, depth);
        var renderer = go.AddComponent<SpriteRenderer>();
        if (sprite != null) renderer.sprite = GameArt.Get(sprite);
        return renderer;
    }
}
