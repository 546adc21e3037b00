using System.Numerics;
using LastWand.Game.Bot;
using Xunit;

namespace LastWand.Game.Tests.Bot;

public sealed class BotRoutesTests
{
    // A wall across the room with one gap at its top end.
    private static readonly BotMap WALLED = BotMap.FromRows(
        "##############",
        "#............#",
        "#......#.....#",
        "#......#.....#",
        "#......#.....#",
        "#......#.....#",
        "#......#.....#",
        "##############");

    [Fact]
    public void FollowingTheWaypointsWalksRoundAWallOnWalkableFloor()
    {
        var routes = new BotRoutes(WALLED);
        var hero = new Vector2(1.5f, 1f);
        var goal = WALLED.NodeAt(new Vector2(5.5f, 1f));

        for (int frame = 0; frame < 600 && Vector2.Distance(hero, WALLED.Position(goal)) > 0.05f; frame++)
        {
            routes.From(WALLED.NodeAt(hero));
            var waypoint = routes.Waypoint(goal, hero);
            var offset = waypoint - hero;
            var step = Math.Min(offset.Length(), 2.5f / 60f);
            hero += offset.Length() > 1e-5f ? Vector2.Normalize(offset) * step : Vector2.Zero;
            Assert.True(WALLED.IsWalkable(WALLED.NodeAt(hero)), $"walked into the wall at {hero}");
        }

        Assert.True(Vector2.Distance(hero, WALLED.Position(goal)) <= 0.05f, $"stopped at {hero}");
    }

    [Fact]
    public void DistancesCountWalkingRoundWallsAndNothingBeyondReach()
    {
        var routes = new BotRoutes(WALLED);
        routes.From(WALLED.NodeAt(new Vector2(3f, 1f)));

        // Straight across is 1 unit, but the way round the wall's top end is far longer.
        Assert.True(routes.DistanceTo(WALLED.NodeAt(new Vector2(4f, 1f))) > 3f);
        Assert.False(routes.Reaches(WALLED.NodeAt(new Vector2(3.5f, 1f)))); // inside the wall
        Assert.Equal(Vector2.One, routes.Waypoint(WALLED.NodeAt(new Vector2(3.5f, 1f)), Vector2.One));
    }

    [Theory]
    [InlineData(2.27f, 2f, true)] // on the square's edge
    [InlineData(2.3f, 1.4f, false)]
    [InlineData(1f, 1f, true)]
    [InlineData(0.7f, 1f, false)] // the island's rim is 0.275 beyond its outer nodes
    public void TheSafeSquareRuleMatchesTheDeadlyFloor(float x, float y, bool safe)
    {
        var map = BotMap.FromRows(
            "........",
            "..+++...",
            "..+++...",
            "..+++...",
            "........",
            "........");
        // Safe nodes 2 to 4 on both axes: world 1 to 2.
        Assert.Equal(safe, map.OnSafeSquare(new Vector2(x, y)));
    }
}
