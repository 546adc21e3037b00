using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;

namespace LastWand.Game.Content.Catalogues;

/// <summary>
/// The menu preview of each skin: the same parts as the match model (<see cref="SkinModels"/>, same names),
/// as interface images on one rectangle, with an empty, switched-off hat image. The menu shows the preview
/// large, so its parts are the sharp copies of <see cref="PreviewArt"/>.
/// </summary>
public static class SkinPreviews
{
    /// <summary>Interface units per world unit of the character.</summary>
    public const float UNIT = 220f;

    public static readonly Vector2 SIZE = new(280f, 420f);

    /// <summary>Where the character's feet are, from the centre of the preview.</summary>
    public static readonly Vector2 FEET = new(0f, -190f);

    public static Func<GameObject> Template(int skin) => () => Build(skin);

    public static GameObject Build(int skin)
    {
        if (skin < 0 || skin >= CharacterArt.SkinCount)
            throw new ArgumentOutOfRangeException(nameof(skin), skin, $"There are {CharacterArt.SkinCount} skins.");
        var root = UIElement.Create($"Player Preview {CharacterArt.SkinTitle(skin)}");
        root.sizeDelta = SIZE;
        var go = root.GameObject;
        Part(go, SkinModels.SHADOW, CharacterArt.SHADOW, CharacterLayout.SHADOW);
        Part(go, SkinModels.LEFT_LEG, CharacterArt.Leg(skin), CharacterLayout.LEFT_LEG).color = SkinModels.FAR_LEG_SHADE;
        Part(go, SkinModels.RIGHT_LEG, CharacterArt.Leg(skin), CharacterLayout.RIGHT_LEG);
        Part(go, SkinModels.BODY, CharacterArt.Body(skin), CharacterLayout.BODY);
        Part(go, SkinModels.EYE, CharacterArt.Eye(skin), CharacterLayout.EYE);
        // Every hat is painted on the same canvas, so the slot takes its size from any of them.
        var hat = Part(go, SkinModels.HAT, CharacterArt.Hat(1), CharacterLayout.HAT, sharp: false);
        hat.sprite = null;
        hat.Enabled = false;
        return go;
    }

    private static Image Part(GameObject root, string name, string sprite, Vector2 at, bool sharp = true)
    {
        var painted = sharp ? PreviewArt.Get(sprite) : GameArt.Get(sprite);
        var rect = UIElement.Create(name, root.Transform);
        rect.pivot = painted.Pivot;
        rect.sizeDelta = painted.WorldSize * UNIT;
        rect.anchoredPosition = FEET + at * UNIT;
        var image = rect.GameObject.AddComponent<Image>();
        image.sprite = painted;
        image.raycastTarget = false;
        return image;
    }
}
