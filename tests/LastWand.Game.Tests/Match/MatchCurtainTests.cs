/*
 * Loads the game scene and finds the first frame in which the match can be seen through its
 * curtain, then checks in that same frame that rivals, names and counter are ready. The curtain
 * must then finish clearing within its own clear time.
 */
using LastWand.Engine.Core;
using LastWand.Game.Content;
using LastWand.Game.Content.Scenes;
using LastWand.Game.Flow;
using LastWand.Game.Match;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Tests.Fakes;

namespace LastWand.Game.Tests.Match;

public class MatchCurtainTests
{
    [Fact]
    public void NothingOfTheMatchShowsUntilEveryPlayerHasSetItselfUp()
    {
        var settings = new MemorySettingsStore();
        settings.SetBool(OPN.VedivEdudizevTutorialHasBeenViewed, true);
        using var t = new GameTestWorld(GameScenes.CreateRegistry(), settings, 1);
        t.World.LoadScene(FlowScenes.GAME);
        MatchCurtain? curtain = null;
        // The loop ends by the return inside it; running out of its 30 frames is a failure.
        for (int frame = 0; frame < 30; frame++)
        {
            t.Host.Step();
            var match = VedivEdudizevGameMode.Instance;
            if (match == null) continue;
            curtain ??= match.curtain;
            Assert.NotNull(curtain);
            // An inactive curtain counts as open even if its cover is still opaque.
            if (curtain!.cover!.color.a >= 1f && curtain.GameObject.ActiveSelf) continue;
            // The first frame the match shows through: the crowd stands in its colours with its names, the counter is written.
            var rivals = match.players.Select(p => p.GetComponent<RivalSI>()).OfType<RivalSI>().ToList();
            // The hero is the hundredth player, so 99 rivals go with a counter of 100/100.
            Assert.Equal(99, rivals.Count);
            Assert.All(rivals, r => Assert.NotEqual("", r.nickname!.text));
            Assert.Equal("100/100", match.gameUI!.playersCounter!.text);
            Assert.True(frame <= 6, $"the curtain stood for {frame} frames");
            t.Host.StepSeconds(MatchCurtain.CLEAR_TIME + 0.05f);
            Assert.False(curtain.IsCovering && curtain.GameObject.ActiveInHierarchy);
            return;
        }
        Assert.Fail("the curtain never cleared");
    }
}
