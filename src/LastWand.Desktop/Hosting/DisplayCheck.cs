using System.Runtime.InteropServices;

namespace LastWand.Desktop.Hosting;

/// <summary>Whether a window can be opened at all, checked before asking raylib for one.</summary>
public static unsafe class DisplayCheck
{
    public const string NO_DISPLAY_MESSAGE = "lastwand: no display available (set DISPLAY or use --headless)";
    public const string NO_OPENGL_MESSAGE = "lastwand: the display has no OpenGL (GLX) support (use --headless)";

    public enum Outcome
    {
        Ready,
        NoDisplay,
        NoOpenGl,
    }

    /// <summary>
    /// On Linux and BSD the window goes through X11: a display must be named in DISPLAY, must answer and must
    /// offer OpenGL. raylib's window start-up does not survive a display without these, so they are tried here first.
    /// </summary>
    public static Outcome Probe()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return Outcome.Ready;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return Outcome.NoDisplay;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return Outcome.NoDisplay;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)
                || !NativeLibrary.TryGetExport(x11, "XQueryExtension", out var query))
                return Outcome.NoDisplay;
            var display = ((delegate* unmanaged[Cdecl]<byte*, nint>)open)(null);
            if (display == 0) return Outcome.NoDisplay;
            int opcode, firstEvent, firstError;
            var name = "GLX\0"u8;
            int hasGlx;
            fixed (byte* n = name)
                hasGlx = ((delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int>)query)(display, n, &opcode, &firstEvent, &firstError);
            ((delegate* unmanaged[Cdecl]<nint, int>)close)(display);
            return hasGlx != 0 ? Outcome.Ready : Outcome.NoOpenGl;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
