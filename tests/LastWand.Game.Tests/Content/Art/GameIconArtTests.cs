/*
 * Checks the game icon as painted pixels and as an ICO file. The file test walks the directory
 * entry by entry and decodes the PNG each one points at, keeping a running end offset to prove
 * that the images lie back to back. The last test covers sizes and lists that must be refused.
 */
using System.Buffers.Binary;
using LastWand.Game.Content.Art;
using SkiaSharp;

namespace LastWand.Game.Tests.Content.Art;

public class GameIconArtTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(256)]
    public void EverySizeIsARoundedTileWithClearCornersAndAnOpaqueFace(int size)
    {
        var icon = GameIconArt.Paint(size);
        Assert.Equal((size, size), (icon.Width, icon.Height));
        byte AlphaAt(int x, int y) => icon.Pixels[(y * size + x) * 4 + 3];
        Assert.Equal(0, AlphaAt(0, 0));
        Assert.Equal(0, AlphaAt(size - 1, 0));
        Assert.Equal(255, AlphaAt(size / 2, size / 2));
        Assert.Equal(255, AlphaAt(size / 4, size * 3 / 4));
        // The face is not one flat colour: the wand, its burst and the tile's light show.
        var colours = Enumerable.Range(0, size * size).Select(i => BitConverter.ToInt32(icon.Pixels, i * 4)).Distinct().Count();
        // The limit grows with the icon: 16 pixels need at least 17 colours, 256 need 257.
        Assert.True(colours > size, $"only {colours} colours in the {size}-pixel icon");
    }

    [Fact]
    public void TheIcoFileListsEachSizeAndPointsAtItsPng()
    {
        var sizes = new[] { 16, 32, 256 }.Select(GameIconArt.Paint).ToList();
        var ico = GameIconFiles.Ico(sizes);
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(0)));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        Assert.Equal(3, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        // The header takes 6 bytes and each entry 16, so the first PNG must start at byte 54.
        var end = 6 + 16 * 3;
        for (int i = 0; i < 3; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i);
            Assert.Equal(sizes[i].Width % 256, entry[0]); // 256 is written as 0
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal(end, offset);
            using var decoded = SKBitmap.Decode(ico.AsSpan(offset, length).ToArray());
            Assert.Equal(sizes[i].Width, decoded.Width);
            end += length;
        }
        // The last image must end exactly where the file does, with no bytes left over.
        Assert.Equal(ico.Length, end);
    }

    [Fact]
    public void TheIconIsPaintedAtNoSizeAnIcoCannotHoldOrTooSmallToRead()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GameIconArt.Paint(8));
        // Assert.Throws wants the exact type, so an ArgumentOutOfRangeException from either call
        // would fail this line.
        Assert.Throws<ArgumentException>(() => GameIconFiles.Ico(new[] { GameIconArt.Paint(512) }));
        Assert.Throws<ArgumentException>(() => GameIconFiles.Ico(Array.Empty<LastWand.Engine.Rendering.Sprite>()));
    }
}
