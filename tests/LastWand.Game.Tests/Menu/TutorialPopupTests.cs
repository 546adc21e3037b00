/*
 * Checks the paged tutorial popup: turning pages by arrow, next button, swipe or key, and what
 * closing it does to a match. The popup's index, the scroll view's page and the two arrows have to
 * agree whichever way the page was turned, so the tests change one and read the others. Closing
 * also moves a waiting match on, which is why some tests create a controller before opening the
 * popup and one leaves it out.
 */
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Game.Content.Templates;
using LastWand.Game.Flow;
using LastWand.Game.Menu;

namespace LastWand.Game.Tests.Menu;

public class TutorialPopupTests
{
    private static TutorialPopup Open() => GameObject.Instantiate(TutorialPopupTemplate.Create).GetComponent<TutorialPopup>()!;

    /// <summary>
    /// Returns both arrows as a pair, so one comparison covers them and a failure shows both
    /// values.
    /// </summary>
    private static (bool Left, bool Right) Arrows(TutorialPopup p) => (p.leftArrow!.ActiveSelf, p.rightArrow!.ActiveSelf);

    [Fact]
    public void OpeningMarksTheTutorialViewedAndTheArrowsFollowThePageWithinItsBounds()
    {
        using var t = new GameTestWorld();
        MenuFixture.Sound(t);
        var popup = Open();
        t.Host.Step();
        Assert.True(t.Settings.GetBool(OPN.VedivEdudizevTutorialHasBeenViewed));
        // Indexes start at zero, so four pages end at index 3.
        Assert.Equal(3, popup.maxIndex);
        Assert.Equal(4, popup.pagedScrollView!.PageCount);
        Assert.Equal((false, true), Arrows(popup));
        Assert.Equal("NEXT", popup.nextButtonLabel!.text);

        // Turning back on the first page leaves the index at 0 instead of going to -1.
        popup.OnArrowButtonClick(-1);
        Assert.Equal(0, popup.index);
        Assert.Equal((false, true), Arrows(popup));

        // The last entry repeats page 3: a fourth press to the right stays on the last page.
        var expected = new[] { (1, true, true), (2, true, true), (3, true, false), (3, true, false) };
        foreach (var (page, left, right) in expected)
        {
            popup.OnArrowButtonClick(1);
            Assert.Equal(page, popup.index);
            Assert.Equal(page, popup.pagedScrollView.CurrentPage);
            Assert.Equal((left, right), Arrows(popup));
        }
        Assert.Equal("GOT IT!", popup.nextButtonLabel.text);
        t.Host.Step();
        // One press to the left and four to the right, so presses that turn no page click as well.
        Assert.Equal(5, MenuFixture.Clicks(t));

        popup.OnArrowButtonClick(-1);
        Assert.Equal((true, true), Arrows(popup));
    }

    [Fact]
    public void ASwipeKeepsThePageAndArrowsInStep()
    {
        using var t = new GameTestWorld();
        var popup = Open();
        t.Host.Step();
        // Moves the scroll view directly, as a swipe does, so the popup's index and arrows have to
        // follow it.
        popup.pagedScrollView!.GoToPage(3);
        Assert.Equal(3, popup.index);
        Assert.Equal((true, false), Arrows(popup));
        popup.pagedScrollView.GoToPage(2);
        Assert.Equal((true, true), Arrows(popup));
    }

    /// <summary>
    /// Only a waiting match is moved on. The state is read before any further frame, so the change
    /// happens in the closing call and not when the popup is removed.
    /// </summary>
    [Theory]
    [InlineData(GameState.Waiting, GameState.PreActive)]
    [InlineData(GameState.Active, GameState.Active)] // a match already under way is not set back
    public void ClosingInsideAMatchStartsTheCountdown(GameState before, GameState after)
    {
        using var t = new GameTestWorld();
        var game = MenuFixture.Match(before);
        var popup = Open();
        t.Host.Step();
        popup.DestroyPopup();
        Assert.Equal(after, game.gameState);
        t.Host.StepSeconds(0.3f);
        Assert.False(popup.GameObject.Exists());
    }

    [Fact]
    public void ClosingInTheMenuMovesNoMatchAndTheNextButtonClosesOnTheLastPage()
    {
        using var t = new GameTestWorld();
        MenuFixture.Sound(t);
        var popup = Open();
        t.Host.Step();
        // Three presses go from page 0 to page 3 without closing; the fourth, on the last page,
        // closes.
        for (int i = 0; i < 3; i++) popup.OnNextButtonClick();
        Assert.False(popup.IsClosing);
        popup.OnNextButtonClick();
        Assert.True(popup.IsClosing);
        // There is no controller in the menu, so closing has to work without one.
        Assert.Null(GameController.Instance);
        t.Host.StepSeconds(0.3f);
        Assert.False(popup.GameObject.Exists());
        // Three page turns and one close: the closing press clicks once, not once for the button
        // and again for the popup.
        Assert.Equal(4, MenuFixture.Clicks(t));
    }

    [Fact]
    public void TheKeysTurnThePagesAndEscapeCloses()
    {
        using var t = new GameTestWorld();
        var game = MenuFixture.Match(GameState.Waiting);
        var popup = Open();
        t.Host.StepSeconds(0.3f);
        // The pages go 0, 1, 2 and back to 1.
        Press(t, Key.Right);
        Press(t, Key.Right);
        Press(t, Key.Left);
        Assert.Equal(1, popup.index);
        Press(t, Key.Escape);
        Assert.True(popup.IsClosing);
        Assert.Equal(GameState.PreActive, game.gameState);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another; without the second step, two
    /// presses of the same key in a row would look like one long hold.
    /// </summary>
    private static void Press(GameTestWorld t, Key key)
    {
        t.World.Input.SetKey(key, true);
        t.Host.Step();
        t.World.Input.SetKey(key, false);
        t.Host.Step();
    }
}
