/*
 * Checks where ShelfPacker puts blocks on a page 16 wide and when it refuses one.
 */
using LastWand.Desktop.Graphics;

namespace LastWand.Desktop.Tests;

public class ShelfPackerTests
{
    [Fact]
    public void BlocksFillARowThenStartTheNextUnderItsTallestAndAFullPageRefuses()
    {
        var shelves = new ShelfPacker(16);

        Assert.True(shelves.TryPlace(8, 4, out var x, out var y) && (x, y) == (0, 0));
        Assert.True(shelves.TryPlace(8, 6, out x, out y) && (x, y) == (8, 0));
        // The two 8-wide blocks filled the row, so this starts at y 6, the taller height.
        Assert.True(shelves.TryPlace(4, 8, out x, out y) && (x, y) == (0, 6));
        // The next row would start at 6 + 8 = 14, and 14 + 4 passes 16.
        Assert.False(shelves.TryPlace(16, 4, out _, out _));
        Assert.False(shelves.TryPlace(17, 1, out _, out _));
    }
}
