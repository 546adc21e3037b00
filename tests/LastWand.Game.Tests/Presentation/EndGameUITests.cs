/*
 * Checks the end screen on its own and inside a small scene setup. Screen() creates it from its
 * template, after which the tests step the host to follow the delayed buttons, the colours and
 * layout of the result, and the way out to another scene. The exit test needs a GameController in
 * the scene and a registry that knows both scene names, which Scenes() supplies. Timing is
 * measured from the creation of the screen, so the steps in a test add up.
 */
using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.UI;
using LastWand.Game.Content.Templates;
using LastWand.Game.Flow;
using LastWand.Game.Presentation;
using Xunit;

namespace LastWand.Game.Tests.Presentation;

public sealed class EndGameUITests
{
    private static EndGameUI Screen() => GameObject.Instantiate(EndGameUITemplate.Create).GetComponent<EndGameUI>()!;

    private static bool Appeared(Animator animator) => animator.TriggerHistory.Contains(EndGameUI.APPEAR);

    [Fact]
    public void AtCreationTheCanvasSitsInFrontOfTheArenaAndTheCameraStopsAtTheOrigin()
    {
        using var t = new GameTestWorld();
        var camera = CameraFixture.Camera(new Vector2(12f, -7f));
        // Starting away from the origin with a hero to follow shows that the screen both moves the
        // camera and makes it let go of the hero. Otherwise it would drift back on later frames.
        camera.player = new GameObject("Hero");

        var ui = Screen();

        Assert.Equal(CanvasRenderMode.ScreenSpaceCamera, ui.canvas!.renderMode);
        Assert.Equal(9f, ui.canvas.planeDistance);
        // The camera's depth of -10 plus the plane distance of 9 puts the canvas at -1, one unit
        // nearer the camera than the arena at depth 0.
        Assert.Equal(-1f, camera.Transform.Position.Z + ui.canvas.planeDistance);
        Assert.Null(camera.player);
        Assert.Equal(new Vector3(0f, 0f, -10f), camera.Transform.Position);
    }

    [Fact]
    public void TheButtonsAppearTwoSecondsAfterTheScreenAndAnswerOnlyThen()
    {
        using var t = new GameTestWorld();
        var ui = Screen();
        var home = ui.homeButtonAnimator!.GetComponent<CanvasGroup>()!;
        // Stepping to 1.95 and then 2.05 seconds brackets the two-second delay. The button accepts
        // input as soon as it is triggered, while its alpha and scale take a little longer to
        // settle.
        t.Host.StepSeconds(1.95f);
        Assert.False(Appeared(ui.homeButtonAnimator));
        Assert.False(Appeared(ui.playAgainButtonAnimator!));
        Assert.False(home.interactable);
        Assert.Equal(0f, home.alpha);

        t.Host.StepSeconds(0.1f);
        Assert.True(Appeared(ui.homeButtonAnimator));
        Assert.True(Appeared(ui.playAgainButtonAnimator!));
        Assert.True(home.interactable);
        t.Host.StepSeconds(0.5f);
        Assert.Equal(1f, home.alpha, 3);
        Assert.Equal(1f, ui.homeButtonAnimator.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(true, "Victory", 0f, 0.627451f, 1f)]
    [InlineData(false, "Defeat", 1f, 0.039215688f, 0.039215688f)]
    public void TheResultColoursTheStatusAndGlowAndPicksItsLayout(bool victory, string text, float r, float g, float b)
    {
        using var t = new GameTestWorld();
        var ui = Screen();
        ui.ShowResult(victory);
        t.Host.Step();

        Assert.Equal(text, ui.statusText!.text);
        Assert.Equal(new Engine.Mathematics.Color(r, g, b, 1f), ui.statusText.color);
        Assert.Equal(new Engine.Mathematics.Color(r, g, b, 176f / 255f), ui.glow!.color);
        Assert.Equal(victory, ui.victoryLayout!.ActiveSelf);
        Assert.Equal(!victory, ui.defeatLayout!.ActiveSelf);
    }

    [Fact]
    public void AStatusWrittenStraightIntoTheLabelStillPicksTheDefeatLayout()
    {
        using var t = new GameTestWorld();
        var ui = Screen();
        // ShowResult is bypassed, so the layout has to be chosen from the label's text during the
        // next frame.
        ui.statusText!.text = EndGameUI.DEFEAT_TEXT;
        t.Host.Step();
        Assert.False(ui.victoryLayout!.ActiveSelf);
        Assert.True(ui.defeatLayout!.ActiveSelf);
    }

    private static SceneRegistry Scenes() => new SceneRegistry()
        .Add("Main", w => new GameObject("menu"))
        .Add("Game", w =>
        {
            new GameObject("GameController").AddComponent<GameController>();
            GameObject.Instantiate(EndGameUITemplate.Create);
        });

    [Theory]
    [InlineData(EndGameUITemplate.HOME_KEY, "Main", 1)]
    [InlineData(EndGameUITemplate.PLAY_AGAIN_KEY, "Game", 2)]
    public void EachButtonLeavesThroughTheGameController(Key key, string scene, int matchesCounted)
    {
        using var t = new GameTestWorld(Scenes());
        t.World.LoadScene("Game");
        // The waits add up to 0.5, 1.5 and 3 seconds, so the first press falls before the
        // two-second mark and the second well after it.
        t.Host.StepSeconds(0.5f);

        // Before the buttons appear a key press does nothing.
        Press(t, key);
        t.Host.StepSeconds(1f);
        Assert.False(Engine.Flow.SceneTransition.Instance.IsRunning);

        t.Host.StepSeconds(1.5f);
        Press(t, key);
        // The scene name alone can't prove a replay, since "Game" is active already. The count
        // does: it reaches 2 after a reload and stays at 1 on the way home.
        Assert.True(t.Host.StepUntil(() => t.World.ActiveSceneName == scene && t.Settings.GetInt(OPN.NumberOfGamesPlayed) == matchesCounted, 240));
    }

    private static void Press(GameTestWorld t, Key key)
    {
        // Press and release fall on separate frames, so the key is seen going down and is up again
        // before the next call.
        t.Host.HoldKey(key);
        t.Host.Step();
        t.Host.ReleaseKey(key);
        t.Host.Step();
    }
}
