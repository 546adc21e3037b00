/*
 * Runs pickups through their life: waiting, flying to the hero, expiring and being removed. Place
 * puts one pickup into the world the test has just created, so the fixture has to come first. Time
 * then moves only through the host's steps, and the tests read the pickup's flags and position,
 * the hero's health and the pickups recorded by the observer.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Game.Content.Templates.Match;
using LastWand.Game.Match.Pickups;

namespace LastWand.Game.Tests.Match.Pickups;

public sealed class PickupItemTests
{
    private static PickupItem Place(Func<GameObject> template, Vector2 at, float lifetime = PickupTemplates.LIFETIME)
    {
        var go = GameObject.Instantiate(() =>
        {
            // The lifetime is replaced inside the factory, before Instantiate returns, so no frame
            // runs with the default.
            var p = template();
            p.GetComponent<PickupItem>()!.particleEffectDuration = lifetime;
            return p;
        }, new Vector3(at, 0f));
        return go.GetComponent<PickupItem>()!;
    }

    [Fact]
    public void APickupTouchedAsItExpiresIsCollectedAtMostOnce()
    {
        var observer = new RecordingMatchObserver();
        using var f = new HeroFixture(heroAt: new Vector2(1f, 1f), observer: observer);
        f.Hero.currentHp = 50f;
        var heart = Place(PickupTemplates.Heart, new Vector2(4f, 1f), lifetime: 0.5f);
        f.Game.Host.StepSeconds(0.55f);
        Assert.False(heart.IsCollectable);

        // The hero arrives on the frame the pickup stopped being collectable: nothing is given.
        f.Hero.Transform.Position = new Vector3(4f, 1f, 0f);
        f.Game.Host.Step(2);
        Assert.Equal(50f, f.Hero.currentHp);
        Assert.Empty(observer.Pickups);
        // Expiry only ends collecting. The object stays for about another second, so by now, over
        // 1.5 s after it was placed, it must be gone.
        f.Game.Host.StepSeconds(1f);
        Assert.False(heart.Exists());

        // A collected pickup that reaches its expiry is not collected again.
        var second = Place(PickupTemplates.Heart, new Vector2(1f, 1f), lifetime: 0.05f);
        f.Game.Host.Step(3);
        f.Hero.OnTriggerEnter2D(second.contactArea!);
        // One heart is worth 20 here, 50 + 20 = 70; a second collection would also show as a
        // second HEART entry.
        Assert.Equal(70f, f.Hero.currentHp);
        Assert.Equal(new[] { PickupItem.HEART }, observer.Pickups);
    }

    [Fact]
    public void APickupUnderTheFeetArrivesInAbout04SHiddenBeforeItsShrinkEndsAndIsRemovedAfter1S()
    {
        using var f = new HeroFixture(heroAt: new Vector2(2f, 2f));
        var mana = Place(PickupTemplates.Mana, new Vector2(2f, 2f));
        f.Game.Host.Step();
        Assert.Same(f.Hero.GameObject, mana.target);
        Assert.False(mana.IsCollectable);

        f.Game.Host.StepSeconds(0.35f);
        Assert.True(mana.IsShown);
        Assert.True(mana.Transform.LocalScale.X > 0.0025f);
        f.Game.Host.StepSeconds(0.1f);
        // Hidden at about 0.45 s while its scale is still above 0.0025, so hiding cannot depend on
        // the shrink having finished.
        Assert.False(mana.IsShown);
        Assert.True(mana.Transform.LocalScale.X > 0.0025f);
        Assert.Equal(2.4f, mana.Transform.Position.Y, 1);

        // At 0.35 + 0.1 + 0.5 = 0.95 s after the catch the object still exists; the next 0.1 s
        // carries it past 1 s.
        f.Game.Host.StepSeconds(0.5f);
        Assert.True(mana.Exists());
        f.Game.Host.StepSeconds(0.1f);
        Assert.False(mana.Exists());
    }

    [Fact]
    public void AFlyingPickupFollowsTheHeroAsItMoves()
    {
        using var f = new HeroFixture(heroAt: new Vector2(2f, 2f));
        var heart = Place(PickupTemplates.Heart, new Vector2(2.2f, 2f));
        f.Game.Host.Step();
        var target = f.Hero.GameObject;
        Assert.Same(target, heart.target);

        // Taken away mid-flight, the hero drags the pickup's course with it.
        f.Hero.Transform.Position = new Vector3(5f, 2f, 0f);
        f.Game.Host.Step(5);
        var at = heart.Transform.Position2D;
        // The pickup started at x = 2.2, to the right of the hero at 2, so its old course could
        // only lower x.
        Assert.True(at.X > 2.2f, $"the pickup kept to its old course: {at}");
        Assert.Equal(0f, heart.Transform.Position.Z);
    }

    [Fact]
    public void AnUncollectedPickupSortsAmongThePlayersAndExpiresThenVanishesASecondLater()
    {
        using var t = new GameTestWorld();
        var heart = Place(PickupTemplates.Heart, new Vector2(3f, 2f), lifetime: 1f);
        t.Host.Step();
        // Depth is y × 0.01, as MatchWorld.Put sets it for players: 2 × 0.01 = 0.02. Place gave z
        // = 0, so the pickup set this itself.
        Assert.Equal(0.02f, heart.Transform.Position.Z, 5);
        Assert.True(heart.IsCollectable);
        t.Host.StepSeconds(1f);
        Assert.False(heart.IsCollectable);
        Assert.True(heart.Exists());
        t.Host.StepSeconds(1f);
        Assert.False(heart.Exists());
    }
}
