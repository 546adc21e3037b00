/*
 * Reads the arguments, paints the icon in memory and only then touches the disk, so a bad command
 * line never creates a folder or file. Argument problems go through Usage and return
 * LaunchCommandLine.EXIT_USAGE (2); a failed write returns 1, and success or help returns 0.
 */
using System.Globalization;
using LastWand.Game.Content.Art;

namespace LastWand.Desktop.CommandLine;

/// <summary>
/// <c>lastwand icon FILE.png [--size N]</c> or <c>lastwand icon FILE.ico</c>: writes the game's painted icon for a
/// package — the PNG of a Linux desktop entry, the .ico the Windows executable carries. The release script uses it.
/// </summary>
public static class IconCommand
{
    public const string USAGE =
        """
        Usage:
          lastwand icon FILE.png [--size N]   the game's icon as a PNG, N pixels square (16 to 1024, default 256)
          lastwand icon FILE.ico              a Windows icon file with the sizes 16 to 256
        """;

    private const int DEFAULT_SIZE = 256;
    private const int MAX_SIZE = 1024;

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        // Help counts only as the sole argument; next to a file name, "--help" falls through to
        // the loop and is refused as unexpected.
        if (args.Length is 1 && args[0] is "--help" or "-h")
        {
            stdout.Write(USAGE);
            return 0;
        }
        var size = DEFAULT_SIZE;
        string? path = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--size")
            {
                // NumberStyles.None takes digits only, so "-64", "+64" and " 64" are refused. The
                // bounds check order lets a trailing "--size" fail before args[i + 1] is read.
                if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out size) || size < 16 || size > MAX_SIZE)
                    return Usage(stderr, $"--size needs a whole number from 16 to {MAX_SIZE}.");
                // Skips the value just read, which would otherwise be taken as the file path.
                i++;
            }
            else if (path == null && !args[i].StartsWith('-')) path = args[i];
            else return Usage(stderr, $"unexpected argument '{args[i]}'.");
        }
        if (path == null) return Usage(stderr, "the file to write is missing.");
        var extension = Path.GetExtension(path).ToLowerInvariant();
        if (extension is not (".png" or ".ico")) return Usage(stderr, "the file name must end in .png or .ico.");
        // Compares values, so "--size 256" with an .ico passes like no option at all.
        if (extension == ".ico" && size != DEFAULT_SIZE) return Usage(stderr, "an .ico file holds every size; --size is for a PNG.");

        var bytes = extension == ".ico"
            ? GameIconFiles.Ico(GameIconArt.SIZES.Select(GameIconArt.Paint).ToList())
            : GameIconFiles.Png(GameIconArt.Paint(size));
        try
        {
            // The full path gives a bare "icon.png" the current directory as its folder.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            stderr.WriteLine($"lastwand icon: could not write {path}: {e.Message}");
            return 1;
        }
        stdout.WriteLine($"Icon written to {path}");
        return 0;
    }

    private static int Usage(TextWriter stderr, string problem)
    {
        stderr.WriteLine("lastwand icon: " + problem);
        stderr.Write(USAGE);
        return LaunchCommandLine.EXIT_USAGE;
    }
}
