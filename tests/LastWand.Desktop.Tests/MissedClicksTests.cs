using LastWand.Desktop.Input;

namespace LastWand.Desktop.Tests;

public class MissedClicksTests
{
    // One row per frame: the X server's edges read that frame (P press, R release) and raylib's button state, and
    // the clicks handed over that frame.
    [Theory]
    [InlineData("instant click, both edges in one read", "PR:up=1")]
    [InlineData("two instant clicks in one read", "PRPR:up=2")]
    [InlineData("held for two frames: raylib saw it", "P:up=0 :down=0 R:down=0 :up=0")]
    [InlineData("raylib one frame behind the stream", "P:up=0 R:down=0 :up=0")]
    [InlineData("press and release read in two frames, raylib never saw it down", "P:up=0 R:up=0 :up=1")]
    [InlineData("a release without its press counts for nothing", "R:up=0 :up=0")]
    [InlineData("held from before the stream began", ":down=0 R:up=0 :up=0")]
    public void OnlyClicksRaylibNeverShowedDownAreHandedOverOnce(string _, string frames)
    {
        var missed = new MissedClicks();
        foreach (var frame in frames.Split(' '))
        {
            var edges = frame[..frame.IndexOf(':')].Select(c => c == 'P').ToList();
            var down = frame.Contains(":down");
            var expected = int.Parse(frame[(frame.IndexOf('=') + 1)..]);
            Assert.True(expected == missed.Update(edges, down), frame);
        }
    }
}
