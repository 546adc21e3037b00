using LastWand.Desktop.Graphics;

namespace LastWand.Desktop.Tests;

public class OcclusionCoverTests
{
    [Theory]
    // Inside one cover, across the seam of two, poking out past them, in the gap between two.
    [InlineData(10f, 10f, 90f, 90f, true)]
    [InlineData(80f, 20f, 120f, 60f, true)]
    [InlineData(150f, 20f, 210f, 60f, false)]
    [InlineData(80f, 90f, 120f, 130f, false)]
    public void OnlyWhatLiesWhollyUnderTheLaterCoversIsHidden(float x0, float y0, float x1, float y1, bool hidden)
    {
        var cover = new OcclusionCover();
        cover.Add(5, 0, 0, 100, 100);
        cover.Add(6, 100, 0, 200, 100);
        cover.Add(7, 0, 120, 200, 200);
        Assert.Equal(hidden, cover.Hides(1, x0, y0, x1, y1));
    }

    [Theory]
    // Pieces meeting at a fractional edge, a hair apart by rounding: nothing shows through, so nothing beneath is drawn.
    [InlineData(100.37f, 100.3701f, true)]
    [InlineData(100.3701f, 100.37f, true)]
    // A gap holding a pixel centre (100.5) shows what lies beneath; one between two centres does not.
    [InlineData(100.2f, 100.8f, false)]
    [InlineData(100.6f, 101.4f, true)]
    public void PiecesLaidEdgeToEdgeCloseUpDownToThePixel(float firstEnds, float secondStarts, bool hidden)
    {
        var cover = new OcclusionCover();
        cover.Add(5, -50.25f, -50.25f, firstEnds, 300.75f);
        cover.Add(6, secondStarts, -50.25f, 400.75f, 300.75f);
        Assert.Equal(hidden, cover.Hides(1, 0, 0, 400, 256));
    }

    [Theory]
    // Large soft particles reaching past the screen's corners, where nothing covers them but nothing is drawn either.
    [InlineData(-300f, -300f, 200f, 200f, true)]
    [InlineData(1100f, 600f, 1600f, 1000f, true)]
    // On screen, past the cover's edge.
    [InlineData(900f, 300f, 1100f, 400f, false)]
    public void OnlyThePartOnScreenNeedsCovering(float x0, float y0, float x1, float y1, bool hidden)
    {
        var cover = new OcclusionCover();
        cover.Clear(1280, 720);
        cover.Add(5, -10, -10, 1000, 730);
        cover.Add(6, 1000, 400, 1290, 730);
        Assert.Equal(hidden, cover.Hides(1, x0, y0, x1, y1));
    }

    [Fact]
    public void ACoverDrawnBeforeAPictureDoesNotHideIt()
    {
        var cover = new OcclusionCover();
        cover.Add(3, 0, 0, 100, 100);
        Assert.True(cover.Hides(2, 10, 10, 20, 20));
        Assert.False(cover.Hides(3, 10, 10, 20, 20));
        Assert.False(cover.Hides(4, 10, 10, 20, 20));
        cover.Clear();
        Assert.False(cover.Hides(0, 10, 10, 20, 20));
    }

    [Fact]
    public void TheOpaqueAreaOfAPictureIsItsSolidMiddleOrNothingWhenItHasAHole()
    {
        const int w = 8, h = 6;
        var pixels = new byte[w * h * 4];
        for (int y = 1; y < h; y++)
        for (int x = 0; x < w - 2; x++)
            pixels[(y * w + x) * 4 + 3] = 255;
        Assert.Equal(new PixelRect(0, 1, w - 2, h), PixelPreparation.OpaqueArea(pixels, w, h));
        pixels[(3 * w + 2) * 4 + 3] = 128;
        Assert.Null(PixelPreparation.OpaqueArea(pixels, w, h));
        Assert.Null(PixelPreparation.OpaqueArea(new byte[w * h * 4], w, h));
    }
}
