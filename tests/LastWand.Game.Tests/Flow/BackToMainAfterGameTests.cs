/*
 * Plays one match from the menu against a real settings file, goes home, and then starts a second
 * world on the same file. Both worlds come from Launch, so only what was saved to disk passes
 * between them. The rate prompt must appear in the first run and stay away in the second.
 */
using LastWand.Engine.Flow;
using LastWand.Engine.Services;
using LastWand.Game.Content;
using LastWand.Game.Content.Scenes;
using LastWand.Game.Flow;
using LastWand.Game.Menu;

namespace LastWand.Game.Tests.Flow;

/// <summary>The way-back-to-the-menu flag as the next launch finds it in the settings file.</summary>
public sealed class BackToMainAfterGameTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lastwand-backtomain-");

    private string SettingsPath => Path.Combine(folder.FullName, "settings.json");

    public void Dispose() => folder.Delete(recursive: true);

    private GameTestWorld Launch() => new(GameScenes.CreateRegistry(), JsonSettingsStore.Open(SettingsPath, new MemoryLog()));

    [Fact]
    public void TheRatePromptAfterAMatchIsNotShownAgainOnTheNextLaunch()
    {
        // The FirstLaunch key has to exist already, or the menu would treat the file as a fresh
        // install and fill in starting values.
        var first = JsonSettingsStore.Open(SettingsPath, new MemoryLog());
        first.SetInt(OPN.FirstLaunch, 0);
        first.SetBool(OPN.MainTutorialHasBeenViewed, true);
        first.SetInt(OPN.NumberOfGamesPlayed, 4);
        first.Save();

        using (var run = Launch())
        {
            run.World.LoadScene(FlowScenes.MAIN);
            run.Host.Step(2);
            SceneTransition.Instance.TransitionToScene(FlowScenes.GAME, FlowScenes.SCENE_CHANGE, 0f);
            Assert.True(run.Host.StepUntil(() => GameController.Instance != null, 120));
            run.Host.Step(2);
            GameController.Instance!.OnHomeButtonClick();
            Assert.True(run.Host.StepUntil(() => run.World.ActiveSceneName == FlowScenes.MAIN, 120));
            run.Host.Step(2);
            Assert.Single(run.World.FindAll<RateUsPopup>());

            // Killed here, before any other save: the file must already say the menu has taken the flag.
            Assert.False(JsonSettingsStore.Open(SettingsPath, new MemoryLog()).GetBool(OPN.BackToMainAfterGame, true));
        }

        using var next = Launch();
        next.World.LoadScene(FlowScenes.MAIN);
        next.Host.Step(2);
        Assert.Empty(next.World.FindAll<RateUsPopup>());
        // The 4 stored games plus the one match make 5; the second launch enters only the menu and
        // adds nothing.
        Assert.Equal(5, next.Settings.GetInt(OPN.NumberOfGamesPlayed));
    }
}
