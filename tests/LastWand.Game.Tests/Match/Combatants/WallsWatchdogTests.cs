using System.Numerics;
using LastWand.Game.Content.Templates.Match;
using LastWand.Game.Flow;
using LastWand.Game.Match.Combatants;

namespace LastWand.Game.Tests.Match.Combatants;

public sealed class WallsWatchdogTests
{
    [Fact]
    public void WallsStopTheHeroWithoutTheWatchdogHavingToPullItBack()
    {
        var map = HeroFixture.Rows(8, "..........####..");
        using var f = new HeroFixture(map: map, heroAt: new Vector2(2f, 2f));
        f.State = GameState.Active;
        f.Release();
        f.Hero.wallsWatchdog!.Watch();
        f.HoldMoveStick(new Vector2(1f, 0f));
        f.Game.Host.StepSeconds(2.5f);

        // The wall's first column is node 10, whose square starts at x 4.75.
        var x = f.Hero.FootPosition.X;
        Assert.InRange(x, 4.5f, 4.75f - HeroTemplate.BODY_RADIUS + 0.01f);
        Assert.False(f.Game.Log.Contains(WallsWatchdog.WALLS_FIXED_WARNING));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AFootInAWallIsPulledBackWithinATenthOfASecondExceptInAWallsFixerArea(bool inFixerArea, bool pulledBack)
    {
        // "%" is a blocked node inside a "WallsFixer" area; "#" a wall. The hero's body is made kinematic here,
        // as the extra abilities make it, so the walls do not push it and only the watchdog can move it.
        var map = HeroFixture.Rows(6, "..........");
        map[3] = "...,%#....";
        using var f = new HeroFixture(map: map, heroAt: new Vector2(1f, 1f));
        f.Hero.GetComponent<LastWand.Engine.Physics.Rigidbody2D>()!.bodyType = LastWand.Engine.Physics.RigidbodyType2D.Kinematic;
        f.State = GameState.Active;
        var watchdog = f.Hero.wallsWatchdog!;
        watchdog.Watch();
        f.Game.Host.Step();

        var wall = inFixerArea ? new Vector2(2f, 1f) : new Vector2(2.5f, 1f);
        f.Hero.Transform.Position = new Vector3(wall, 0f);
        // A rival's trigger touching the hero there says nothing about walls.
        f.Rival(wall.X, wall.Y).isFrozen = true;
        f.Game.Host.StepSeconds(0.12f);

        Assert.Equal(inFixerArea, watchdog.isWallsFixedArea);
        Assert.Equal(pulledBack ? new Vector2(1f, 1f) : wall, f.Hero.FootPosition);
        Assert.Equal(pulledBack, f.Game.Log.Contains(WallsWatchdog.WALLS_FIXED_WARNING));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OffTheGridTheWatchdogBringsTheHeroBackUnlessTheExtraAbilitiesAreOn(bool vip)
    {
        using var f = new HeroFixture(vip, heroAt: new Vector2(2f, 2f));
        f.State = GameState.PreActive;
        Assert.True(f.Game.Host.StepUntil(() => f.Hero.canMove, 400));
        f.State = GameState.Active;
        f.Hero.GetComponent<LastWand.Engine.Physics.Rigidbody2D>()!.bodyType = LastWand.Engine.Physics.RigidbodyType2D.Kinematic;
        f.Hero.Transform.Position = new Vector3(-30f, -30f, 0f);
        f.Game.Host.StepSeconds(0.15f);

        Assert.Equal(!vip, f.Game.Log.Contains(WallsWatchdog.WALLS_OFF_GRID_WARNING));
        Assert.Equal(vip ? new Vector2(-30f, -30f) : f.Grid.walkableNodePositions[0], f.Hero.FootPosition);
        f.Game.Host.StepSeconds(1f);
        Assert.Equal(vip, f.Hero.canTeleport);
    }
}
