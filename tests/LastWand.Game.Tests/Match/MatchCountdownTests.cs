/*
 * Steps the real game scene frame by frame and records what the countdown shows, in which frame
 * and in which match state. The texts are then checked against the frames in which the state
 * changed and against the one-shot sounds the host recorded, so text, state and sound must agree
 * on the same frame. A second scene, opened with the tutorial unseen, must stay waiting with
 * nothing shown.
 */
using LastWand.Engine.Audio;
using LastWand.Game.Content.Sounds;
using LastWand.Game.Flow;
using LastWand.Game.Match;

namespace LastWand.Game.Tests.Match;

public class MatchCountdownTests
{
    [Fact]
    public void ThreeTwoOneGoFollowTheOpeningEachWithItsSound()
    {
        using var scene = new MatchScene();
        var countdown = scene.Match.countdown!;
        var shows = new List<(string Text, int Frame, GameState State)>();
        int preActiveAt = -1, activeAt = -1;
        // Six seconds at 60 frames a second, long enough for the three counted seconds, "GO!" and
        // its disappearance.
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            scene.T.Host.Step();
            int now = scene.T.World.Clock.FrameCount;
            if (scene.State == GameState.PreActive && preActiveAt < 0) preActiveAt = now;
            if (scene.State == GameState.Active && activeAt < 0) activeAt = now;
            // Only a change of text adds an entry, which is what lets each text serve as a
            // dictionary key below; a text that came back would make ToDictionary throw.
            if (shows.Count == 0 || shows[^1].Text != countdown.Shown) shows.Add((countdown.Shown, now, scene.State));
        }

        Assert.Equal(new[] { "3", "2", "1", "GO!", "" }, shows.Select(s => s.Text).SkipWhile(t => t == ""));
        var at = shows.Where(s => s.Text != "").ToDictionary(s => s.Text, s => s.Frame);
        Assert.Equal(preActiveAt, at["3"]);
        Assert.InRange(at["2"] - preActiveAt, 59, 61);
        Assert.InRange(at["1"] - preActiveAt, 119, 121);
        Assert.Equal(activeAt, at["GO!"]);
        Assert.Equal(GameState.Active, shows.Single(s => s.Text == "GO!").State);

        var plays = scene.T.Host.Plays.Where(p => p.Kind == AudioCommandKind.PlayOneShot
            && p.Clip?.Name is SoundBook.COUNTDOWN_TICK or SoundBook.COUNTDOWN_GO).ToList();
        Assert.Equal(new[] { SoundBook.COUNTDOWN_TICK, SoundBook.COUNTDOWN_TICK, SoundBook.COUNTDOWN_TICK, SoundBook.COUNTDOWN_GO },
            plays.Select(p => p.Clip!.Name));
        Assert.Equal(new[] { at["3"], at["2"], at["1"], at["GO!"] }, plays.Select(p => p.Frame));
    }

    [Fact]
    public void NothingIsCountedWhileTheHowToPlayPagesAreOpen()
    {
        using var scene = new MatchScene(tutorialViewed: false);
        scene.T.Host.StepSeconds(5f);
        Assert.Equal(GameState.Waiting, scene.State);
        Assert.Equal("", scene.Match.countdown!.Shown);
    }
}
