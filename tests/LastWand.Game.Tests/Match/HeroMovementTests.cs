/*
 * Checks how the hero moves, faces, sounds, meets walls and survives the floor, using
 * HeroFixture's small maps. The match and floor controllers are switched off there, so a test sets
 * the game state and isFloorActive itself and they hold until it changes them. Release replaces
 * the countdown where a test wants movement at once, and fixed sticks supply the input. The wall
 * watchdog is a routine, started by hand in the tests that skip the countdown.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Content.Templates.Match;
using LastWand.Game.Flow;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Pooling;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Match;

public sealed class HeroMovementTests
{
    [Theory]
    [InlineData(0.275f, 0f, true)]
    [InlineData(-0.275f, 0.275f, true)]
    [InlineData(0f, -0.275f, true)]
    [InlineData(0.2751f, 0f, false)]
    [InlineData(0f, -0.2751f, false)]
    public void A_foot_on_the_edge_of_a_safe_square_is_safe(float dx, float dy, bool safe)
    {
        var node = new Vector2(3.5f, 2f);
        // The edge is inclusive and lies 0.275 from the node on both axes. Nodes are 0.5 apart, so
        // the safe square reaches 0.025 past the half-way line to its neighbour.
        Assert.Equal(safe, HeroSI.CheckSafeNode(node + new Vector2(dx, dy), node));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_deadly_floor_without_safe_nodes_kills_the_hero_at_once_unless_the_extra_abilities_are_on(bool vip, bool dies)
    {
        using var f = new HeroFixture(vip, heroAt: new Vector2(3f, 2f));
        Assert.Empty(f.Grid.safeNodePositions);
        f.State = GameState.Active;
        f.Floor.isFloorActive = true;
        // One frame must be enough, as the open map has no safe node to run to.
        f.Game.Host.Step();
        Assert.Equal(dies, f.Hero.isDied);
        // A hero killed by the floor also leaves the players list, while a surviving one stays in
        // it.
        Assert.Equal(dies, !f.Mode.players.Contains(f.Hero.GameObject));
    }

    [Fact]
    public void A_hero_on_a_safe_node_outlives_the_deadly_floor()
    {
        var map = HeroFixture.Rows(6, "................");
        // Row 2 of 6 counts from the top, so these nodes lie at y 1.5 and x 3 and 3.5. The hero at
        // x 3.2 is 0.2 from the first, inside its 0.275, but 0.3 from the second.
        map[2] = "......++........";
        using var f = new HeroFixture(map: map, heroAt: new Vector2(3.2f, 1.5f));
        f.State = GameState.Active;
        f.Floor.isFloorActive = true;
        f.Game.Host.Step(30);
        Assert.False(f.Hero.isDied);
    }

    [Fact]
    public void At_half_deflection_the_hero_walks_half_speed_and_faces_its_aim()
    {
        using var f = new HeroFixture(heroAt: new Vector2(2f, 2f));
        f.Release();
        f.HoldMoveStick(new Vector2(0.5f, 0f));
        f.HoldAimStick(new Vector2(-1f, 0f));
        f.Game.Host.StepSeconds(1f);

        // Half deflection covers 1.25 units in the second, from x 2 to 3.25, and the run animation
        // is slowed by the same half.
        Assert.Equal(3.25f, f.Hero.Transform.Position.X, 1);
        Assert.Equal(0.5f, f.Hero.modelAnimator!.GetFloat(Player.RUN_MULTIPLIER_PARAMETER), 3);
        // The aim points left while the hero walks right, so aim wins over walking direction.
        Assert.False(f.Hero.isLookRight);

        // Without aim the hero faces the way it walks.
        f.HoldAimStick(Vector2.Zero);
        f.Game.Host.Step();
        Assert.True(f.Hero.isLookRight);
    }

    [Fact]
    public void Step_sounds_play_in_turn_about_every_quarter_second_while_walking()
    {
        using var f = new HeroFixture(heroAt: new Vector2(1f, 2f));
        // Three clips are few enough for the fourth step to show the order wrapping back to the
        // first.
        var clips = f.Resources.stepSounds.Take(3).ToList();
        f.Hero.stepSounds = clips;
        f.Release();
        f.HoldMoveStick(new Vector2(1f, 0f));
        f.Game.Host.StepSeconds(1.2f);

        var steps = f.Game.Host.Plays.Where(p => p.Clip != null && clips.Contains(p.Clip)).ToList();
        Assert.Equal(new[] { 0, 1, 2, 0 }, steps.Select(p => clips.IndexOf(p.Clip!)));
        // Plays are stamped with frames at 60 a second, so the allowed gap is 15 to 18 frames.
        var gaps = steps.Zip(steps.Skip(1), (a, b) => (b.Frame - a.Frame) / 60f);
        Assert.All(gaps, g => Assert.InRange(g, 0.25f, 0.3f));
    }

    [Fact]
    public void Walls_stop_the_hero_without_the_watchdog_having_to_pull_it_back()
    {
        var map = HeroFixture.Rows(8, "..........####..");
        using var f = new HeroFixture(map: map, heroAt: new Vector2(2f, 2f));
        f.State = GameState.Active;
        f.Release();
        // Release skips the countdown, so the watchdog is started here; without it the missing
        // warning would prove nothing.
        f.Hero.StartRoutine(f.Hero.WallsBugFix());
        f.HoldMoveStick(new Vector2(1f, 0f));
        f.Game.Host.StepSeconds(2.5f);

        // The wall's first column is node 10, whose square starts at x 4.75.
        var x = f.Hero.FootPosition.X;
        // The foot must stop one body radius short of the wall, with 0.01 to spare. Unhindered,
        // 2.5 seconds of walking would carry it well past x 4.75.
        Assert.InRange(x, 4.5f, 4.75f - HeroTemplate.BODY_RADIUS + 0.01f);
        Assert.False(f.Game.Log.Contains(HeroSI.WALLS_FIXED_WARNING));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_foot_in_a_wall_is_pulled_back_within_a_tenth_of_a_second_except_in_a_walls_fixer_area(bool inFixerArea, bool pulledBack)
    {
        // "%" is a blocked node inside a "WallsFixer" area; "#" a wall. The hero's body is made kinematic here,
        // as the extra abilities make it, so the walls do not push it and only the watchdog can move it.
        var map = HeroFixture.Rows(6, "..........");
        // This row lies at y 1, which puts the fixer-area node at x 2 and the wall at x 2.5.
        map[3] = "...,%#....";
        using var f = new HeroFixture(map: map, heroAt: new Vector2(1f, 1f));
        f.Hero.GetComponent<LastWand.Engine.Physics.Rigidbody2D>()!.bodyType = LastWand.Engine.Physics.RigidbodyType2D.Kinematic;
        f.State = GameState.Active;
        f.Hero.StartRoutine(f.Hero.WallsBugFix());
        // Lets the watchdog run while the hero still stands at (1, 1), the place it is expected to
        // return to.
        f.Game.Host.Step();

        var wall = inFixerArea ? new Vector2(2f, 1f) : new Vector2(2.5f, 1f);
        f.Hero.Transform.Position = new Vector3(wall, 0f);
        // A rival's trigger touching the hero there says nothing about walls.
        f.Rival(wall.X, wall.Y).isFrozen = true;
        // A tenth of a second for the watchdog's check, plus a frame or so of slack.
        f.Game.Host.StepSeconds(0.12f);

        Assert.Equal(inFixerArea, f.Hero.isWallsFixedArea);
        Assert.Equal(pulledBack ? new Vector2(1f, 1f) : wall, f.Hero.FootPosition);
        Assert.Equal(pulledBack, f.Game.Log.Contains(HeroSI.WALLS_FIXED_WARNING));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Off_the_grid_the_watchdog_brings_the_hero_back_unless_the_extra_abilities_are_on(bool vip)
    {
        using var f = new HeroFixture(vip, heroAt: new Vector2(2f, 2f));
        f.State = GameState.PreActive;
        // The countdown runs in full here, and no test code starts the watchdog.
        Assert.True(f.Game.Host.StepUntil(() => f.Hero.canMove, 400));
        f.State = GameState.Active;
        f.Hero.GetComponent<LastWand.Engine.Physics.Rigidbody2D>()!.bodyType = LastWand.Engine.Physics.RigidbodyType2D.Kinematic;
        f.Hero.Transform.Position = new Vector3(-30f, -30f, 0f);
        f.Game.Host.StepSeconds(0.15f);

        Assert.Equal(!vip, f.Game.Log.Contains(HeroSI.WALLS_OFF_GRID_WARNING));
        // With no node under the hero, it is put on the first walkable node and not back where it
        // stood.
        Assert.Equal(vip ? new Vector2(-30f, -30f) : f.Grid.walkableNodePositions[0], f.Hero.FootPosition);
        f.Game.Host.StepSeconds(1f);
        Assert.Equal(vip, f.Hero.canTeleport);
    }

    [Fact]
    public void A_heart_at_full_health_still_plays_its_effect_and_is_consumed()
    {
        var observer = new RecordingMatchObserver();
        using var f = new HeroFixture(heroAt: new Vector2(2f, 2f), observer: observer);
        var heart = GameObject.Instantiate(PickupTemplates.Heart, new Vector3(2f, 2f, 0f));
        f.Game.Host.Step(2);

        Assert.Equal(100f, f.Hero.currentHp);
        // Two frames of contact must report exactly one pickup, even though health is already at
        // 100.
        Assert.Equal(new[] { "heart" }, observer.Pickups);
        Assert.NotNull(f.Hero.Transform.Children.SingleOrDefault(c => c.GameObject.name.StartsWith("Health Collect Buff", StringComparison.Ordinal)));
        Assert.Contains(f.Game.Host.Plays, p => p.Clip == f.Resources.healthCollectBuff!().GetComponent<GameObjectFX>()!.sound);
        // The heart's removal is checked after 1.1 seconds, not at the moment of pickup.
        f.Game.Host.StepSeconds(1.1f);
        Assert.False(heart.Exists());
    }
}
