using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>An off-screen surface the frame is drawn into, so the last drawn frame can be saved as a PNG.</summary>
public sealed class FrameCapture : IDisposable
{
    private RenderTexture2D target;
    private bool loaded;

    /// <summary>The surface, remade when the window changed size.</summary>
    public RenderTexture2D Target(int width, int height)
    {
        if (loaded && target.Texture.Width == width && target.Texture.Height == height) return target;
        if (loaded) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        loaded = true;
        return target;
    }

    /// <summary>Writes the last drawn frame; null on success, otherwise what went wrong.</summary>
    public string? Save(string path)
    {
        if (!loaded) return "no frame was drawn";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok ? null : "the file could not be written";
    }

    public void Dispose()
    {
        if (!loaded) return;
        Raylib.UnloadRenderTexture(target);
        loaded = false;
    }
}
