/*
 * Checks how a player's model moves when running, dying and dissolving, by reading the transforms
 * and sprites of its Skin parts. The tests drive it through the animator's parameters and
 * triggers, or through moveDirection followed by ChangeAnimatorState, and then step the host so
 * that the motion can play.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Game.Content.Art;
using LastWand.Game.Presentation;
using Xunit;

namespace LastWand.Game.Tests.Presentation;

public sealed class SkinMotionTests
{
    private static float LegAngle(Player p) => Signed(p.skin!.rL!.Transform.LocalEulerAngles.Z);

    /// <summary>
    /// Maps angles above 180 to negative ones, so a leg swung back to 350° reads as -10 and swings
    /// either way can be compared by size and sign.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    [Fact]
    public void RunningSwingsTheLegsAndBobsTheBodyAndStoppingSettlesThem()
    {
        using var f = new CharacterFixture();
        var p = f.Wearing();
        var bodyRest = p.skin!.body!.Transform.LocalPosition;
        p.moveDirection = Vector2.UnitX;
        // Called after moveDirection is set, so that the animator is brought in line with the new
        // direction.
        p.ChangeAnimatorState();

        float maxSwing = 0f, maxBob = 0f;
        // The peaks are gathered over 60 steps because swing and bob keep passing through rest,
        // and a single reading could fall there.
        for (int i = 0; i < 60; i++)
        {
            f.Game.Host.Step();
            maxSwing = Math.Max(maxSwing, Math.Abs(LegAngle(p)));
            maxBob = Math.Max(maxBob, p.skin.body.Transform.LocalPosition.Y - bodyRest.Y);
        }
        Assert.InRange(maxSwing, 20f, 45f);
        Assert.InRange(maxBob, 0.02f, 0.08f);
        // The legs must swing to opposite sides; the second condition lets the moment pass when
        // the right leg is exactly at rest.
        Assert.True(Math.Sign(Signed(p.skin.lL!.Transform.LocalEulerAngles.Z)) != Math.Sign(LegAngle(p)) || LegAngle(p) == 0f);

        // Stopping as the hero does: no move, and the pace follows the stick down to 0.
        p.moveDirection = Vector2.Zero;
        p.ChangeAnimatorState();
        p.modelAnimator!.SetFloat(Player.RUN_MULTIPLIER_PARAMETER, 0f);
        f.Game.Host.StepSeconds(0.3f);
        Assert.Equal(0f, LegAngle(p), 3);
        Assert.Equal(bodyRest.Y, p.skin.body.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void TheRunMultiplierSetsThePaceAndZeroHoldsThePose()
    {
        using var f = new CharacterFixture();
        var slow = f.Wearing();
        var fast = f.Wearing();
        foreach (var p in new[] { slow, fast })
        {
            p.moveDirection = Vector2.UnitX;
            p.ChangeAnimatorState();
        }
        slow.modelAnimator!.SetFloat(Player.RUN_MULTIPLIER_PARAMETER, 0.5f);
        // Both blend the run in fully; then the fast one is a quarter cycle ahead after the same short time.
        f.Game.Host.Step(6);
        // Sizes are compared without sign, as only how far each leg has swung matters here.
        Assert.True(Math.Abs(LegAngle(fast)) > Math.Abs(LegAngle(slow)));

        // moveDirection is left as it was, so the player still counts as running. A pace of 0 then
        // freezes the legs in mid-swing, where a real stop would bring them back to rest.
        fast.modelAnimator!.SetFloat(Player.RUN_MULTIPLIER_PARAMETER, 0f);
        var held = LegAngle(fast);
        var heldBody = fast.skin!.body!.Transform.LocalPosition;
        f.Game.Host.Step(30);
        Assert.Equal(held, LegAngle(fast), 4);
        Assert.Equal(heldBody, fast.skin.body.Transform.LocalPosition);
    }

    [Fact]
    public void DeathSquashesTheBodyClosesTheEyesAndKeepsTheHatOnTheHead()
    {
        using var f = new CharacterFixture();
        var p = f.Dressed(hat: 2);
        var hatHeight = p.hat!.Transform.LocalPosition.Y;

        p.modelAnimator!.SetTrigger(Player.DIE_TRIGGER);
        f.Game.Host.StepSeconds(0.5f);

        var body = p.skin!.body!.Transform.LocalScale;
        Assert.True(body.Y < 0.7f && body.X > 1.1f, $"squashed body scale {body}");
        // The eyes close by a change of sprite, so the very sprite that GameArt hands out is
        // expected.
        Assert.Same(GameArt.Get(CharacterArt.DEAD_EYES), p.skin.eye!.sprite);
        // The hat has a transform of its own, and its local height must drop by more than 0.2 to
        // stay with the squashed head.
        Assert.True(p.hat.Transform.LocalPosition.Y < hatHeight - 0.2f, "the hat comes down with the body");
        Assert.True(p.modelAnimator.GetBool(Player.RUN_PARAMETER) == false);
    }

    [Fact]
    public void DissolveFadesEveryPartAndSinkingFlattensTheModelIntoTheFloor()
    {
        using var f = new CharacterFixture();
        var faded = f.Wearing();
        var sunk = f.Wearing();
        foreach (var p in new[] { faded, sunk }) p.modelAnimator!.SetTrigger(Player.DIE_TRIGGER);
        // Both players are already dying when they get different second triggers, so the two ways
        // of vanishing start from the same state.
        faded.modelAnimator!.SetTrigger(Player.DISSOLVE_TRIGGER);
        sunk.modelAnimator!.SetTrigger(Player.SINKING_DISSOLVE_TRIGGER);

        f.Game.Host.StepSeconds(SkinMotion.DISSOLVE_TIME + 0.1f);

        var fadedParts = new[] { faded.skin!.body!, faded.skin.eye!, faded.skin.lL!, faded.skin.rL!, faded.skin.shadow! };
        Assert.All(fadedParts, r => Assert.False(r.IsVisible));
        // Sinking is read from the scale of the whole model, not of one part, and must leave less
        // than 15% of the height.
        Assert.True(sunk.model!.Transform.LocalScale.Y < 0.15f);
        Assert.False(sunk.skin!.body!.IsVisible);
    }

    [Fact]
    public void ATriggerSetBeforeTheModelWokeStillPlays()
    {
        using var f = new CharacterFixture();
        // The trigger is set inside the factory, while the model is still being built, so it has
        // to be kept until SkinMotion can act on it.
        var p = GameObject.Instantiate(() =>
        {
            var model = LastWand.Game.Content.Templates.SkinModelTemplate.Build(0);
            model.GetComponent<Engine.Animation.Animator>()!.SetTrigger(Player.DIE_TRIGGER);
            return model;
        });

        f.Game.Host.StepSeconds(0.5f);

        Assert.True(p.GetComponent<SkinMotion>()!.IsDead);
        Assert.True(p.GetComponent<Skin>()!.body!.Transform.LocalScale.Y < 0.7f);
    }
}
