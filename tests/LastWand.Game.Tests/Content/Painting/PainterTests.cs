/*
 * Paints tiny sprites and reads single pixels back to check size, pivot, density, alpha and
 * wrapping, then measures the title lettering against its own layout. Each drawing is placed so
 * that a few chosen pixels tell right from wrong without a reference picture.
 */
using System.Numerics;
using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Tests.Content.Painting;

public sealed class PainterTests
{
    [Fact]
    public void APaintedSpriteKeepsItsSizePivotAndDensityAndHasPixels()
    {
        var sprite = SpritePainting.Paint("disc", 40, 24, new Vector2(0.5f, 0f), 128f, p =>
        {
            using var disc = Shapes.Circle(20, 12, 10);
            p.Cartoon(disc, Ink.Blue, 2);
        });
        Assert.Equal((40, 24), (sprite.Width, sprite.Height));
        Assert.Equal(new Vector2(0.5f, 0f), sprite.Pivot);
        Assert.Equal(128f, sprite.PixelsPerUnit);
        // The corner lies about 23 pixels from the disc's centre, well outside its radius of 10,
        // so it must stay clear while the centre is opaque.
        Assert.Equal(0, sprite.GetPixel(0, 0).a);
        Assert.Equal(255, sprite.GetPixel(20, 12).a);
    }

    [Fact]
    public void HalfTransparentPaintComesOutWithStraightAlpha()
    {
        // The canvas works premultiplied; the sprite must carry the colour itself, not the colour times alpha.
        var sprite = SpritePainting.Paint("veil", 8, 8, new Vector2(0.5f, 0.5f), 100f, p => p.Fill(p.Bounds(), new SKColor(240, 40, 20, 128)));
        var px = sprite.GetPixel(4, 4);
        Assert.Equal(128, px.a);
        // Left premultiplied, red would read about 120 (240 × 128 / 255). The two levels of slack
        // allow for rounding on the way to premultiplied colour and back.
        Assert.InRange(px.r, 238, 242);
        Assert.InRange(px.g, 38, 42);
        Assert.InRange(px.b, 18, 22);
    }

    [Fact]
    public void WrappedDrawingCarriesAShapeOverTheEdgeToTheOppositeSide()
    {
        var sprite = SpritePainting.Paint("wrap", 32, 32, new Vector2(0.5f, 0.5f), 100f, p => p.Wrapped(() =>
        {
            // The disc spans x from 25 to 37 on a canvas 32 wide, so the part past the edge
            // belongs at 0 to 5. Pixel 1 is therefore filled, and the middle column stays empty.
            using var disc = Shapes.Circle(31, 16, 6);
            p.Fill(disc, Ink.Red);
        }));
        Assert.Equal(255, sprite.GetPixel(1, 16).a);
        Assert.Equal(255, sprite.GetPixel(30, 16).a);
        Assert.Equal(0, sprite.GetPixel(16, 16).a);
    }

    [Theory]
    [InlineData("LASTWAND")]
    [InlineData("LAND")]
    public void TheTitleLetteringMeasuresWhatItLaysOut(string word)
    {
        using var path = StrokeFont.Layout(word, 0, 0, 100);
        var bounds = path.Bounds;
        // The measure is the advance, a little wider than the strokes themselves.
        Assert.InRange(bounds.Width, StrokeFont.Measure(word, 100) * 0.95f, StrokeFont.Measure(word, 100));
        // The last argument of Layout sets the letter height, so 100 must come out as 100 within
        // one unit.
        Assert.InRange(bounds.Height, 99, 101);
    }

    [Fact]
    public void TheTitleLetteringRefusesLettersItCannotDraw()
    {
        // L, A, S and T all lay out in the test above, so Q alone causes the refusal.
        Assert.Throws<ArgumentException>(() => StrokeFont.Layout("LASTQ", 0, 0, 10));
    }
}
