/*
 * Follows a hint from creation to removal by reading its animator's triggers and its group's
 * alpha. The first test steps through the whole sequence with a stay of 1 s; the second ends the
 * match early. Both need a match in the active state before the hint appears.
 */
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Content.Templates;
using LastWand.Game.Flow;
using LastWand.Game.Menu;

namespace LastWand.Game.Tests.Menu;

public class MainHintTests
{
    [Fact]
    public void AHintFadesInStaysFadesOutAndRemovesItself()
    {
        using var t = new GameTestWorld();
        MenuFixture.Match(GameState.Active);
        var hint = GameObject.Instantiate(MainHintTemplate.Of("Title", "Advice", 1f)).GetComponent<MainHint>()!;
        var group = hint.GetComponent<CanvasGroup>()!;
        var animator = hint.GetComponent<Animator>()!;
        t.Host.Step(); // first frame
        // The fade-in is triggered on the second frame, so the hint stays invisible during the
        // first.
        Assert.Empty(animator.TriggerHistory);
        Assert.Equal(0f, group.alpha);
        t.Host.Step();
        Assert.Equal(new[] { MainHint.FADE_IN }, animator.TriggerHistory);

        t.Host.StepSeconds(0.9f);
        Assert.Equal(1f, group.alpha);
        Assert.Single(animator.TriggerHistory);
        // This brings the time since the fade-in to about 1.05 s, just past the 1 s stay.
        t.Host.StepSeconds(0.15f);
        Assert.Equal(MainHint.FADE_OUT, animator.TriggerHistory[^1]);

        t.Host.StepSeconds(1f);
        Assert.Equal(0f, group.alpha);
        // Fully faded is not yet gone: the object is removed about 2 s after the fade-out starts.
        Assert.True(hint.GameObject.Exists());
        t.Host.StepSeconds(1.05f);
        Assert.False(hint.GameObject.Exists());
    }

    [Fact]
    public void AHintVanishesAtOnceWhenTheMatchEnds()
    {
        using var t = new GameTestWorld();
        var game = MenuFixture.Match(GameState.Active);
        var hint = GameObject.Instantiate(MainHintTemplate.Floor).GetComponent<MainHint>()!;
        t.Host.StepSeconds(1f);
        game.gameState = GameState.End;
        // One frame is enough, so no fade-out is played here.
        t.Host.Step();
        Assert.False(hint.GameObject.Exists());
    }
}
