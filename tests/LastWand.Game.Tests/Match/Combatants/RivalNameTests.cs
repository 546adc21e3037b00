using LastWand.Game.Match.Combatants;
using LastWand.Game.Tests.Match;

namespace LastWand.Game.Tests.Match.Combatants;

public class RivalNameTests
{
    [Fact]
    public void InALargerCrowdARivalTakenUpAsAReplacementNeverShowsItsNameEvenForAFrame()
    {
        // Rival names are off in the larger sizes; a replacement taken from the reserve or from a body wakes with
        // its name still hidden, so not one frame shows it.
        using var scene = new MatchScene(size: 1, seed: 2);
        scene.StartPlay();
        int replacements = 0;
        var seen = new HashSet<RivalSI>();
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            scene.T.Host.Step();
            foreach (var player in scene.Match.players)
            {
                var rival = player.GetComponent<RivalSI>();
                if (rival == null) continue;
                if (seen.Add(rival) && frame > 0) replacements++;
                var name = rival.nickname!;
                Assert.False(name.enabled && name.GameObject.ActiveInHierarchy, $"frame {frame}: {rival.GameObject.name} shows its name");
            }
        }
        Assert.True(replacements > 10, $"only {replacements} replacements came");
    }
}
