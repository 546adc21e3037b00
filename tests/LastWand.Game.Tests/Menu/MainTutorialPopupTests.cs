/*
 * Runs the lobby's narrated tutorial in the real main scene and checks its typing, pauses, arrows
 * and closing. NextHint has two effects: while a text is being typed it completes it, otherwise it
 * starts the next one, so walking past a text takes two calls. The popup's currentTextIndex and
 * isTextTyping tell which of the two comes next. At the play step the lobby's own play button is
 * hidden after a short delay, and closing the popup has to give it back.
 */
using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Content;
using LastWand.Game.Content.Scenes;
using LastWand.Game.Flow;
using LastWand.Game.Menu;

namespace LastWand.Game.Tests.Menu;

public class MainTutorialPopupTests
{
    /// <summary>
    /// Single throws unless the scene holds exactly one tutorial popup, so this also checks that
    /// the tutorial was created once.
    /// </summary>
    private static MainTutorialPopup OpenMenu(GameTestWorld t)
    {
        t.World.LoadScene(FlowScenes.MAIN);
        t.Host.Step(2);
        return t.World.FindAll<MainTutorialPopup>().Single();
    }

    private static Text Speech(MainTutorialPopup popup) => popup.speech!;

    [Fact]
    public void TheFirstVisitShowsTheTutorialWhichMarksItselfViewedSoTheNextVisitDoesNot()
    {
        using var t = new GameTestWorld(GameScenes.CreateRegistry());
        var popup = OpenMenu(t);
        Assert.True(popup.GameObject.ActiveInHierarchy);
        Assert.True(t.Settings.GetBool(OPN.MainTutorialHasBeenViewed));
        // The start-up trail is detail for chasing faults.
        Assert.Contains("debug: FIRSTLAUNCH", t.Log.Lines);
        Assert.Contains("debug: AWAKE MAINCONTROLLER", t.Log.Lines);

        // The same world keeps its settings, so the viewed flag from the first visit decides this
        // one. The popup still exists under the controller but stays inactive.
        t.World.LoadScene(FlowScenes.MAIN);
        t.Host.Step(2);
        Assert.NotNull(MainController.Instance!.mainTutorialPopup);
        Assert.False(MainController.Instance.mainTutorialPopup!.ActiveSelf);
    }

    [Fact]
    public void TapsFinishTheTypingThenAdvanceWithTheArrowsAndTheLobbyPlayButtonGivesWay()
    {
        using var t = new GameTestWorld(GameScenes.CreateRegistry());
        var popup = OpenMenu(t);
        var texts = popup.tutorialTextsDataSO!.texts;
        // Short enough to land inside the typing: at 0.04 s a letter, 0.3 s shows seven letters at
        // most.
        t.Host.StepSeconds(0.3f);
        Assert.True(popup.isTextTyping);
        Assert.NotEqual(texts[0], Speech(popup).text);

        popup.NextHint(); // completes text 0 at once
        Assert.Equal(texts[0], Speech(popup).text);
        Assert.False(popup.isTextTyping);
        Assert.Equal("Idle", popup.narrator!.TriggerHistory[^1]);

        popup.NextHint(); // text 1 with the customization arrow
        Assert.Equal(1, popup.currentTextIndex);
        Assert.True(popup.arrowHintCustomization!.GameObject.ActiveSelf);
        Assert.Equal(ArrowHintTutorial.APPEAR, popup.arrowHintCustomization.GetComponent<Engine.Animation.Animator>()!.TriggerHistory[^1]);

        // The first call finishes typing text 1 and the second moves on to text 2.
        popup.NextHint();
        popup.NextHint(); // text 2: the arrow moves to the mode button
        Assert.Equal(ArrowHintTutorial.DISAPPEAR, popup.arrowHintCustomization.GetComponent<Engine.Animation.Animator>()!.TriggerHistory[^1]);
        Assert.True(popup.arrowHintMods!.GameObject.ActiveSelf);

        // Has to be checked before the next two calls, because reaching text 3 is what makes this
        // button usable.
        Assert.False(popup.tutorialPlayButton!.interactable);
        popup.NextHint();
        popup.NextHint(); // text 3: the play step
        Assert.True(popup.tutorialPlayButton.interactable);
        Assert.True(popup.arrowHintPlay!.GameObject.ActiveSelf);
        var lobbyPlay = popup.playButton!;
        // Brackets the moment the lobby's button is hidden: it is still there 0.45 s after the
        // play step and gone by 0.55 s.
        t.Host.StepSeconds(0.45f);
        Assert.True(lobbyPlay.ActiveSelf);
        t.Host.StepSeconds(0.1f);
        Assert.False(lobbyPlay.ActiveSelf);

        // Skipping out gives the lobby its play button back.
        popup.DestroyPopup();
        Assert.True(lobbyPlay.ActiveSelf);
    }

    [Fact]
    public void LeftAloneTheNarrationMovesOnAfterEachPauseAndStopsAtTheLastText()
    {
        using var t = new GameTestWorld(GameScenes.CreateRegistry());
        var popup = OpenMenu(t);
        var texts = popup.tutorialTextsDataSO!.texts;
        // The limit is in frames; at 60 a second, 1200 frames give the typing 20 s.
        Assert.True(t.Host.StepUntil(() => !popup.isTextTyping, 1200));
        Assert.Equal(texts[0], Speech(popup).text);
        // Stops 0.1 s before the pause ends, then steps 0.2 s across its end, so both a pause that
        // is too short and one that is too long fail.
        t.Host.StepSeconds(MainTutorialPopup.DELAY_TO_NEXT_HINT - 0.1f);
        Assert.Equal(0, popup.currentTextIndex);
        t.Host.StepSeconds(0.2f);
        Assert.Equal(1, popup.currentTextIndex);
        Assert.True(popup.isTextTyping);

        // Starts at 2 because text 1 is already being typed; each turn times the text before i,
        // from its start to the change.
        for (int i = 2; i < texts.Length; i++)
        {
            var started = t.Host.Frame;
            Assert.True(t.Host.StepUntil(() => popup.currentTextIndex == i, 2400));
            // Each text takes its typing, 0.04 to 0.06 s a letter on whole frames, and then the pause.
            var seconds = (t.Host.Frame - started) / 60f;
            // For a text of 50 letters the range runs from 2 s plus the pause up to 51 letters at
            // four frames each, 3.4 s, plus 5.2 s, which makes 8.6 s.
            Assert.InRange(seconds, texts[i - 1].Length * 0.04f + MainTutorialPopup.DELAY_TO_NEXT_HINT, (texts[i - 1].Length + 1) * 4f / 60f + 5.2f);
        }
        Assert.True(t.Host.StepUntil(() => !popup.isTextTyping, 1200));
        Assert.Equal(texts[^1], Speech(popup).text);
        // Several pauses long, to show that the narration neither wraps round nor types the last
        // text again.
        t.Host.StepSeconds(20f);
        Assert.Equal(texts[^1], Speech(popup).text);
        Assert.False(popup.isTextTyping);
    }

    /// <summary>
    /// All three delays fall before the lobby's button is hidden, so the popup closes with that
    /// hiding still to come.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.4f)]
    [InlineData(0.45f)]
    public void SkippingJustAfterThePlayStepLeavesTheLobbyItsPlayButton(float after)
    {
        using var t = new GameTestWorld(GameScenes.CreateRegistry());
        var popup = OpenMenu(t);
        for (int i = 0; i < 6; i++) popup.NextHint(); // finish and advance three times: the play step
        Assert.Equal(3, popup.currentTextIndex);
        t.Host.StepSeconds(after);
        t.Host.HoldKey(Engine.Input.Key.Escape);
        t.Host.Step();
        t.Host.ReleaseKey(Engine.Input.Key.Escape);
        Assert.True(popup.IsClosing);
        // Waits well past the moment of hiding, so a hide that outlived the popup would show up
        // here.
        t.Host.StepSeconds(2f);
        Assert.True(popup.playButton!.ActiveSelf);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at x = 100 and one starting at x = 100 pass.
    /// </summary>
    private static bool Overlap(Engine.Mathematics.Rect a, Engine.Mathematics.Rect b) =>
        a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>
    /// Three 16:9 sizes and one 16:10. The gap allowed between arrow and button scales with the
    /// height: 60 pixels at 1080, 50 at 900 and 40 at 720.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(1920, 1080)]
    [InlineData(1440, 900)]
    public void EveryArrowPointsAtAButtonThatTheNarratorAndItsBubbleLeaveInView(int width, int height)
    {
        using var t = new GameTestWorld(GameScenes.CreateRegistry());
        t.World.Screen.Resize(width, height);
        var popup = OpenMenu(t);
        var narrator = popup.narrator!.GetComponent<RectTransform>()!;
        var bubble = popup.speech!.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        var screen = new Engine.Mathematics.Rect(0, 0, width, height);
        // Completes text 0, so that the first call inside the loop advances to the text with the
        // first arrow instead of finishing the typing.
        popup.NextHint();
        foreach (var arrow in new[] { popup.arrowHintCustomization!, popup.arrowHintMods!, popup.arrowHintPlay! })
        {
            popup.NextHint(); // the next line, with this arrow
            t.Host.Step(2);
            popup.NextHint(); // finish typing it
            var arrowRect = arrow.GetComponent<RectTransform>()!.Rect;
            var target = arrow.GetComponent<ArrowHintPlacement>()!.target!.Rect;
            Assert.True(arrow.GameObject.ActiveInHierarchy);
            foreach (var cover in new[] { narrator.Rect, bubble.Rect })
            {
                Assert.False(Overlap(cover, arrowRect), $"{arrow.Name} is covered at {width}x{height}");
                Assert.False(Overlap(cover, target), $"the button of {arrow.Name} is covered at {width}x{height}");
            }
            // The tip sits just above the button's top, over its middle, and all of it is on screen.
            Assert.InRange(arrowRect.YMin - target.YMax, 0f, 60f * height / 1080f);
            Assert.InRange(arrowRect.Center.X, target.XMin, target.XMax);
            Assert.True(screen.Contains(arrowRect.Min) && screen.Contains(arrowRect.Max) && screen.Contains(target.Min) && screen.Contains(target.Max));
        }
        Assert.True(screen.Contains(narrator.Rect.Min) && screen.Contains(narrator.Rect.Max));
        Assert.True(screen.Contains(bubble.Rect.Min) && screen.Contains(bubble.Rect.Max));
    }
}
