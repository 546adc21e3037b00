using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Art;
using LastWand.Game.Map;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Arena;

/// <summary>
/// Puts a baked arena on a placed map: the floor and safe-island pictures on their layers, the wall strips
/// and the scenery standing among the characters, each tagged "SROS" with its depth taken from where it
/// stands, so whoever walks below it is drawn in front and whoever walks above it behind.
/// </summary>
public static class ArenaView
{
    public const string ROOT_NAME = "Arena";

    public static GameObject Attach(GameObject mapRoot, ArenaArt art)
    {
        var root = new GameObject(ROOT_NAME, mapRoot.Transform);
        // Listed for a window, which paints and uploads them behind the match's curtain before the match goes on: no
        // frame shows the match without its floor, and none stalls on painting it.
        var pictures = art.Floor.Concat(art.Islands).Concat(art.Walls).Select(piece => piece.Sprite).ToList();
        PicturesAhead.Of(mapRoot.World).AddAwaited(pictures);
        root.AddComponent<OwnPictures>(o => o.pictures = pictures);
        var floor = Group(root, "Floor");
        for (int i = 0; i < art.Floor.Count; i++) Picture(floor, $"Floor {i + 1}", art.Floor[i], ArenaLayers.FLOOR, standing: false);
        var islands = Group(root, "Safe Islands");
        for (int i = 0; i < art.Islands.Count; i++) Picture(islands, $"Safe Island {i + 1}", art.Islands[i], ArenaLayers.SAFE_ISLANDS, standing: false);
        var walls = Group(root, "Wall Strips");
        for (int i = 0; i < art.Walls.Count; i++) Picture(walls, $"Wall Strip {i + 1}", art.Walls[i], ArenaLayers.STANDING, standing: true);
        foreach (var piece in mapRoot.GetComponentsInChildren<MapScenery>(includeInactive: true))
        {
            if (!GameArt.TryGet(piece.sprite, out var sprite)) continue;
            piece.GameObject.AddComponent<SpriteRenderer>(r =>
            {
                r.sprite = sprite;
                r.sortingOrder = ArenaLayers.STANDING;
            });
            Stand(piece.GameObject);
        }
        return root;
    }

    private static Transform Group(GameObject root, string name) => new GameObject(name, root.Transform).Transform;

    private static void Picture(Transform parent, string name, ArenaPiece piece, int order, bool standing)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = new Vector3(piece.Position, 0f);
        go.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = piece.Sprite;
            r.sortingOrder = order;
        });
        if (standing) Stand(go);
    }

    // Sorted at once as well as by the draw-order system's pass, so the arena is right from its first frame.
    private static void Stand(GameObject go)
    {
        go.tag = SpriteRendererOrderSystem.STATIC_TAG;
        SpriteRendererOrderSystem.ApplyDepth(go.Transform);
    }
}
