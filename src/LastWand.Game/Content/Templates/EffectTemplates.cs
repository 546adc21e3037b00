/*
 * Builds the match's visual effects as ready-made object trees. Each template gets a root with its
 * sound from Root, adds still or animated pictures and particle bursts as children, then sets
 * their timing, size and motion and returns the root object. Burst fills in defaults first (a 0.2
 * second run, no steady rate, a particle cap of twice the count but at least 8), so values set
 * here afterwards replace them. The two collect effects share CollectBuff and the four floor
 * effects share FloorEffect. Every call creates a new tree, which lets the methods be handed out
 * as factories.
 */
using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Sounds;
using LastWand.Game.Pooling;
using LastWand.Game.Presentation;
using static LastWand.Game.Content.Templates.EffectParts;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The match's effect templates, each a <see cref="Flow.GameObjectFX"/> root with its painted sprites and its
/// synthesised sound. Every clip replays whenever the object is switched on, so the same templates serve pools
/// and one-off copies. Directional effects (the hit) point along +x; their owners turn them.
/// </summary>
public static class EffectTemplates
{
    /// <summary>Kill effect: a splat that pops and fades, flying drops and a small pool left on the ground.</summary>
    public static GameObject BloodSplatter()
    {
        var fx = Root("Blood Splatter", SoundBook.KILL);
        var go = fx.GameObject;
        // The pool uses the ground depth, behind whatever stands at the spot, while the splat and
        // drops use the front depth. With a lifetime of 1 against 0.7 for the splat and at most
        // 0.6 for a drop, it is the last part left.
        var pool = Sprite(go, "Pool", EffectArt.KILL_POOL, new Vector2(0f, 0.02f), ON_GROUND);
        pool.lifetime = 1f;
        pool.popTime = 0.18f;
        pool.startScale = 0.2f;
        pool.fadeStart = 0.7f;
        var splat = Sprite(go, "Splat", EffectArt.KILL_SPLAT, new Vector2(0f, 0.35f), IN_FRONT);
        splat.lifetime = 0.7f;
        splat.popTime = 0.08f;
        splat.startScale = 0.3f;
        splat.peakScale = 1.1f;
        splat.endScale = 0.9f;
        splat.fadeStart = 0.4f;
        var drops = Burst(go, "Drops", EffectArt.KILL_DROP, 10, IN_FRONT);
        drops.PlaceAt(new Vector2(0f, 0.35f));
        drops.minLifetime = 0.35f;
        drops.maxLifetime = 0.6f;
        drops.minSpeed = 1.5f;
        drops.maxSpeed = 3.2f;
        // Centred on straight up with a 200 degree fan, so some drops start slightly below the
        // horizontal.
        drops.direction = 90f;
        drops.spread = 200f;
        // Pulls the drops back down within their short life: one thrown straight up at 3.2 stops
        // rising after 3.2 / 9, about 0.36 seconds, roughly 0.57 units up.
        drops.gravity = new Vector2(0f, -9f);
        drops.startSize = 0.16f;
        drops.endSize = 0.08f;
        drops.endColor = Engine.Mathematics.Color.White.WithAlpha(0.2f);
        return go;
    }

    /// <summary>Hit spark, pointing along +x: a quick flash with a few sparks thrown forward.</summary>
    public static GameObject HitFx()
    {
        var fx = Root("Hit Fx", SoundBook.HIT);
        var go = fx.GameObject;
        var flash = Sprite(go, "Flash", EffectArt.HIT, Vector2.Zero, IN_FRONT, glow: true);
        flash.lifetime = 0.3f;
        flash.popTime = 0.05f;
        flash.startScale = 0.5f;
        flash.peakScale = 1.15f;
        flash.endScale = 0.8f;
        flash.fadeStart = 0.3f;
        // Borrows the teleport's spark picture and gives it a warm start colour below.
        var sparks = Burst(go, "Sparks", EffectArt.TELEPORT_SPARK, 6, IN_FRONT, glow: true);
        sparks.minLifetime = 0.15f;
        sparks.maxLifetime = 0.3f;
        sparks.minSpeed = 2f;
        sparks.maxSpeed = 4f;
        // Zero degrees is +x. The burst is simulated in local space, so the fan of sparks turns
        // with the object when its owner aims it.
        sparks.direction = 0f;
        sparks.spread = 70f;
        sparks.startSize = 0.14f;
        sparks.endSize = 0.02f;
        sparks.startColor = Tint(0xFF, 0xF0, 0xB0);
        return go;
    }

    /// <summary>Burning body: a flickering flame over a scorch mark, with embers rising; shown for a second.</summary>
    public static GameObject BurnEffect()
    {
        var fx = Root("Burn Effect", SoundBook.BURN);
        var go = fx.GameObject;
        // Lies at ground depth behind the body, while the flame and embers are drawn in front of
        // it.
        var scorch = Sprite(go, "Scorch", EffectArt.BURN_SCORCH, new Vector2(0f, 0.02f), ON_GROUND);
        scorch.lifetime = 1f;
        scorch.popTime = 0.2f;
        scorch.startScale = 0.5f;
        scorch.fadeStart = 0.75f;
        var flame = Sprite(go, "Flame", EffectArt.BURN_FLAME, Vector2.Zero, IN_FRONT, glow: true);
        flame.lifetime = 1f;
        flame.popTime = 0.12f;
        flame.startScale = 0.3f;
        flame.peakScale = 1.1f;
        flame.endScale = 0.7f;
        flame.fadeStart = 0.55f;
        // The flame is the one sprite here that flickers; the scorch mark under it holds steady.
        flame.flicker = 0.08f;
        flame.flickerRate = 9f;
        var embers = Burst(go, "Embers", EffectArt.BURN_EMBER, 8, IN_FRONT, glow: true);
        embers.PlaceAt(new Vector2(0f, 0.3f));
        embers.duration = 0.8f;
        // Adds a steady stream to the opening burst: 8 at once plus 10 a second over 0.8 seconds
        // makes 16, exactly the cap Burst set for a count of 8. A higher rate or a longer duration
        // needs a higher maxParticles as well.
        embers.rateOverTime = 10f;
        embers.minLifetime = 0.4f;
        embers.maxLifetime = 0.8f;
        embers.minSpeed = 0.5f;
        embers.maxSpeed = 1.4f;
        embers.direction = 90f;
        embers.spread = 60f;
        // Embers start along an edge instead of at one point, which spreads them across the width
        // of the flame.
        embers.shape = EmitterShape.Edge;
        embers.shapeRadius = 0.25f;
        embers.startSize = 0.12f;
        embers.endSize = 0.03f;
        return go;
    }

    /// <summary>
    /// The ice block of a frozen rival: hidden until "Trigger0" grows it around the rival, shattered by "Trigger1"
    /// when the frozen rival dies.
    /// </summary>
    public static GameObject IceCube()
    {
        var fx = Root("Ice Cube", SoundBook.FREEZE);
        var go = fx.GameObject;
        // The triggers arrive through this animator; the motion component added at the end is
        // given the cube, shards and mist, but not the animator.
        go.AddComponent<Animator>();
        var cubeObject = new GameObject("Cube", go.Transform);
        cubeObject.Transform.LocalPosition = new Vector3(0f, -0.05f, IN_FRONT);
        // A plain renderer instead of the Sprite helper, because that helper adds an EffectMotion
        // that would run a timed clip. The block has to stay for as long as the rival is frozen,
        // so IceCubeMotion drives it.
        var cube = cubeObject.AddComponent<SpriteRenderer>();
        cube.sprite = GameArt.Get(EffectArt.ICE_CUBE);
        cube.color = Engine.Mathematics.Color.White.WithAlpha(0.9f);
        // The extra -0.001 puts the shards at -0.004, just in front of the cube at -0.003.
        var shards = Burst(go, "Shards", EffectArt.ICE_SHARD, 12, IN_FRONT - 0.001f);
        shards.PlaceAt(new Vector2(0f, 0.5f));
        // Stops the burst from firing when the object is switched on; the shards must wait until
        // the block breaks. The mist below is held back in the same way.
        shards.playOnAwake = false;
        shards.minLifetime = 0.4f;
        shards.maxLifetime = 0.7f;
        shards.minSpeed = 1.5f;
        shards.maxSpeed = 3.5f;
        // A full circle, so the shards fly out to all sides before gravity takes them down.
        shards.spread = 360f;
        shards.gravity = new Vector2(0f, -7f);
        shards.startSize = 0.2f;
        shards.endSize = 0.1f;
        shards.maxAngularSpeed = 540f;
        var mist = Burst(go, "Mist", EffectArt.ICE_MIST, 4, IN_FRONT);
        mist.PlaceAt(new Vector2(0f, 0.4f));
        mist.playOnAwake = false;
        mist.minLifetime = 0.6f;
        mist.maxLifetime = 0.9f;
        mist.minSpeed = 0.2f;
        mist.maxSpeed = 0.6f;
        mist.startSize = 0.5f;
        // The mist grows as it ages, from 0.5 to 0.9, where the shards shrink.
        mist.endSize = 0.9f;
        mist.startColor = Engine.Mathematics.Color.White.WithAlpha(0.7f);
        go.AddComponent<IceCubeMotion>(m =>
        {
            m.cube = cube;
            m.shards = shards;
            m.mist = mist;
        });
        return go;
    }

    /// <summary>Teleport: a portal that opens at the hero's feet, a beam of light and sparks; about 1.5 s.</summary>
    public static GameObject Teleport()
    {
        var fx = Root("Teleport", SoundBook.TELEPORT);
        var go = fx.GameObject;
        // The portal lies at ground depth behind the hero and the beam stands in front, so the
        // hero appears between the two. Its lifetime of 1.5 is the longest here and sets the
        // length of the effect.
        var portal = Sprite(go, "Portal", EffectArt.TELEPORT_PORTAL, new Vector2(0f, 0.05f), ON_GROUND, glow: true);
        portal.lifetime = 1.5f;
        portal.popTime = 0.2f;
        portal.startScale = 0.1f;
        portal.peakScale = 1.05f;
        portal.endScale = 0.6f;
        portal.fadeStart = 0.5f;
        portal.spin = -180f;
        var beam = Sprite(go, "Beam", EffectArt.TELEPORT_BEAM, Vector2.Zero, IN_FRONT, glow: true);
        beam.lifetime = 0.9f;
        beam.popTime = 0.1f;
        beam.startScale = 0.4f;
        beam.peakScale = 1.1f;
        beam.endScale = 0.9f;
        beam.fadeStart = 0.35f;
        var sparks = Burst(go, "Sparks", EffectArt.TELEPORT_SPARK, 14, IN_FRONT, glow: true);
        sparks.PlaceAt(new Vector2(0f, 0.5f));
        // Sparks start within a circle of radius 0.4 centred half a unit above the feet, so they
        // surround the body instead of leaving from one point.
        sparks.shape = EmitterShape.Circle;
        sparks.shapeRadius = 0.4f;
        sparks.minLifetime = 0.5f;
        sparks.maxLifetime = 1f;
        sparks.minSpeed = 0.4f;
        sparks.maxSpeed = 1.2f;
        sparks.direction = 90f;
        sparks.spread = 120f;
        sparks.startSize = 0.16f;
        sparks.endSize = 0.02f;
        return go;
    }

    /// <summary>Heart collected: a rising glow around the hero with little hearts floating up.</summary>
    public static GameObject HealthCollectBuff() => CollectBuff("Health Collect Buff", SoundBook.HEALTH_COLLECT, EffectArt.BUFF_HEALTH, EffectArt.BUFF_HEART);

    /// <summary>Mana collected: the same in blue, with stars.</summary>
    public static GameObject ManaCollectBuff() => CollectBuff("Mana Collect Buff", SoundBook.MANA_COLLECT, EffectArt.BUFF_MANA, EffectArt.BUFF_STAR);

    /// <summary>
    /// Shared body of the heart and mana pickups, which differ only in name, sound and the two
    /// pictures.
    /// </summary>
    private static GameObject CollectBuff(string name, string sound, string glowSprite, string bitSprite)
    {
        var fx = Root(name, sound);
        var go = fx.GameObject;
        var glow = Sprite(go, "Glow", glowSprite, new Vector2(0f, 0.5f), IN_FRONT, glow: true);
        glow.lifetime = 1.2f;
        glow.popTime = 0.15f;
        glow.startScale = 0.4f;
        glow.peakScale = 1.15f;
        // The end scale is larger than the peak, so the glow keeps swelling as it fades, while the
        // drift carries it upwards.
        glow.endScale = 1.3f;
        glow.fadeStart = 0.45f;
        glow.drift = new Vector2(0f, 0.25f);
        // Placed 0.001 nearer than the glow so the small pictures are drawn over it.
        var bits = Burst(go, "Bits", bitSprite, 8, IN_FRONT - 0.001f, glow: true);
        bits.PlaceAt(new Vector2(0f, 0.3f));
        bits.shape = EmitterShape.Edge;
        bits.shapeRadius = 0.35f;
        bits.duration = 0.6f;
        // The stream adds about 8 × 0.6 = 4.8 to the burst of 8, so roughly 13 pieces in all,
        // below the cap of 16.
        bits.rateOverTime = 8f;
        bits.minLifetime = 0.6f;
        bits.maxLifetime = 1.1f;
        bits.minSpeed = 0.6f;
        bits.maxSpeed = 1.2f;
        bits.direction = 90f;
        bits.spread = 30f;
        bits.startSize = 0.2f;
        bits.endSize = 0.08f;
        return go;
    }

    /// <summary>Lava floor: a burst of molten rock where a body sinks.</summary>
    public static GameObject LavaEffect() => FloorEffect("Lava Effect", EffectArt.FLOOR_LAVA, SoundBook.FLOOR_LAVA, EffectArt.BURN_EMBER, spin: 0f);

    /// <summary>Water floor: a splash.</summary>
    public static GameObject WaterSplashEffect() => FloorEffect("Water Splash Effect", EffectArt.FLOOR_WATER, SoundBook.FLOOR_WATER, EffectArt.KILL_DROP, spin: 0f, dropTint: Tint(0x6A, 0xC8, 0xFF));

    /// <summary>Explosion floor: a blast.</summary>
    public static GameObject ExplosionEffect() => FloorEffect("Explosion Effect", EffectArt.FLOOR_EXPLOSION, SoundBook.FLOOR_EXPLOSION, EffectArt.PUFF, spin: 40f);

    /// <summary>Acid floor: bubbles that rise and pop.</summary>
    public static GameObject AcidBubbleEffect() => FloorEffect("Acid Bubble Effect", EffectArt.FLOOR_ACID, SoundBook.FLOOR_ACID, EffectArt.KILL_DROP, spin: 0f, dropTint: Tint(0x9A, 0xFF, 0x4A));

    /// <summary>The effect of each floor kind in floor order: lava, water splash, explosion, acid.</summary>
    public static readonly IReadOnlyList<Func<GameObject>> FLOOR_EFFECTS = new Func<GameObject>[] { LavaEffect, WaterSplashEffect, ExplosionEffect, AcidBubbleEffect };

    /// <summary>
    /// Shared body of the four floor effects. They differ in picture, sound, flying bits, spin and
    /// tint: only the explosion turns, and water and acid use the same drop picture told apart by
    /// colour. Without a tint the bits keep the emitter's default start colour.
    /// </summary>
    private static GameObject FloorEffect(string name, string sprite, string sound, string bitSprite, float spin, Engine.Mathematics.Color? dropTint = null)
    {
        var fx = Root(name, sound);
        var go = fx.GameObject;
        var burst = Sprite(go, "Burst", sprite, new Vector2(0f, 0.3f), IN_FRONT);
        burst.lifetime = 1.6f;
        burst.popTime = 0.15f;
        burst.startScale = 0.25f;
        burst.peakScale = 1.1f;
        burst.endScale = 0.85f;
        burst.fadeStart = 0.5f;
        burst.spin = spin;
        var bits = Burst(go, "Bits", bitSprite, 9, IN_FRONT - 0.001f);
        bits.PlaceAt(new Vector2(0f, 0.3f));
        bits.minLifetime = 0.4f;
        bits.maxLifetime = 0.9f;
        bits.minSpeed = 1.2f;
        bits.maxSpeed = 2.6f;
        bits.direction = 90f;
        bits.spread = 150f;
        // Bits are thrown upwards in a 150 degree fan and pulled down again; one going straight up
        // at 2.6 turns after about 0.43 seconds, so the longest-lived ones are seen falling.
        bits.gravity = new Vector2(0f, -6f);
        bits.startSize = 0.16f;
        bits.endSize = 0.06f;
        if (dropTint is { } tint) bits.startColor = tint;
        // Must come after the tint, since it copies the start colour and only drops the alpha to
        // zero. Blue water drops then fade out as blue; set earlier, they would drift towards the
        // untinted colour as they vanish.
        bits.endColor = bits.startColor.WithAlpha(0f);
        return go;
    }
}
