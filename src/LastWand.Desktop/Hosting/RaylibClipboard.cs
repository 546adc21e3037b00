using LastWand.Engine.Services;
using Raylib_cs;

namespace LastWand.Desktop.Hosting;

/// <summary>The window's clipboard, through raylib; available once the window is open.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public bool SetText(string text)
    {
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetClipboardText(text);
        return true;
    }
}
