using System.Buffers.Binary;
using LastWand.Engine.Rendering;
using SkiaSharp;

namespace LastWand.Game.Content.Art;

/// <summary>
/// Writes the painted game icon as the files desktops read: a PNG (the Linux desktop entry's icon) and a Windows
/// .ico holding every size of <see cref="GameIconArt.SIZES"/>, each stored as PNG, which Windows reads since Vista.
/// </summary>
public static class GameIconFiles
{
    public static byte[] Png(Sprite sprite)
    {
        var info = new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, sprite.Pixels, sprite.Width * 4)
            ?? throw new InvalidOperationException($"The icon '{sprite.Name}' could not be turned into an image.");
        using var data = image.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException($"The icon '{sprite.Name}' could not be encoded as PNG.");
        return data.ToArray();
    }

    public static byte[] Ico(IReadOnlyList<Sprite> sizes)
    {
        if (sizes.Count == 0) throw new ArgumentException("An icon file needs at least one picture.", nameof(sizes));
        var images = sizes.Select(Png).ToArray();
        const int header = 6, entry = 16;
        var offset = header + entry * images.Length;
        var file = new byte[offset + images.Sum(i => i.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Length);
        for (int i = 0; i < images.Length; i++)
        {
            var sprite = sizes[i];
            if (sprite.Width > 256 || sprite.Height > 256) throw new ArgumentException($"An icon picture is at most 256 pixels wide, not {sprite.Width}.", nameof(sizes));
            var e = span[(header + entry * i)..];
            e[0] = (byte)(sprite.Width & 0xFF); // 0 stands for 256
            e[1] = (byte)(sprite.Height & 0xFF);
            BinaryPrimitives.WriteUInt16LittleEndian(e[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(e[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(e[8..], (uint)images[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(e[12..], (uint)offset);
            images[i].CopyTo(span[offset..]);
            offset += images[i].Length;
        }
        return file;
    }
}
