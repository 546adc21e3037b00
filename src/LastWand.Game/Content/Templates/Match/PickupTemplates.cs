using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Physics;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Arena;
using LastWand.Game.Content.Art;
using LastWand.Game.Match.Pickups;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates.Match;

/// <summary>
/// The two pickups the match scatters: a heart and a mana flask floating over a glow on the floor, collected
/// by the hero through a round trigger on the pickups layer.
/// </summary>
public static class PickupTemplates
{
    /// <summary>Seconds a pickup waits on the floor to be collected.</summary>
    public const float LIFETIME = 10f;

    public const float CONTACT_RADIUS = 0.3f;

    /// <summary>Height of the floating picture's middle above the pickup's spot.</summary>
    public const float FLOAT_HEIGHT = 0.3f;

    public const float PICTURE_SCALE = 0.9f;

    public static GameObject Heart() => Build(PickupItem.HEART, PickupArt.HEART);

    public static GameObject Mana() => Build(PickupItem.MANA, PickupArt.MANA);

    private static GameObject Build(string kind, string sprite)
    {
        var root = new GameObject(kind) { layer = Layers.PICKUPS };
        var area = root.AddComponent<CircleCollider2D>();
        area.isTrigger = true;
        area.radius = CONTACT_RADIUS;
        area.offset = new Vector2(0f, FLOAT_HEIGHT * 0.5f);

        var visual = new GameObject("Visual", root.Transform);
        var glow = new GameObject("Glow", visual.Transform);
        glow.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = GameArt.Get(PickupArt.GLOW);
            r.sortingOrder = ArenaLayers.SAFE_ISLANDS + 1;
        });
        var picture = new GameObject("Picture", visual.Transform);
        picture.Transform.LocalPosition = new Vector3(0f, FLOAT_HEIGHT, 0f);
        picture.Transform.LocalScale = new Vector3(PICTURE_SCALE, PICTURE_SCALE, 1f);
        picture.AddComponent<SpriteRenderer>(r => r.sprite = GameArt.Get(sprite));
        picture.AddComponent<Bobbing>();

        root.AddComponent<PickupItem>(p =>
        {
            p.name = kind;
            p.particleEffectDuration = LIFETIME;
            p.contactArea = area;
            p.visual = visual;
        });
        return root;
    }
}
