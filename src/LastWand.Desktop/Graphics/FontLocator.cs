/*
 * Asks fontconfig for a match through the fc-match program, then probes fixed paths, and returns
 * the first path that passes IsUsable. A missing, failing or slow-to-exit fc-match yields null,
 * which only moves the search on to the lists.
 */
using System.Diagnostics;

namespace LastWand.Desktop.Graphics;

/// <summary>Finds a TrueType font on the system that has Latin and Cyrillic letters.</summary>
public static class FontLocator
{
    /// <summary>
    /// Tried from top to bottom, so order is preference: the first usable file wins.
    /// </summary>
    private static readonly string[] COMMON_PATHS =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    };

    private static readonly string[] BOLD_PATHS =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    };

    /// <summary>A font file path, or null when none is found (the caller falls back to the built-in font).</summary>
    public static string? Find(bool bold)
    {
        // The lang=ru part is what asks for Cyrillic coverage; the fixed lists rely on the fonts
        // named in them instead.
        var pattern = bold ? "sans-serif:style=Bold:lang=ru" : "sans-serif:lang=ru";
        var matched = AskFontconfig(pattern);
        // fc-match offers its closest font even when nothing fits well, and that may be another
        // format: a .ttc collection fails the check and the search continues.
        if (IsUsable(matched)) return matched;
        foreach (var path in bold ? BOLD_PATHS : COMMON_PATHS)
            if (IsUsable(path)) return path;
        return null;
    }

    private static bool IsUsable(string? path) =>
        !string.IsNullOrEmpty(path) && File.Exists(path)
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add("-f");
            // Prints the bare file path instead of the default description, so trimming the output
            // is enough.
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEnd();
            // Output is read to its end first, so a full output pipe cannot hold the process up;
            // it then has 2000 ms to exit.
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Trim() : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // fontconfig is not installed
        }
    }
}
