/*
 * Tests GameController in a small registry where "Main" is a bare object and "Game" holds only the
 * controller, so the effects seen come from the controller and not from the real menu or match.
 * Loading "Game" counts a match and marks the way back to the menu. The tests then leave that
 * scene by play again, home or quit, and compare the live settings with the snapshot of the last
 * save.
 */
using LastWand.Engine.Core;
using LastWand.Engine.Flow;
using LastWand.Game.Flow;
using LastWand.Game.Tests.Fakes;

namespace LastWand.Game.Tests.Flow;

public class GameControllerTests
{
    /// <summary>
    /// The mode factories reach the controller through its gameModes field; an empty array gives a
    /// scene without a match object.
    /// </summary>
    private static SceneRegistry Scenes(Func<GameObject>[] modes) => new SceneRegistry()
        .Add("Main", w => new GameObject("menu"))
        .Add("Game", w => new GameObject("controller").AddComponent<GameController>(c => c.gameModes = modes));

    private static GameObject CountingMode() => new("match");

    [Fact]
    public void EachMatchSceneLoadCountsLogsAndMarksTheWayBackToTheMenu()
    {
        using var t = new GameTestWorld(Scenes(new Func<GameObject>[] { CountingMode }));
        t.World.LoadScene("Game");
        t.Host.Step();
        Assert.Equal(GameState.Waiting, GameController.Instance!.gameState);
        // Set by hand so that the wait below, which asks for Waiting, is not met by this first
        // controller but by the one of the reloaded scene.
        GameController.Instance.gameState = GameState.Active;

        GameController.Instance.OnPlayAgainButtonClick();
        Assert.True(t.Host.StepUntil(() => SceneTransition.Instance.Coverage >= 1f && GameController.Instance?.gameState == GameState.Waiting, 120));

        var saved = ((MemorySettingsStore)t.Settings).Saved;
        Assert.Equal(2, saved[OPN.NumberOfGamesPlayed]);
        Assert.Equal(true, saved[OPN.BackToMainAfterGame]);
        // The default of -1 would show if the key were absent, so 0 has to be a stored value.
        Assert.Equal(0, t.Settings.GetInt(OPN.NicknamesActiveState, -1));
        Assert.True(t.Log.Contains("NumberOfGamesPlayed: 1"));
        Assert.True(t.Log.Contains("NumberOfGamesPlayed: 2"));
        t.Host.Step();
        Assert.Single(t.World.FindAll<GameController>());
        Assert.NotNull(GameObject.Find("match"));
    }

    [Fact]
    public void QuittingDuringAMatchClearsTheWayBackFlagButHomeKeepsIt()
    {
        using var t = new GameTestWorld(Scenes(Array.Empty<Func<GameObject>>()));
        t.World.LoadScene("Game");
        t.Host.Step();
        // "Main" has no menu here to take the flag, so it must still be true after the scene
        // change and after the quit that follows.
        GameController.Instance!.OnHomeButtonClick();
        Assert.True(t.Host.StepUntil(() => t.World.ActiveSceneName == "Main", 120));
        Assert.True(t.Settings.GetBool(OPN.BackToMainAfterGame));
        t.Host.Quit();
        Assert.True(t.Settings.GetBool(OPN.BackToMainAfterGame)); // not in a match any more

        // This world is entered inside the scope of the first; the using declarations dispose it
        // first, which unwinds the scopes in reverse order.
        using var u = new GameTestWorld(Scenes(Array.Empty<Func<GameObject>>()));
        u.World.LoadScene("Game");
        u.Host.Step(3);
        u.Host.Quit();
        Assert.Equal(false, ((MemorySettingsStore)u.Settings).Saved[OPN.BackToMainAfterGame]);
        Assert.Equal(1, ((MemorySettingsStore)u.Settings).Saved[OPN.NumberOfGamesPlayed]);
    }

    [Fact]
    public void TheMatchCountStopsAtTheLargestValueInsteadOfWrapping()
    {
        var settings = new MemorySettingsStore();
        // One more match on top of int.MaxValue would wrap to a negative count if it were simply
        // added; the saved and logged value must stay at 2147483647.
        settings.SetInt(OPN.NumberOfGamesPlayed, int.MaxValue);
        using var t = new GameTestWorld(Scenes(Array.Empty<Func<GameObject>>()), settings);
        t.World.LoadScene("Game");
        t.Host.Step();

        Assert.Equal(int.MaxValue, settings.Saved[OPN.NumberOfGamesPlayed]);
        Assert.True(t.Log.Contains("NumberOfGamesPlayed: 2147483647"));
    }

    [Theory]
    [InlineData(0.5f)] // the end-of-match cover is still waiting to start
    [InlineData(1.1f)] // it is closing
    public void HomeDuringTheEndOfMatchCoverLeavesTheMatch(float after)
    {
        using var t = new GameTestWorld(Scenes(Array.Empty<Func<GameObject>>()));
        t.World.LoadScene("Game");
        t.Host.Step();
        var endScreens = 0;
        void ActivateEndScreen() => endScreens++;
        SceneTransition.Instance.AddCutPointListener(ActivateEndScreen);
        // The cover gets a delay of 1 second, so 0.5 falls before its start and 1.1 lies 0.1
        // seconds into the closing.
        SceneTransition.Instance.Transition(TransitionSettings.DefaultFade, 1.0f);
        t.Host.StepSeconds(after);
        GameController.Instance!.OnHomeButtonClick();
        Assert.True(t.Host.StepUntil(() => t.World.ActiveSceneName == "Main", 240));
        // Going home must neither swallow the cut point of the cover already under way nor fire it
        // a second time.
        Assert.Equal(1, endScreens);
        SceneTransition.Instance.RemoveCutPointListener(ActivateEndScreen);
    }

    [Fact]
    public void AnotherGameModeLogsNullAndCreatesNoMatch()
    {
        using var t = new GameTestWorld(Scenes(new Func<GameObject>[] { () => new GameObject("match") }));
        // Set before the scene loads, since the controller picks its mode while the scene starts;
        // with index 3 the factory's "match" object must not turn up.
        t.Settings.SetInt(OPN.CurrentGameModeIndex, 3);
        t.World.LoadScene("Game");
        t.Host.Step();
        Assert.True(t.Log.Contains("NULL"));
        Assert.Null(GameObject.Find("match"));
    }
}
