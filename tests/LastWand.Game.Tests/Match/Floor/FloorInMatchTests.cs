/*
 * Plays one hazard in a whole match, from a key press to the survivors walking on. MatchWorld
 * supplies the running match, and the steps follow the player's order: wait for the switch to
 * unlock, press and release the key, then watch the warning, the deaths and the end.
 */
using LastWand.Engine.Input;
using LastWand.Game.Match;

namespace LastWand.Game.Tests.Match.Floor;

public class FloorInMatchTests
{
    [Fact]
    public void TheFloorKeyFiresAHazardTheCrowdRunsForTheIslandTheStrandedDieAndTheRestWalkOn()
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS, vip: true);
        m.StartPlay();
        var floorSwitch = m.Match.gameUI!.FloorSwitch!;
        Assert.True(m.T.Host.StepUntil(() => floorSwitch.canBePressed, 60 * 20), "the floor switch never unlocked");

        // The explosion key, held and let go, as a player would.
        m.T.Host.HoldKey(Key.C);
        m.T.Host.Step(3);
        m.T.Host.ReleaseKey(Key.C);
        Assert.True(m.T.Host.StepUntil(() => m.Floor.isFloorRunning, 5));
        Assert.Equal(2, m.Floor.floorIndex);

        // Taken before the floor turns deadly, so the dead can still be looked up; the survivors
        // are read afresh below.
        var crowd = m.Rivals;
        Assert.True(m.T.Host.StepUntil(() => m.Floor.isFloorActive, 60 * 4));
        m.T.Host.Step(2);
        // More rivals than the island holds: the ones left on the open floor died of it.
        Assert.Contains(crowd, r => r.isDied && r.deathCause == DeathCauses.Floor(2));
        var alive = m.Rivals;
        Assert.NotEmpty(alive);
        Assert.All(alive, r =>
        {
            var node = m.Grid.GetNode(new System.Numerics.Vector2(r.Transform.Position.X, r.Transform.Position.Y));
            Assert.True(node is { isSafeNode: true }, $"{r.GameObject.name} stands off the island at {r.Transform.Position}");
        });

        Assert.True(m.T.Host.StepUntil(() => !m.Floor.isFloorRunning, 60 * 6));
        Assert.False(m.Floor.floorSpriteRenderer!.enabled);
        // Rivals get 1.5 seconds after the hazard to lift their movement pause.
        m.T.Host.StepSeconds(1.5f);
        Assert.All(m.Rivals, r => Assert.False(r.isMovePaused));
    }
}
