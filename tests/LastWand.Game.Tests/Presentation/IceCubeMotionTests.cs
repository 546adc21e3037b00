/*
 * Plays the ice cube effect through both triggers of its GameObjectFX: the cube waits at zero
 * scale, grows to full size on the first and breaks into shards and disappears on the second.
 */
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Sounds;
using LastWand.Game.Content.Templates;
using LastWand.Game.Pooling;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Presentation;

public class IceCubeMotionTests
{
    [Fact]
    public void TheIceCubeIsHiddenUntilTheFreezeTriggerAndShattersOnTheSecond()
    {
        using var t = new GameTestWorld();
        var fx = GameObject.Instantiate(EffectTemplates.IceCube).GetComponent<GameObjectFX>()!;
        Assert.Same(GameSounds.Get(SoundBook.FREEZE), fx.sound);
        Assert.NotNull(fx.GetComponent<Animator>());
        var cube = fx.Transform.Find("Cube")!.GameObject.GetComponent<SpriteRenderer>()!;
        var shards = fx.Transform.Find("Shards")!.GameObject.GetComponent<ParticleEmitter>()!;
        t.Host.Step(5);
        Assert.Equal(0f, cube.Transform.LocalScale.X);

        fx.PlayAnimationTrigger0();
        // The extra 0.05 s carries the clock past the end of the growth, so the scale is read at
        // rest.
        t.Host.StepSeconds(IceCubeMotion.GROW_TIME + 0.05f);
        Assert.Equal(1f, cube.Transform.LocalScale.X, 3);
        Assert.True(cube.IsVisible);
        Assert.Equal(0, shards.ParticleCount);

        fx.PlayAnimationTrigger1();
        // Read before the host steps again, so the trigger call itself has to emit the shards.
        Assert.True(shards.ParticleCount > 0);
        t.Host.StepSeconds(IceCubeMotion.SHATTER_TIME + 0.05f);
        Assert.False(cube.IsVisible);
    }
}
