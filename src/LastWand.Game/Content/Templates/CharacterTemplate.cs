using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Art;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// A character as the arena shows it: the root carries the character component and never turns; "Main" turns
/// to face left or right and holds the skin model; the nickname with its plate floats above, outside "Main",
/// so it never mirrors, and drawn over the crowd so names stay readable.
/// </summary>
public static class CharacterTemplate
{
    public const string MAIN = "Main";
    public const string NICKNAME_HOLDER = "NicknameHolder";
    public const string NICKNAME = "Nickname";

    /// <summary>Nicknames and their plates draw after every character and effect of the arena floor.</summary>
    public const int NICKNAME_SORTING_ORDER = 10;

    public const float NICKNAME_FONT_SIZE = 0.2f;

    // Inside the character's sorting group the plate sits behind its own text.
    private const int PLATE_ORDER = 0;
    private const int NICKNAME_ORDER = 1;

    /// <summary>
    /// Builds a character with component <typeparamref name="T"/>. With a <paramref name="skin"/> the model of that
    /// skin is already worn (as rivals are authored); without one the model is left to <see cref="Player.SetModel"/>.
    /// </summary>
    public static GameObject Build<T>(string name, int? skin = null) where T : Player, new()
    {
        var root = new GameObject(name);
        var player = root.AddComponent<T>();
        var group = player.SortingGroup;
        var main = new GameObject(MAIN, root.Transform);
        player.main = main;
        player.nickname = Nickname(root.Transform, group);
        if (skin is { } index) player.UseModel(GameObject.Instantiate(SkinModelTemplate.Template(index), main.Transform));
        return root;
    }

    public static Func<GameObject> Template<T>(string name, int? skin = null) where T : Player, new() => () => Build<T>(name, skin);

    private static WorldText Nickname(Transform parent, SortingGroup group)
    {
        var holder = new GameObject(NICKNAME_HOLDER, parent);
        var labelObject = new GameObject(NICKNAME, holder.Transform);
        labelObject.Transform.LocalPosition = new Vector3(CharacterLayout.NICKNAME, 0f);
        var label = labelObject.AddComponent<WorldText>();
        label.fontSize = NICKNAME_FONT_SIZE;
        label.sortingOrder = NICKNAME_SORTING_ORDER;
        label.sortingGroup = group;
        label.orderInGroup = NICKNAME_ORDER;

        var pieces = NameplatePieces.Shared;
        labelObject.AddComponent<NicknamePlate>(plate =>
        {
            plate.label = label;
            plate.left = Piece(labelObject, "PlateLeft", pieces.Left, group);
            plate.middle = Piece(labelObject, "PlateMiddle", pieces.Middle, group);
            plate.right = Piece(labelObject, "PlateRight", pieces.Right, group);
        });
        return label;
    }

    private static SpriteRenderer Piece(GameObject label, string name, Sprite sprite, SortingGroup group)
    {
        var go = new GameObject(name, label.Transform);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = NICKNAME_SORTING_ORDER;
        renderer.sortingGroup = group;
        renderer.orderInGroup = PLATE_ORDER;
        return renderer;
    }
}
