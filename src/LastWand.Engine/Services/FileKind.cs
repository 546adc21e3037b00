using System.Runtime.InteropServices;

namespace LastWand.Engine.Services;

/// <summary>
/// Tells an ordinary file from the other things a path can name (a folder, a named pipe, a device, a socket),
/// following links, without opening it: opening a named pipe waits for a writer, and a device such as
/// <c>/dev/zero</c> never ends.
/// </summary>
public static class FileKind
{
    private const int AT_FDCWD = -100;
    private const uint STATX_TYPE = 0x1;
    private const int STATX_BUFFER_SIZE = 256;
    private const int STATX_MODE_OFFSET = 28;
    private const int TYPE_MASK = 0xF000;

    /// <summary>
    /// Null when <paramref name="path"/> is an ordinary file (or nothing is there), else what it is instead
    /// ("a folder", "a named pipe", ...). Where the system cannot be asked, any non-folder counts as a file.
    /// </summary>
    public static string? DescribeIfNotRegular(string path)
    {
        if (Directory.Exists(path)) return "a folder";
        if (!OperatingSystem.IsLinux() || !File.Exists(path)) return null;
        if (STATX.Value is not { } statx) return null;
        var buffer = new byte[STATX_BUFFER_SIZE];
        if (statx(AT_FDCWD, path, 0, STATX_TYPE, buffer) != 0) return null;
        var mode = BitConverter.ToUInt16(buffer, STATX_MODE_OFFSET);
        return (mode & TYPE_MASK) switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0x1000 => "a named pipe",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0xC000 => "a socket",
            _ => "not an ordinary file",
        };
    }

    // The layout of the statx record is the same on every Linux architecture, unlike that of stat.
    private delegate int StatxFunction(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [In, Out] byte[] buffer);

    private static readonly Lazy<StatxFunction?> STATX = new(LoadStatx);

    // Looked up by hand: the bare name "libc" is, on many systems, a linker script that cannot be loaded.
    private static StatxFunction? LoadStatx()
    {
        foreach (var name in new[] { "libc.so.6", "libc" })
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "statx", out var function))
                return Marshal.GetDelegateForFunctionPointer<StatxFunction>(function);
        }
        return null;
    }
}
