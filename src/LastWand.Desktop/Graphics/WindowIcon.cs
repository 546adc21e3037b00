using LastWand.Engine.Rendering;
using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>Gives the window the game's painted icon (the title bar, the task bar, the window switcher).</summary>
internal static class WindowIcon
{
    /// <summary>Big enough for a task bar on a high-DPI screen; the window system scales it down where it needs less.</summary>
    public const int SIZE = 128;

    public static unsafe void Apply(Sprite icon)
    {
        // The window system copies the pixels during the call, so pinning them for its length is enough.
        fixed (byte* pixels = icon.Pixels)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
