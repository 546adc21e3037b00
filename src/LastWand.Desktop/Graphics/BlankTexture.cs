using System.Runtime.InteropServices;
using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>A cleared texture, filtered bilinear, for pages that are filled a block at a time.</summary>
internal static unsafe class BlankTexture
{
    /// <summary>
    /// Uploaded from zeroed memory the system has not handed out yet: reading it costs no resident pages, where a
    /// blank picture of the texture's size would be held in memory while it is uploaded. (A texture made empty and
    /// cleared by drawing into it is sampled more slowly by the software renderer.)
    /// </summary>
    public static Texture2D Create(int width, int height, PixelFormat format, int bytesPerTexel)
    {
        var blank = NativeMemory.AllocZeroed((nuint)width * (nuint)height * (nuint)bytesPerTexel);
        try
        {
            var texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(blank, width, height, format, 1),
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = format,
            };
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
        finally
        {
            NativeMemory.Free(blank);
        }
    }
}
