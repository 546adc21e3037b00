using System.Runtime.InteropServices;

namespace LastWand.Desktop.Hosting;

/// <summary>Whether a window can be opened at all, checked before asking raylib for one.</summary>
public static unsafe class DisplayCheck
{
    public const string NO_DISPLAY_MESSAGE = "lastwand: no display available (set DISPLAY or use --headless)";

    /// <summary>
    /// On Linux and BSD the window goes through X11: a display must be named in DISPLAY and must answer.
    /// raylib's window start-up does not survive a display that cannot be opened, so it is tried here first.
    /// </summary>
    public static bool CanOpenDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return false;
            var display = ((delegate* unmanaged[Cdecl]<byte*, nint>)open)(null);
            if (display == 0) return false;
            ((delegate* unmanaged[Cdecl]<nint, int>)close)(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
