using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Game.Flow;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Match.Floor;

namespace LastWand.Game.Tests.Match.Combatants;

/// <summary>The ring at the hero's foot: where the verdict of the floor is decided, and what it will be.</summary>
public class HeroFootRingTests
{
    // Two safe nodes, (3, 1.5) and (3.5, 1.5): an island two tiles wide.
    private static string[] Island()
    {
        var map = HeroFixture.Rows(6, "................");
        map[2] = "......++........";
        return map;
    }

    [Fact]
    public void ABlowKnocksAHeroOnAnIslandsCornerTileOffItAndTheRingTurnsRedBeforeTheFloorTakesIt()
    {
        // The death that felt unfair: standing on the island's bottom-left tile, struck from up and to the right, the
        // knockback carries the foot 0.4 units out past the tile's edge; the floor then takes the hero, rightly by
        // its rule but unseen. The ring shows the verdict the moment the foot leaves the island.
        using var f = new HeroFixture(map: Island(), heroAt: new Vector2(3f, 1.45f));
        f.Release();
        f.State = GameState.Active;
        var ring = f.Hero.footRing!;
        f.Floor.isFloorRunning = true;
        f.Game.Host.Step();
        Assert.Equal(FootVerdict.Safe, ring.Verdict);
        Assert.Equal(HeroFootRing.SAFE_COLOR with { a = 1f }, ring.ground!.color);

        var rival = f.Rival(3.55f, 1.85f);
        rival.Kill();
        f.Game.Host.StepSeconds(0.3f);
        Assert.False(f.Hero.IsFootOnSafeNode(), $"the foot at {f.Hero.FootPosition}");
        Assert.Equal(FootVerdict.Unsafe, ring.Verdict);
        Assert.Equal(HeroFootRing.UNSAFE_COLOR.r, ring.ground!.color.r);

        f.Floor.isFloorActive = true;
        var foot = f.Hero.FootPosition;
        f.Game.Host.Step(2);
        Assert.True(f.Hero.isDied);
        Assert.False(ring.ground.enabled);
        var mark = f.Game.World.FindByName("FloorDeathMark");
        Assert.NotNull(mark);
        Assert.True(Vector2.Distance(foot, mark!.Transform.Position2D) < 0.05f);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void WithoutAHazardOrWithTheExtraAbilitiesTheRingWearsTheHerosColourOverAndUnderTheCrowd(bool hazard, bool vip)
    {
        using var f = new HeroFixture(vip, map: Island(), heroAt: new Vector2(1f, 1f));
        f.Floor.isFloorRunning = hazard;
        f.Game.Host.Step();
        var ring = f.Hero.footRing!;
        Assert.Equal(FootVerdict.None, ring.Verdict);
        Assert.Equal(HeroFootRing.HERO_COLOR, ring.ground!.color);
        Assert.Equal(HeroFootRing.THROUGH_ALPHA, ring.through!.color.a);
        Assert.True(ring.through.sortingOrder > 0 && ring.ground.sortingOrder < 0, "one ring under the characters, one over them");
        Assert.Equal(f.Hero.FootPosition, ring.Transform.Position2D);
    }
}
