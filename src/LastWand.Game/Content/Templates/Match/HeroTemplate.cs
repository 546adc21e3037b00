using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Physics;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Arena;
using LastWand.Game.Content.Art;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates.Match;

/// <summary>
/// The hero as the match spawns it: the character on the hero layer with a moving body whose round foot the
/// walls push back, the foot point the floor and wall tests use, its footsteps and wall watchdog, the area-kill
/// ring on the floor around it, the arrow to the closest rival and the wand in its hand.
/// </summary>
public static class HeroTemplate
{
    public const string FOOT = "Foot";
    public const string KILL_AREA_ZONE = "KillAreaZone";

    /// <summary>Radius of the solid circle at the feet that stops the hero at walls.</summary>
    public const float BODY_RADIUS = 0.2f;

    /// <summary>The arrow turns about the hero's middle.</summary>
    public const float HINT_HEIGHT = 0.5f;

    public static GameObject Create()
    {
        var root = CharacterTemplate.Build<HeroSI>("Hero");
        root.tag = HeroSI.TAG;
        root.layer = Layers.HERO;
        var hero = root.GetComponent<HeroSI>()!;

        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Dynamic;
        root.AddComponent<CircleCollider2D>().radius = BODY_RADIUS;

        hero.foot = new GameObject(FOOT, root.Transform);
        hero.footRing = FootRing(hero);
        root.AddComponent<HeroSilhouette>(h =>
        {
            h.hero = hero;
            h.sortingOrder = ArenaLayers.OVER_CROWD - 1;
        });
        hero.steps = root.AddComponent<HeroSteps>();
        hero.wallsWatchdog = root.AddComponent<WallsWatchdog>(w => w.hero = hero);

        var ring = new GameObject(KILL_AREA_ZONE, root.Transform);
        ring.Transform.LocalScale = new Vector3(KillAreaRing.FULL_SCALE, KillAreaRing.FULL_SCALE, KillAreaRing.FULL_SCALE);
        var ringSprite = ring.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = GameArt.Get(EffectArt.KILL_AREA_RING);
            // Lies on the floor under everyone, invisible until an area kill.
            r.sortingOrder = ArenaLayers.SAFE_ISLANDS + 1;
            r.color = Color.White with { a = 0f };
        });
        hero.killAreaRing = ring.AddComponent<KillAreaRing>(r => r.ring = ringSprite);

        var hint = GameObject.Instantiate(ClosestTargetHintTemplate.Create, root.Transform);
        hint.Transform.LocalPosition = new Vector3(0f, HINT_HEIGHT, 0f);
        hero.closestTargetHint = hint.GetComponent<ClosestTargetHint>();
        hero.closestTargetHint!.keepClearOf = hero.nickname?.GameObject.GetComponent<NicknamePlate>();

        WandTemplate.Attach(hero);
        return root;
    }

    /// <summary>Over the characters and their effects, under the name plates.</summary>
    public const int FOOT_RING_THROUGH_ORDER = CharacterTemplate.NICKNAME_SORTING_ORDER - 1;

    // The ring on the floor at the foot, and its faint double over the crowd.
    private static HeroFootRing FootRing(HeroSI hero)
    {
        var holder = new GameObject("FootRing", hero.foot!.Transform);
        var ground = holder.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = GameArt.Get(EffectArt.HERO_RING);
            r.sortingOrder = ArenaLayers.SAFE_ISLANDS + 2;
        });
        var through = new GameObject("FootRingThrough", holder.Transform).AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = GameArt.Get(EffectArt.HERO_RING);
            r.sortingOrder = FOOT_RING_THROUGH_ORDER;
        });
        return holder.AddComponent<HeroFootRing>(f =>
        {
            f.hero = hero;
            f.ground = ground;
            f.through = through;
            f.floorDeathMark = FloorDeathMark;
        });
    }

    /// <summary>The mark a floor death leaves where the hero's foot stood, red on the floor.</summary>
    public static GameObject FloorDeathMark()
    {
        var mark = new GameObject("FloorDeathMark");
        mark.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = GameArt.Get(EffectArt.FLOOR_DEATH_MARK);
            r.sortingOrder = ArenaLayers.SAFE_ISLANDS + 2;
            r.color = HeroFootRing.UNSAFE_COLOR;
        });
        return mark;
    }
}
