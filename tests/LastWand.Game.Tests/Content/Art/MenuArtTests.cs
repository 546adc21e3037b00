using LastWand.Game.Content.Art;

namespace LastWand.Game.Tests.Content.Art;

public class MenuArtTests
{
    // A figure that reaches the edge of its canvas has been cut off there (the hat's tip, the shadow).
    [Theory]
    [InlineData(MenuArt.NARRATOR_IDLE)]
    [InlineData(MenuArt.NARRATOR_SPEAK)]
    public void TheNarratorFitsInsideItsCanvas(string name)
    {
        var sprite = GameArt.Get(name);
        for (int x = 0; x < sprite.Width; x++)
        {
            Assert.Equal(0, sprite.GetPixel(x, 0).a);
            Assert.Equal(0, sprite.GetPixel(x, sprite.Height - 1).a);
        }
        for (int y = 0; y < sprite.Height; y++)
        {
            Assert.Equal(0, sprite.GetPixel(0, y).a);
            Assert.Equal(0, sprite.GetPixel(sprite.Width - 1, y).a);
        }
    }
}
