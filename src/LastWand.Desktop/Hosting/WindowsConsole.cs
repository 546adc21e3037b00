using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace LastWand.Desktop.Hosting;

/// <summary>
/// The Windows release is a window program, so that double-clicking it opens no console window beside the game.
/// Started from a console, it takes that console back, so --version, --help, headless runs and the tools print
/// where they were asked for; output already sent to a file or a pipe stays there.
/// </summary>
internal static partial class WindowsConsole
{
    private const int ATTACH_PARENT_PROCESS = -1;
    private const int STD_OUTPUT_HANDLE = -11;

    [SupportedOSPlatform("windows")]
    public static void AttachToParent()
    {
        var output = GetStdHandle(STD_OUTPUT_HANDLE);
        if (output != IntPtr.Zero && output != new IntPtr(-1)) return; // a console program, or redirected output
        AttachConsole(ATTACH_PARENT_PROCESS); // false when started from no console (a double-click): nothing to do
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial IntPtr GetStdHandle(int handle);
}
