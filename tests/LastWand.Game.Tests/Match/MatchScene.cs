/*
 * Builds a test world around the registered game scene and gives tests short access to its match
 * controller and state. Settings and the optional observer are put in place before the scene
 * loads, so the match finds them when it sets itself up. Disposing it disposes the world.
 */
using LastWand.Engine.Core;
using LastWand.Game.Content;
using LastWand.Game.Content.Scenes;
using LastWand.Game.Flow;
using LastWand.Game.Match;
using LastWand.Game.Tests.Fakes;

namespace LastWand.Game.Tests.Match;

/// <summary>The real "Game" scene in a seeded headless world, with the match tutorial already seen.</summary>
internal sealed class MatchScene : IDisposable
{
    public MatchScene(int size = 0, bool vip = false, int seed = 1, IMatchObserver? observer = null, bool tutorialViewed = true,
        Action<MemorySettingsStore>? settingsToo = null)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(OPN.CurrentGameModeSubIndex, size);
        settings.SetBool(OPN.VipAbilitiesActiveState, vip);
        settings.SetBool(OPN.VedivEdudizevTutorialHasBeenViewed, tutorialViewed);
        // Runs after the fixed settings, so a test can override any of them.
        settingsToo?.Invoke(settings);
        T = new GameTestWorld(GameScenes.CreateRegistry(), settings, seed);
        if (observer != null) T.World.SetService(observer);
        T.World.LoadScene(FlowScenes.GAME);
        // Two frames pass before a test gets the scene, so its frame counts do not start from the
        // load.
        T.Host.Step(2);
    }

    public GameTestWorld T { get; }

    public VedivEdudizevGameMode Match => VedivEdudizevGameMode.Instance ?? throw new InvalidOperationException("No match controller.");

    public GameState State => GameController.Instance!.gameState;

    /// <summary>Steps until the match is Active.</summary>
    public void StartPlay() => Assert.True(T.Host.StepUntil(() => State == GameState.Active, 600), "the match never became active");

    public void Dispose() => T.Dispose();
}
