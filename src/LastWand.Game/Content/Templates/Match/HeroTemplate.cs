using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Physics;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Arena;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Sounds;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Match.Weapons;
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
    public const string AIM_REACH = "AimReach";

    /// <summary>Radius of the solid circle at the feet that stops the hero at walls.</summary>
    public const float BODY_RADIUS = 0.2f;

    /// <summary>The arrow turns about the hero's middle.</summary>
    public const float HINT_HEIGHT = 0.5f;

    /// <summary>How far the area kill reaches from the hero, in world units.</summary>
    public static float AreaKillRadius => MathF.Sqrt(Game.Match.VedivEdudizevGameMode.AREA_KILL_SQR_DISTANCE);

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
        var ringArt = GameArt.Get(EffectArt.KILL_AREA_RING);
        // The ring's line is drawn where the area kill reaches: every rival inside it dies, none outside.
        var fullScale = AreaKillRadius / (ringArt.WorldSize.X * EffectArt.KILL_AREA_RING_LINE_SHARE);
        ring.Transform.LocalScale = new Vector3(fullScale, fullScale, fullScale);
        var ringSprite = ring.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = ringArt;
            // Lies on the floor under everyone, invisible until an area kill.
            r.sortingOrder = ArenaLayers.SAFE_ISLANDS + 1;
            r.color = Color.White with { a = 0f };
        });
        hero.killAreaRing = ring.AddComponent<KillAreaRing>(r =>
        {
            r.ring = ringSprite;
            r.fullScale = fullScale;
            r.lineRadius = ringArt.WorldSize.X * EffectArt.KILL_AREA_RING_LINE_SHARE;
        });
        hero.missSound = GameSounds.Get(SoundBook.KILL_MISS);
        hero.aimReach = AimReachCircle(root.Transform);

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

    // Centred on the wand hand, where the ray starts, with its dashes where the ray ends at full length.
    private static AimReach AimReachCircle(Transform hero)
    {
        var art = GameArt.Get(EffectArt.AIM_REACH);
        var circle = new GameObject(AIM_REACH, hero);
        circle.Transform.LocalPosition = new Vector3(0f, CharacterLayout.WEAPON_HEIGHT, 0f);
        var scale = WandSI.RAY_LENGTH / (art.WorldSize.X * EffectArt.AIM_REACH_LINE_SHARE);
        circle.Transform.LocalScale = new Vector3(scale, scale, scale);
        var renderer = circle.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = art;
            r.sortingOrder = ArenaLayers.SAFE_ISLANDS + 1;
            r.color = Color.White with { a = 0f };
        });
        return circle.AddComponent<AimReach>(a => a.circle = renderer);
    }
}
