/*
 * Paints the hazard overlay for a 6 by 4 grid and checks that ink appears only when some nodes are
 * safe.
 */
using LastWand.Game.Content.Arena;

namespace LastWand.Game.Tests.Content.Arena;

public class HazardOverlayArtTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRimPaintsForAGridWithOrWithoutSafeNodes(bool withIsland)
    {
        var sprite = HazardOverlayArt.Paint(0, 6, 4, (x, y) => withIsland && x is 2 or 3 && y == 1);
        Assert.Equal(6 * HazardOverlayArt.PIXELS_PER_NODE, sprite.Width);
        var anyInk = false;
        // Starting at 3 in steps of 4 reads alpha alone.
        for (var i = 3; i < sprite.Pixels.Length; i += 4) anyInk |= sprite.Pixels[i] != 0;
        Assert.Equal(withIsland, anyInk);
    }
}
