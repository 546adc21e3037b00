using System.Numerics;
using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Catalogues;
using LastWand.Game.Content.Sounds;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Match.Weapons;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates.Match;

/// <summary>The weapon holder in the hero's hand, the wand on it with its tip, and every wand's effects.</summary>
public static class WandTemplate
{
    /// <summary>The ray, its glow and its impact draw over the crowd, under the nicknames.</summary>
    public const int BEAM_SORTING_ORDER = 5;

    public const float BEAM_WIDTH = 0.32f;

    /// <summary>
    /// The held wand draws in the hero's sorting group, after every part of the body and the hat: in front of
    /// the hero whichever way it faces or aims, and never mixed with a neighbour standing just below.
    /// </summary>
    public const int WAND_ORDER_IN_GROUP = SkinModels.HAT_ORDER + 1;

    public static WandSI Attach(HeroSI hero)
    {
        var holder = new GameObject("WeaponStructure", hero.Transform);
        var weapon = new GameObject("Weapon", holder.Transform);
        weapon.Transform.LocalPosition = new Vector3(WeaponStructureSI.HAND_OFFSET, CharacterLayout.WEAPON_HEIGHT, 0f);
        var wandSprite = new GameObject("Wand", weapon.Transform);
        var renderer = wandSprite.AddComponent<SpriteRenderer>();
        renderer.sprite = GameArt.Get(WandArt.Wand(0));
        renderer.sortingGroup = hero.SortingGroup;
        renderer.orderInGroup = WAND_ORDER_IN_GROUP;
        var tip = new GameObject("Tip", weapon.Transform);
        tip.Transform.LocalPosition = new Vector3(CharacterLayout.WAND_TIP, 0f);

        var structure = holder.AddComponent<WeaponStructureSI>();
        structure.weapon = weapon;
        var wand = holder.AddComponent<WandSI>();
        wand.weapon = structure;
        wand.tip = tip;
        // One beam material per wand for the match, shared by every copy of that wand's beam.
        for (int k = 0; k < WandArt.Count; k++) wand.wandsEffects.Add(Effects(k, BeamMaterial(k)));
        holder.AddComponent<WandLook>(look =>
        {
            look.wand = wand;
            look.wandRenderer = renderer;
        });
        hero.wandSI = wand;
        return wand;
    }

    /// <summary>The effects of wand <paramref name="kind"/>, in the wand switch's order.</summary>
    public static WandEffects Effects(int kind, Material beamMaterial) => new()
    {
        start = () => Start(kind),
        impact = () => Impact(kind),
        beam = () => Beam(beamMaterial),
        sound = () => Sound(kind),
    };

    private static readonly Material glow = new("Wand Glow") { blendMode = BlendMode.Additive };

    /// <summary>A beam material of wand <paramref name="kind"/>: its texture repeats along the ray and scrolls with the offset.</summary>
    public static Material BeamMaterial(int kind) => new("Wand Beam " + kind)
    {
        // Drawn over the floor rather than added to it, so the wand's colour holds over the brightest hazard.
        mainTexture = GameArt.Get(WandArt.Beam(kind)),
        blendMode = BlendMode.Alpha,
    };

    private static GameObject Start(int kind)
    {
        var root = new GameObject("Wand Start " + kind);
        var halo = Glow(root, "Halo", WandArt.Start(kind), 0.9f);
        halo.AddComponent<Rotator>().rotation = new Vector3(0f, 0f, 240f);
        Sparks(root, kind, rate: 18f, speed: 0.6f, spread: 360f);
        return root;
    }

    private static GameObject Impact(int kind)
    {
        var root = new GameObject("Wand Impact " + kind);
        var burst = Glow(root, "Burst", WandArt.Impact(kind), 0.8f);
        burst.AddComponent<Rotator>().rotation = new Vector3(0f, 0f, kind >= 2 ? -90f : 180f);
        Sparks(root, kind, rate: 40f, speed: 1.6f, spread: 360f);
        return root;
    }

    private static GameObject Beam(Material material)
    {
        var root = new GameObject(material.name);
        var line = root.AddComponent<LineRenderer>();
        line.material = material;
        line.startWidth = BEAM_WIDTH * 0.8f;
        line.endWidth = BEAM_WIDTH;
        line.sortingOrder = BEAM_SORTING_ORDER;
        line.useWorldSpace = true;
        line.PositionCount = 0;
        return root;
    }

    private static GameObject Sound(int kind)
    {
        var root = new GameObject("Wand Sound " + kind);
        var source = root.AddComponent<AudioSource>();
        source.clip = GameSounds.Get(SoundBook.WandCast(kind));
        source.loop = true;
        source.playOnAwake = true;
        return root;
    }

    private static GameObject Glow(GameObject parent, string name, string sprite, float scale)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = GameArt.Get(sprite);
        renderer.material = glow;
        renderer.sortingOrder = BEAM_SORTING_ORDER;
        return go;
    }

    private static void Sparks(GameObject parent, int kind, float rate, float speed, float spread)
    {
        var go = new GameObject("Sparks", parent.Transform);
        var sparks = go.AddComponent<ParticleEmitter>();
        sparks.sprite = GameArt.Get(WandArt.SPARK);
        sparks.material = glow;
        sparks.sortingOrder = BEAM_SORTING_ORDER;
        sparks.rateOverTime = rate;
        sparks.minLifetime = 0.2f;
        sparks.maxLifetime = 0.45f;
        sparks.minSpeed = speed * 0.5f;
        sparks.maxSpeed = speed;
        sparks.spread = spread;
        sparks.startSize = 0.12f;
        sparks.endSize = 0.03f;
        sparks.maxParticles = 48;
        var core = WandArt.KINDS[kind].Core;
        sparks.startColor = new Engine.Mathematics.Color(core.Red / 255f, core.Green / 255f, core.Blue / 255f, 1f);
        sparks.endColor = sparks.startColor.WithAlpha(0f);
    }
}
