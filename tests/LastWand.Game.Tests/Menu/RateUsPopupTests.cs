/*
 * Checks when the lobby asks for a rating and what the rate button does. StartMenu writes the
 * settings that decide the prompt and then adds a bare controller, which reads them as it starts.
 * The button's effects are read back from a recording address opener, the settings and the popups
 * left in the world.
 */
using LastWand.Engine.Core;
using LastWand.Engine.Services;
using LastWand.Game.Content.Templates;
using LastWand.Game.Flow;
using LastWand.Game.Menu;

namespace LastWand.Game.Tests.Menu;

public class RateUsPopupTests
{
    /// <summary>
    /// The settings have to be in place before the controller is added, since the prompt is decided
    /// while it starts.
    /// </summary>
    private static void StartMenu(GameTestWorld t, int matches, bool backFromMatch, bool rated)
    {
        t.Settings.SetInt(OPN.FirstLaunch, 0);
        t.Settings.SetBool(OPN.MainTutorialHasBeenViewed, true);
        t.Settings.SetInt(OPN.NumberOfGamesPlayed, matches);
        t.Settings.SetBool(OPN.BackToMainAfterGame, backFromMatch);
        t.Settings.SetBool(OPN.GameHasBeenRated, rated);
        t.Settings.Save(); // as the last launch left the file
        new GameObject("MainController").AddComponent<MainController>(c => c.rateUsPopup = RateUsPopupTemplate.Create);
        t.Host.Step(2);
    }

    /// <summary>
    /// The prompt depends on exact match counts: 5 asks but 4 and 6 do not, and 51 asks but 50 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(5, true, false, true)]
    [InlineData(11, true, false, true)]
    [InlineData(21, true, false, true)]
    [InlineData(31, true, false, true)]
    [InlineData(51, true, false, true)]
    [InlineData(4, true, false, false)]
    [InlineData(6, true, false, false)]
    [InlineData(50, true, false, false)]
    [InlineData(5, true, true, false)] // already rated
    [InlineData(5, false, false, false)] // a fresh launch, not a return from a match
    public void TheRatePromptGreetsAReturnFromCertainMatchesUntilRated(int matches, bool backFromMatch, bool rated, bool prompted)
    {
        using var t = new GameTestWorld();
        StartMenu(t, matches, backFromMatch, rated);
        Assert.Equal(prompted ? 1 : 0, t.World.FindAll<RateUsPopup>().Count);
        // Holds for each row, prompted or not: the saved return flag is cleared, so the next
        // launch does not pass for a return from a match.
        Assert.False(((Fakes.MemorySettingsStore)t.Settings).Saved[OPN.BackToMainAfterGame] is true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RatingOpensTheGamesPageAndIsRememberedEvenWhenThePageDoesNotOpen(bool opens)
    {
        using var t = new GameTestWorld();
        var opener = new RecordingAddressOpener { Succeeds = opens };
        // Registered before the menu starts, so the click reaches the recorder and no browser
        // opens.
        t.World.SetService<IAddressOpener>(opener);
        MenuFixture.Sound(t);
        StartMenu(t, 5, backFromMatch: true, rated: false);

        t.World.FindByName("RateButton")!.GetComponent<Engine.UI.Button>()!.Click();
        Assert.Equal(new[] { AppLinks.RATE_PAGE_ADDRESS }, opener.Opened);
        t.Host.Step();
        // A page that did not open is offered as an address to copy.
        Assert.Equal(opens ? null : AppLinks.RATE_PAGE_ADDRESS, t.World.FindFirst<LinkPopup>()?.Address);
        Assert.True(t.Settings.GetBool(OPN.GameHasBeenRated));
        Assert.Equal(1, MenuFixture.Clicks(t));
        Assert.Single(t.World.FindAll<RateUsPopup>()); // it stays until closed
    }
}
