using System.Runtime.InteropServices;

namespace LastWand.Engine.Services;

/// <summary>
/// Which file a path names as the file system counts files: its device (volume) and its number there. Two paths
/// with one identity are one file however they are spelled, also when they are two hard links to it, two names
/// that no comparison of paths can tell apart.
/// </summary>
public readonly record struct FileIdentity(ulong Device, ulong Number)
{
    /// <summary>
    /// The identity of the existing file at <paramref name="path"/>, links followed; null when nothing is there or
    /// the system cannot say. Reading it opens nothing on Linux and macOS (a named pipe would wait for a writer).
    /// </summary>
    public static FileIdentity? Of(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            if (OperatingSystem.IsLinux()) return OfLinux(path);
            if (OperatingSystem.IsMacOS()) return OfMacOs(path);
            if (OperatingSystem.IsWindows()) return OfWindows(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be asked about is told apart by its path alone.
        }
        return null;
    }

    private static FileIdentity? OfLinux(string path)
    {
        if (Statx.Read(path, Statx.INO) is not { } record) return null;
        if ((BitConverter.ToUInt32(record, Statx.MASK_OFFSET) & Statx.INO) == 0) return null;
        ulong device = ((ulong)BitConverter.ToUInt32(record, Statx.DEV_MAJOR_OFFSET) << 32) | BitConverter.ToUInt32(record, Statx.DEV_MINOR_OFFSET);
        return new FileIdentity(device, BitConverter.ToUInt64(record, Statx.INO_OFFSET));
    }

    // ---- macOS: stat, with the 64-bit file numbers (st_dev at 0, st_mode at 4, st_ino at 8) --------------------

    private const int MAC_STAT_SIZE = 256;
    private const int MAC_MODE_OFFSET = 4;
    private const int MAC_INO_OFFSET = 8;
    private const int TYPE_MASK = 0xF000;
    private const int REGULAR_FILE = 0x8000;

    private delegate int StatFunction([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [In, Out] byte[] buffer);

    private static readonly Lazy<StatFunction?> MAC_STAT = new(() =>
        // On Intel Macs the plain name is the old call with 32-bit file numbers.
        Export<StatFunction>("/usr/lib/libSystem.B.dylib", RuntimeInformation.ProcessArchitecture == Architecture.X64 ? "stat$INODE64" : "stat"));

    private static FileIdentity? OfMacOs(string path)
    {
        if (MAC_STAT.Value is not { } stat) return null;
        var record = new byte[MAC_STAT_SIZE];
        if (stat(path, record) != 0) return null;
        // File.Exists said an ordinary file is there: a record that does not say so was not read as laid out above.
        if ((BitConverter.ToUInt16(record, MAC_MODE_OFFSET) & TYPE_MASK) != REGULAR_FILE) return null;
        return new FileIdentity(BitConverter.ToUInt32(record, 0), BitConverter.ToUInt64(record, MAC_INO_OFFSET));
    }

    // ---- Windows: the volume's serial number and the file index of an open handle -----------------------------

    private const int WINDOWS_INFO_SIZE = 52; // BY_HANDLE_FILE_INFORMATION: thirteen 32-bit words
    private const int WINDOWS_VOLUME_OFFSET = 28;
    private const int WINDOWS_INDEX_HIGH_OFFSET = 44;
    private const int WINDOWS_INDEX_LOW_OFFSET = 48;

    private delegate int HandleInformationFunction(IntPtr handle, [In, Out] byte[] information);

    private static readonly Lazy<HandleInformationFunction?> WINDOWS_INFORMATION = new(() =>
        Export<HandleInformationFunction>("kernel32.dll", "GetFileInformationByHandle"));

    private static FileIdentity? OfWindows(string path)
    {
        if (WINDOWS_INFORMATION.Value is not { } information) return null;
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var record = new byte[WINDOWS_INFO_SIZE];
        if (information(handle.DangerousGetHandle(), record) == 0) return null;
        ulong index = ((ulong)BitConverter.ToUInt32(record, WINDOWS_INDEX_HIGH_OFFSET) << 32) | BitConverter.ToUInt32(record, WINDOWS_INDEX_LOW_OFFSET);
        return new FileIdentity(BitConverter.ToUInt32(record, WINDOWS_VOLUME_OFFSET), index);
    }

    private static T? Export<T>(string library, string name) where T : Delegate =>
        NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var function)
            ? Marshal.GetDelegateForFunctionPointer<T>(function)
            : null;
}
