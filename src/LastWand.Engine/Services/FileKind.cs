namespace LastWand.Engine.Services;

/// <summary>
/// Tells an ordinary file from the other things a path can name (a folder, a named pipe, a device, a socket),
/// following links, without opening it: opening a named pipe waits for a writer, and a device such as
/// <c>/dev/zero</c> never ends.
/// </summary>
public static class FileKind
{
    private const int TYPE_MASK = 0xF000;

    /// <summary>
    /// Null when <paramref name="path"/> is an ordinary file (or nothing is there), else what it is instead
    /// ("a folder", "a named pipe", ...). Where the system cannot be asked, any non-folder counts as a file.
    /// </summary>
    public static string? DescribeIfNotRegular(string path)
    {
        if (Directory.Exists(path)) return "a folder";
        if (!OperatingSystem.IsLinux() || !File.Exists(path)) return null;
        if (Statx.Read(path, Statx.TYPE) is not { } record) return null;
        var mode = BitConverter.ToUInt16(record, Statx.MODE_OFFSET);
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
}
