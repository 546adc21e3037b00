using LastWand.Engine.Services;

namespace LastWand.Desktop.CommandLine;

/// <summary>
/// Keeps <c>--match-log</c> off the game's own files: the match log empties its file when the run starts, so
/// pointed at the settings, the statistics or the log of the data folder in use it would wipe them. A path is
/// one of them when it spells the same file (links followed) or, for files that exist, when it is the same file
/// on disk under another name (a hard link).
/// </summary>
public static class MatchLogTarget
{
    /// <summary>Why <paramref name="path"/> cannot take the match log, or null when it can.</summary>
    public static string? Refusal(string path, DataPaths paths)
    {
        var target = Canonical(path);
        var targetFile = FileIdentity.Of(path);
        foreach (var (file, what) in OwnFiles(paths))
        {
            if (string.Equals(target, Canonical(file), PathComparison))
                return $"--match-log {path} is the game's own {what}; writing the match log there would wipe it. Choose another file.";
            if (targetFile != null && FileIdentity.Of(file) == targetFile)
                return $"--match-log {path} is the game's own {what} under another name (a hard link); writing the match log there would wipe it. Choose another file.";
        }
        return null;
    }

    private static IEnumerable<(string File, string What)> OwnFiles(DataPaths paths)
    {
        yield return (paths.SettingsFile, "settings file");
        yield return (paths.SettingsFile + ".bak", "settings backup");
        yield return (paths.StatisticsFile, "statistics file");
        yield return (paths.LogFile, "log file");
        yield return (paths.LogFile + FileLog.PREVIOUS_SUFFIX, "previous log file");
    }

    // The full path with every link on the way followed, so "./a/../settings.json" or a link to it is the same file.
    private static string Canonical(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder) && new DirectoryInfo(folder).ResolveLinkTarget(returnFinalTarget: true) is { } realFolder)
                full = Path.Combine(realFolder.FullName, Path.GetFileName(full));
            if (new FileInfo(full).ResolveLinkTarget(returnFinalTarget: true) is { } real) return Path.GetFullPath(real.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A link that cannot be followed names no file of ours.
        }
        return full;
    }

    private static StringComparison PathComparison =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
}
