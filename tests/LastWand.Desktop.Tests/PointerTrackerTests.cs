/*
 * Feeds PointerTracker one dictionary of pressed pointers per frame and checks the phases it
 * reports. The tracker compares each frame with the one before, so the order of the Update calls
 * is what the tests are about.
 */
using System.Numerics;
using LastWand.Desktop.Input;
using LastWand.Engine.Input;

namespace LastWand.Desktop.Tests;

public class PointerTrackerTests
{
    [Fact]
    public void PointersBeginMoveHoldAndEndWhereTheyWereLastSeen()
    {
        var tracker = new PointerTracker();
        var down = new Dictionary<int, Vector2> { [0] = new(10, 10) };
        Assert.Equal(new[] { new Pointer(0, new(10, 10), PointerPhase.Began) }, tracker.Update(down));
        down[0] = new Vector2(14, 10);
        down[3] = new Vector2(50, 60);
        Assert.Equal(new[] { new Pointer(0, new(14, 10), PointerPhase.Moved), new Pointer(3, new(50, 60), PointerPhase.Began) }, tracker.Update(down));
        down.Remove(0);
        // Pointers still down come first, then the ended ones; pointer 0 is gone from the
        // dictionary, so its place (14, 10) is remembered from the frame before.
        Assert.Equal(new[] { new Pointer(3, new(50, 60), PointerPhase.Stationary), new Pointer(0, new(14, 10), PointerPhase.Ended) }, tracker.Update(down));
        down.Clear();
        Assert.Equal(new[] { new Pointer(3, new(50, 60), PointerPhase.Ended) }, tracker.Update(down));
        Assert.Empty(tracker.Update(down));
    }

    [Fact]
    public void AClickTheFramesMissedBeginsAndEndsInOneFrameUnlessThePointerIsDown()
    {
        var tracker = new PointerTracker();
        var none = new Dictionary<int, Vector2>();
        // One missed click of pointer 0 at (5, 6), with nothing down, yields both phases at once.
        Assert.Equal(new[] { new Pointer(0, new(5, 6), PointerPhase.Began), new Pointer(0, new(5, 6), PointerPhase.Ended) },
            tracker.Update(none, 0, 1, new Vector2(5, 6)));
        Assert.Empty(tracker.Update(none));

        // A pointer seen down (now or in the frame before) already makes its own press and release.
        var down = new Dictionary<int, Vector2> { [0] = new(1, 1) };
        // Only Began is reported here and only Ended in the next frame; adding the missed click
        // would give more than one entry.
        Assert.Single(tracker.Update(down, 0, 1, new Vector2(1, 1)));
        Assert.Single(tracker.Update(none, 0, 1, new Vector2(1, 1)));
    }
}
