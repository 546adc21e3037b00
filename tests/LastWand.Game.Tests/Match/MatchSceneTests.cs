/*
 * Plays a match in the shipped scene with the extra abilities on and nobody steering the hero,
 * once for each of two seeds. The helper prepares settings and loads the scene, and the test then
 * advances 120 simulated seconds in one-second steps, checking the hero at every stop and the
 * crowd at the end.
 */
using LastWand.Game.Content;
using LastWand.Game.Content.Scenes;
using LastWand.Game.Flow;
using LastWand.Game.Match;
using LastWand.Game.Tests.Fakes;

namespace LastWand.Game.Tests.Match;

/// <summary>Whole matches in the shipped "Game" scene, on the shipped maps.</summary>
public class MatchSceneTests
{
    private static GameTestWorld Scene(bool vip, int seed)
    {
        var settings = new MemorySettingsStore();
        settings.SetBool(OPN.VedivEdudizevTutorialHasBeenViewed, true);
        settings.SetBool(OPN.VipAbilitiesActiveState, vip);
        var t = new GameTestWorld(GameScenes.CreateRegistry(), settings, seed);
        t.World.LoadScene(FlowScenes.GAME);
        return t;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheCrowdFightsItselfDownAroundAnIdleHeroThatTheExtraAbilitiesKeepUnharmed(int seed)
    {
        using var t = Scene(vip: true, seed);
        t.Host.Step(2);
        var match = VedivEdudizevGameMode.Instance!;
        // Taken from the match's own figures, because the share per ring is a whole number and the
        // wave can fall short of the full size.
        int firstWave = match.playersPerSpawnPoint * match.spawnPoints.Count;
        Assert.Equal(firstWave, match.players.Count);
        for (int second = 0; second < 120; second++)
        {
            t.Host.StepSeconds(1f);
            Assert.Equal(100f, match.heroSI!.currentHp);
            Assert.Equal(0f, match.heroSI.knockbackCount);
        }
        Assert.Equal(GameState.Active, GameController.Instance!.gameState);
        // The list holds the hero too, so at most nine rivals may still stand.
        Assert.InRange(match.players.Count, 1, 10);
        // Every rival that is gone lies on the floor: a hundred bodies fit under the limit.
        Assert.Equal(firstWave, match.players.Count + match.deadBodies.Count);
    }
}
