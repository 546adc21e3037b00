using System.Runtime.InteropServices;

namespace LastWand.Engine.Services;

/// <summary>
/// Linux's <c>statx</c>: what the system knows of the file a path names (links followed), read without opening it.
/// The layout of its record is the same on every Linux architecture, unlike that of <c>stat</c>.
/// </summary>
internal static class Statx
{
    public const uint TYPE = 0x1;
    public const uint INO = 0x100;
    public const int BUFFER_SIZE = 256;
    public const int MASK_OFFSET = 0;
    public const int MODE_OFFSET = 28;
    public const int INO_OFFSET = 32;
    public const int DEV_MAJOR_OFFSET = 136;
    public const int DEV_MINOR_OFFSET = 140;

    private const int AT_FDCWD = -100;

    /// <summary>The record of <paramref name="path"/> with at least <paramref name="mask"/> asked for; null when the system cannot be asked or the call fails.</summary>
    public static byte[]? Read(string path, uint mask)
    {
        if (!OperatingSystem.IsLinux() || FUNCTION.Value is not { } statx) return null;
        var buffer = new byte[BUFFER_SIZE];
        return statx(AT_FDCWD, path, 0, mask, buffer) == 0 ? buffer : null;
    }

    private delegate int StatxFunction(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [In, Out] byte[] buffer);

    private static readonly Lazy<StatxFunction?> FUNCTION = new(Load);

    // Looked up by hand: the bare name "libc" is, on many systems, a linker script that cannot be loaded.
    private static StatxFunction? Load()
    {
        foreach (var name in new[] { "libc.so.6", "libc" })
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "statx", out var function))
                return Marshal.GetDelegateForFunctionPointer<StatxFunction>(function);
        }
        return null;
    }
}
