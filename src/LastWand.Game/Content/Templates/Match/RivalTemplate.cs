using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Physics;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates.Match;

/// <summary>
/// A rival as the match spawns it: the plain skin, which takes a random tint and name when it wakes, and a
/// trigger circle round its body on the rivals' layer, which the wand's ray and the hero's touch find. Rivals
/// pass through one another and are kept on the floor by their paths, so the circle pushes nothing and needs no
/// physics body: a crowd of hundreds adds no contact work.
/// </summary>
public static class RivalTemplate
{
    /// <summary>The circle covers the body, from the feet to the eyes.</summary>
    public const float COLLIDER_RADIUS = 0.3f;

    public static readonly Vector2 COLLIDER_OFFSET = new(0f, 0.4f);

    public static GameObject Create()
    {
        var root = CharacterTemplate.Build<RivalSI>("Rival", skin: 0);
        root.layer = Layers.RIVALS;
        root.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = COLLIDER_RADIUS;
            c.offset = COLLIDER_OFFSET;
            c.isTrigger = true;
        });
        var rival = root.GetComponent<RivalSI>()!;
        root.AddComponent<LungeMotion>(l => l.body = rival.main!.Transform);
        return root;
    }
}
