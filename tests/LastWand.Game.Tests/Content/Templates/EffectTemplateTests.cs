/*
 * Takes each effect template through a full round in an object pool: taken, shown, deactivated
 * after a delay, then taken again. The rows of Templates name a factory method and the sound its
 * effect must carry, and TemplateNamed turns that name into the delegate the pool builds from. The
 * second round must start afresh on the same object.
 */
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Sounds;
using LastWand.Game.Content.Templates;
using LastWand.Game.Flow;
using LastWand.Game.Pooling;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Content.Templates;

public class EffectTemplateTests
{
    public static TheoryData<string, string> Templates => new()
    {
        { nameof(EffectTemplates.BloodSplatter), SoundBook.KILL },
        { nameof(EffectTemplates.HitFx), SoundBook.HIT },
        { nameof(EffectTemplates.BurnEffect), SoundBook.BURN },
        { nameof(EffectTemplates.Teleport), SoundBook.TELEPORT },
        { nameof(EffectTemplates.HealthCollectBuff), SoundBook.HEALTH_COLLECT },
        { nameof(EffectTemplates.ManaCollectBuff), SoundBook.MANA_COLLECT },
        { nameof(EffectTemplates.LavaEffect), SoundBook.FLOOR_LAVA },
        { nameof(EffectTemplates.WaterSplashEffect), SoundBook.FLOOR_WATER },
        { nameof(EffectTemplates.ExplosionEffect), SoundBook.FLOOR_EXPLOSION },
        { nameof(EffectTemplates.AcidBubbleEffect), SoundBook.FLOOR_ACID },
    };

    /// <summary>
    /// The method is looked up when the delegate runs, not here. It has to be public, static and
    /// without parameters; the nameof entries in Templates keep the names in step with renames.
    /// </summary>
    private static Func<GameObject> TemplateNamed(string name) =>
        () => (GameObject)typeof(EffectTemplates).GetMethod(name)!.Invoke(null, null)!;

    [Theory]
    [MemberData(nameof(Templates))]
    public void APooledEffectShowsItsSpritesWithItsSoundAndReplaysEachTimeItIsTaken(string template, string sound)
    {
        using var t = new GameTestWorld();
        var pool = new ObjectPoolSystem<GameObjectFX>(TemplateNamed(template), 1);
        var fx = pool.Get();
        Assert.Same(GameSounds.Get(sound), fx.sound);
        t.Host.Step(3);
        Assert.Contains(fx.GetComponentsInChildren<Renderer>(), r => r.IsVisible);

        fx.Deactivate(2f);
        // Runs just past the two-second delay, so the effect has switched itself off.
        t.Host.StepSeconds(2.1f);
        Assert.False(fx.GameObject.ActiveSelf);
        var motions = fx.GetComponentsInChildren<EffectMotion>(includeInactive: true);
        Assert.NotEmpty(motions);
        // The ages must have grown first, or finding them at zero after the next Get would prove
        // nothing.
        Assert.All(motions, m => Assert.True(m.Age > 1.5f));

        Assert.Same(fx, pool.Get());
        // Read before another frame is stepped, because a frame would already add to the age.
        Assert.All(motions, m => Assert.Equal(0f, m.Age));
        t.Host.Step();
        Assert.Contains(fx.GetComponentsInChildren<Renderer>(), r => r.IsVisible);
    }
}
