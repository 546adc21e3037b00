using LastWand.Engine.Input;
using LastWand.Engine.UI;
using LastWand.Game.Content;
using LastWand.Game.Content.Scenes;
using LastWand.Game.Flow;
using LastWand.Game.Menu;

namespace LastWand.Game.Tests.Menu;

public class LobbyInputGateTests
{
    private static void Press(GameTestWorld t, Key key)
    {
        t.Host.HoldKey(key);
        t.Host.Step();
        t.Host.ReleaseKey(key);
        t.Host.Step();
    }

    private static MainTutorialPopup OpenFirstVisit(GameTestWorld t)
    {
        t.World.LoadScene(FlowScenes.MAIN);
        t.Host.Step(2);
        return t.World.FindAll<MainTutorialPopup>().Single();
    }

    [Fact]
    public void UnderTheFirstRunTutorialTheLobbysKeysWaitButItsButtonsKeepTheirLook()
    {
        using var t = new GameTestWorld(GameScenes.CreateRegistry());
        var tutorial = OpenFirstVisit(t);
        Press(t, Key.Enter); // during the first line
        Press(t, Key.O);
        t.Host.StepSeconds(1.5f);
        Assert.Equal(FlowScenes.MAIN, t.World.ActiveSceneName);
        Assert.Empty(t.World.FindAll<SettingsPopup>());
        var play = tutorial.playButton!.GetComponent<Button>()!;
        Assert.NotEqual(SelectionState.Disabled, play.CurrentState);

        Press(t, Key.Escape); // skips the narration; the lobby has its keys back
        t.Host.StepSeconds(0.5f);
        Press(t, Key.Enter);
        Assert.True(t.Host.StepUntil(() => t.World.ActiveSceneName == FlowScenes.GAME, 180));
    }

    [Fact]
    public void OneEscClosesOnlyThePopupInFront()
    {
        using var t = new GameTestWorld(GameScenes.CreateRegistry());
        // Back from the 5th match on a store that has not shown the narration yet: both greet the player.
        t.Settings.SetInt(OPN.FirstLaunch, 0);
        t.Settings.SetBool(OPN.BackToMainAfterGame, true);
        t.Settings.SetInt(OPN.NumberOfGamesPlayed, 5);
        var tutorial = OpenFirstVisit(t);
        var rate = t.World.FindAll<RateUsPopup>().Single();

        Press(t, Key.Escape);
        Assert.True(rate.IsClosing);
        Assert.False(tutorial.IsClosing);
        t.Host.StepSeconds(1f);
        Assert.True(tutorial.GameObject.ActiveInHierarchy);

        // A settings popup over the narration: Esc closes the settings and the narration goes on.
        MainController.Instance!.OnSettingsButtonClick();
        t.Host.Step();
        Press(t, Key.Escape);
        Assert.True(t.World.FindAll<SettingsPopup>().Single().IsClosing);
        Assert.False(tutorial.IsClosing);

        Press(t, Key.Escape);
        Assert.True(tutorial.IsClosing);
    }
}
