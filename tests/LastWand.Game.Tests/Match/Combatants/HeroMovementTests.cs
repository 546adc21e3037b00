/*
 * Checks how the deadly floor, the two sticks and a heart act on a hero in a small HeroFixture
 * world. The floor tests set the Active state and isFloorActive by hand and then step the host, so
 * no floor cycle has to be waited for. The movement test releases the hero before it holds the
 * sticks.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Game.Content.Templates.Match;
using LastWand.Game.Flow;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Match.Floor;
using LastWand.Game.Pooling;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Match.Combatants;

public sealed class HeroMovementTests
{
    /// <summary>
    /// The safe square reaches 0.275 from its node along each axis, edges included: the corner
    /// (-0.275, 0.275) is still safe, while 0.2751 along one axis is not.
    /// </summary>
    [Theory]
    [InlineData(0.275f, 0f, true)]
    [InlineData(-0.275f, 0.275f, true)]
    [InlineData(0f, -0.275f, true)]
    [InlineData(0.2751f, 0f, false)]
    [InlineData(0f, -0.2751f, false)]
    public void AFootOnTheEdgeOfASafeSquareIsSafe(float dx, float dy, bool safe)
    {
        var node = new Vector2(3.5f, 2f);
        Assert.Equal(safe, FloorSafety.CheckSafeNode(node + new Vector2(dx, dy), node));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ADeadlyFloorWithoutSafeNodesKillsTheHeroAtOnceUnlessTheExtraAbilitiesAreOn(bool vip, bool dies)
    {
        using var f = new HeroFixture(vip, heroAt: new Vector2(3f, 2f));
        // The default map has no refuge, so only the extra abilities can decide who lives.
        Assert.Empty(f.Grid.safeNodePositions);
        f.State = GameState.Active;
        f.Floor.isFloorActive = true;
        f.Game.Host.Step();
        Assert.Equal(dies, f.Hero.isDied);
        // A dead hero also leaves the mode's player list; a living one stays in it.
        Assert.Equal(dies, !f.Mode.players.Contains(f.Hero.GameObject));
    }

    [Fact]
    public void AHeroOnASafeNodeOutlivesTheDeadlyFloor()
    {
        var map = HeroFixture.Rows(6, "................");
        map[2] = "......++........";
        // The foot is 0.2 from the node at (3, 1.5), within the 0.275 the safe square allows.
        using var f = new HeroFixture(map: map, heroAt: new Vector2(3.2f, 1.5f));
        f.State = GameState.Active;
        f.Floor.isFloorActive = true;
        // Thirty frames, where a hero off the safe nodes is dead after one.
        f.Game.Host.Step(30);
        Assert.False(f.Hero.isDied);
    }

    [Fact]
    public void AtHalfDeflectionTheHeroWalksHalfSpeedAndFacesItsAim()
    {
        using var f = new HeroFixture(heroAt: new Vector2(2f, 2f));
        f.Release();
        f.HoldMoveStick(new Vector2(0.5f, 0f));
        f.HoldAimStick(new Vector2(-1f, 0f));
        f.Game.Host.StepSeconds(1f);

        // From x 2 the hero covers 1.25 units in the second, half of a full speed of 2.5; the
        // comparison is to one decimal.
        Assert.Equal(3.25f, f.Hero.Transform.Position.X, 1);
        Assert.Equal(0.5f, f.Hero.modelAnimator!.GetFloat(Player.RUN_MULTIPLIER_PARAMETER), 3);
        // Aim wins over the walk: the hero moves right but looks left.
        Assert.False(f.Hero.isLookRight);

        // Without aim the hero faces the way it walks.
        f.HoldAimStick(Vector2.Zero);
        f.Game.Host.Step();
        Assert.True(f.Hero.isLookRight);
    }

    [Fact]
    public void AHeartAtFullHealthStillPlaysItsEffectAndIsConsumed()
    {
        var observer = new RecordingMatchObserver();
        using var f = new HeroFixture(heroAt: new Vector2(2f, 2f), observer: observer);
        var heart = GameObject.Instantiate(PickupTemplates.Heart, new Vector3(2f, 2f, 0f));
        // The heart lies on the hero's own position, so no walking is needed to pick it up.
        f.Game.Host.Step(2);

        Assert.Equal(100f, f.Hero.currentHp);
        Assert.Equal(new[] { "heart" }, observer.Pickups);
        Assert.NotNull(f.Hero.Transform.Children.SingleOrDefault(c => c.GameObject.name.StartsWith("Health Collect Buff", StringComparison.Ordinal)));
        Assert.Contains(f.Game.Host.Plays, p => p.Clip == f.Resources.healthCollectBuff!().GetComponent<GameObjectFX>()!.sound);
        f.Game.Host.StepSeconds(1.1f);
        Assert.False(heart.Exists());
    }
}
