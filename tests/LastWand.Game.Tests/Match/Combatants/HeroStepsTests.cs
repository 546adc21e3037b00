/*
 * Walks a hero for 1.2 seconds with three known step clips and reads their order and spacing from
 * the host's record of plays.
 */
using System.Numerics;

namespace LastWand.Game.Tests.Match.Combatants;

public sealed class HeroStepsTests
{
    [Fact]
    public void StepSoundsPlayInTurnAboutEveryQuarterSecondWhileWalking()
    {
        using var f = new HeroFixture(heroAt: new Vector2(1f, 2f));
        var clips = f.Resources.stepSounds.Take(3).ToList();
        f.Hero.steps!.stepSounds = clips;
        f.Release();
        f.HoldMoveStick(new Vector2(1f, 0f));
        f.Game.Host.StepSeconds(1.2f);

        var steps = f.Game.Host.Plays.Where(p => p.Clip != null && clips.Contains(p.Clip)).ToList();
        // Four steps fit into the walk, and the fourth wraps round to the first clip.
        Assert.Equal(new[] { 0, 1, 2, 0 }, steps.Select(p => clips.IndexOf(p.Clip!)));
        var gaps = steps.Zip(steps.Skip(1), (a, b) => (b.Frame - a.Frame) / 60f);
        // Gaps are counted in frames at 60 a second, so 15 to 18 frames pass.
        Assert.All(gaps, g => Assert.InRange(g, 0.25f, 0.3f));
    }
}
