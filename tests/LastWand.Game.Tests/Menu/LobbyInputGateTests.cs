using LastWand.Engine.Input;
using LastWand.Game.Content;
using LastWand.Game.Content.Scenes;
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

    [Fact]
    public void TheLobbysKeysWaitWhileAPopupIsOpenButNotUnderTheFirstRunTutorial()
    {
        using var t = new GameTestWorld(GameScenes.CreateRegistry());
        t.World.LoadScene(FlowScenes.MAIN);
        t.Host.Step(2);
        Assert.Single(t.World.FindAll<MainTutorialPopup>());

        Press(t, Key.O); // settings, over the tutorial
        Assert.Single(t.World.FindAll<SettingsPopup>());
        Press(t, Key.O);
        Assert.Single(t.World.FindAll<SettingsPopup>()); // the lobby's settings key waits
        Press(t, Key.Enter);
        t.Host.StepSeconds(1.5f);
        Assert.Equal(FlowScenes.MAIN, t.World.ActiveSceneName);

        Press(t, Key.Escape); // closes the settings; the skip key of the tutorial goes with it
        t.Host.StepSeconds(0.5f);
        Assert.Empty(t.World.FindAll<SettingsPopup>());
        Press(t, Key.Enter);
        Assert.True(t.Host.StepUntil(() => t.World.ActiveSceneName == FlowScenes.GAME, 180));
    }
}
